namespace Vaultline.Engine;

/// <summary>
/// A directional light, like the sun: it shines along its object's forward (+z) axis with <see cref="Color"/> scaled by
/// <see cref="Intensity"/>. It lights the scene while it is active and enabled, registering with the drawing model on
/// enable and leaving it on disable.
/// </summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public override void OnEnable() => RenderRegistry.Instance.Add(this);

    public override void OnDisable() => RenderRegistry.Instance.Remove(this);
}
