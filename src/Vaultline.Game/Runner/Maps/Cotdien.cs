using Vaultline.Engine;

namespace Vaultline.Game.Runner.Maps;

/// <summary>The blinking light ("cd") of a power pole: hidden after the first half second, then on and off every 0.5 s.</summary>
public sealed class Cotdien : Behaviour
{
    public SceneObject? Child;

    private float time = 0f;
    private bool onoff = false;

    public override void Start() => Child = Transform.Find("cd")?.SceneObject;

    public override void Update()
    {
        time += Time.DeltaTime;
        if (time < 0.5f) return;
        Child?.SetActive(onoff);
        onoff = !onoff;
        time = 0f;
    }
}
