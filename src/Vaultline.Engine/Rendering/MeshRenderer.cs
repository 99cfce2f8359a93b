namespace Vaultline.Engine;

/// <summary>
/// Draws one built-in <see cref="PrimitiveShape"/> with the full world transform of its object (position, rotation and
/// scale through every parent) in its material, lit by the scene's light; a material whose colour has alpha below 1 is
/// drawn see-through after the solid ones. It is drawn while it is active and enabled: it registers with the drawing
/// model on enable and leaves it on disable (also when its object is deactivated or destroyed).
/// <para>
/// Materials: <see cref="SharedMaterial"/> is the material drawn, possibly shared with other renderers, and assigning
/// it swaps what this renderer shows. <see cref="Material"/> is this renderer's own material: the first time it is read
/// while a shared one is in use, that one is copied and the copy takes its place, so changes made through it (or
/// through <see cref="Color"/>) touch this renderer only. A renderer starts with its own white material.
/// </para>
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    internal int RegistrySlot = -1;

    private Material? material;
    private bool ownsMaterial;

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    /// <summary>The material drawn; assigning one shares it (a later read of <see cref="Material"/> copies it first).</summary>
    public Material SharedMaterial
    {
        get => material ?? Material;
        set
        {
            material = value ?? throw new ArgumentNullException(nameof(value));
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material, copied from the shared one on first read; assigning one makes it this renderer's own.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial || material == null)
            {
                material = material == null ? new Material() : new Material(material);
                ownsMaterial = true;
            }
            return material;
        }
        set
        {
            material = value ?? throw new ArgumentNullException(nameof(value));
            ownsMaterial = true;
        }
    }

    /// <summary>The colour of the material drawn; setting it changes this renderer's own material (see <see cref="Material"/>).</summary>
    public Color Color
    {
        get => SharedMaterial.Color;
        set => Material.Color = value;
    }

    /// <summary>Whether an enabled camera sees this renderer, as of the last frame; kept only for objects with an <see cref="IBecameVisibleReceiver"/>.</summary>
    public bool IsVisible => VisibilityTracker.Instance.IsSeen(this);

    public override void OnEnable()
    {
        RenderRegistry.Instance.Add(this);
        VisibilityTracker.Instance.Watch(this);
    }

    public override void OnDisable()
    {
        RenderRegistry.Instance.Remove(this);
        VisibilityTracker.Instance.Unwatch(this);
    }
}
