using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The base of renderers that draw a small model of several primitives on one object (figures, vehicles) without an
/// object per primitive: the subclass fills <see cref="Parts"/> in the object's own space when it is built and moves
/// the parts that animate in its late update; the host draws every part with the object's world transform, plus a
/// soft blob shadow on the ground under the object's origin where the quality level has shadows. Registered with the
/// drawing model while active and enabled. Moving the parts is drawing work: a subclass may leave its late update's
/// pose pending and move the parts in <see cref="PoseParts"/>, which runs when the parts or their bounds are read, so
/// that a frame nobody draws (headless) never poses them.
/// </summary>
public abstract class ModelRenderer : Behaviour
{
    private ModelPart[] parts = [];
    private int partCount;

    private float boundingRadius;

    public ReadOnlySpan<ModelPart> Parts
    {
        get
        {
            PoseParts();
            return parts.AsSpan(0, partCount);
        }
    }

    public bool CastsBlobShadow { get; set; } = true;

    /// <summary>The blob shadow's width (x) and length (z) in the object's own units.</summary>
    public Vector2 ShadowSize { get; protected set; } = Vector2.One;

    /// <summary>The radius about the object's origin, in its own units, that holds every part (for culling).</summary>
    public float BoundingRadius
    {
        get
        {
            PoseParts();
            return boundingRadius;
        }
    }

    /// <summary>Whether an enabled camera sees this model, as of the last frame; kept only for objects with an <see cref="IBecameVisibleReceiver"/>.</summary>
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

    /// <summary>Drops every part, to build the model again.</summary>
    protected void ClearParts()
    {
        partCount = 0;
        boundingRadius = 0f;
    }

    /// <summary>Adds a part and returns its index, for <see cref="MovePart"/>.</summary>
    protected int AddPart(PrimitiveShape shape, in Matrix4x4 local, Material material)
    {
        if (partCount == parts.Length) Array.Resize(ref parts, Math.Max(8, parts.Length * 2));
        parts[partCount] = new ModelPart(shape, local, material);
        Grow(shape, local);
        return partCount++;
    }

    /// <summary>Gives part <paramref name="index"/> a new place; the bounds only ever grow, so a swinging limb stays inside them.</summary>
    protected void MovePart(int index, in Matrix4x4 local)
    {
        parts[index] = parts[index] with { Local = local };
        Grow(parts[index].Shape, local);
    }

    private void Grow(PrimitiveShape shape, in Matrix4x4 local)
    {
        float scale = MathF.Max(new Vector3(local.M11, local.M12, local.M13).Length(),
            MathF.Max(new Vector3(local.M21, local.M22, local.M23).Length(), new Vector3(local.M31, local.M32, local.M33).Length()));
        float reach = local.Translation.Length() + PrimitiveMesh.Get(shape).BoundingRadius * scale;
        if (reach > boundingRadius) boundingRadius = reach;
    }

    /// <summary>Moves the parts to the pose the last late update left pending, if any.</summary>
    protected virtual void PoseParts() { }
}
