using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>A bare frame-rate read-out: every frame, "Frames: " and the rate of the real frame time, rounded up.</summary>
public sealed class ShowFps : Behaviour
{
    public Text? fpsText;

    private readonly ReadoutLabel label = new("Frames: ");
    private float rate;

    public override void Update()
    {
        rate = FrameRate.Measure(rate);
        if (fpsText.IsAlive()) fpsText!.Content = label.For(FrameRate.RoundedUp(rate));
    }
}
