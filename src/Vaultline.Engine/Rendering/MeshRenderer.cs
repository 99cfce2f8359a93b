namespace Vaultline.Engine;

/// <summary>
/// Draws one built-in <see cref="PrimitiveShape"/> with the full world transform of its object (position, rotation and
/// scale through every parent), in a flat <see cref="Color"/> lit by the scene's lights; a colour with alpha below 1 is
/// drawn see-through after the solid ones. It is drawn while it is active and enabled: it registers with the drawing
/// model on enable and leaves it on disable (also when its object is deactivated or destroyed).
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    internal int RegistrySlot = -1;

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    public Color Color { get; set; } = Color.White;

    public override void OnEnable() => RenderRegistry.Instance.Add(this);

    public override void OnDisable() => RenderRegistry.Instance.Remove(this);
}
