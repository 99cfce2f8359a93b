using Vaultline.Engine;

namespace Vaultline.Game.Scenes.Puzzles;

/// <summary>
/// The lock pick's sideways sweep under the pins, as its animator would play it: the carriage swings from side to side
/// at the animator's speed (0 holds it where it is).
/// </summary>
internal sealed class PickSway : Behaviour
{
    public Animator? Animator;
    public float Amplitude = 110f;
    public float Period = 2.4f;

    private float phase;

    public override void Update()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        phase += Time.DeltaTime * (Animator?.Speed ?? 1f) / Period;
        rect.AnchoredPosition = new System.Numerics.Vector2(Amplitude * System.MathF.Sin(phase * 2f * System.MathF.PI), rect.AnchoredPosition.Y);
    }
}
