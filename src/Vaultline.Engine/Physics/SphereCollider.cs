using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vaultline.Engine;

/// <summary>A sphere around <see cref="Collider.Center"/>; a non-uniform scale uses its largest axis, so the sphere stays round.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius { get => radius; set { if (radius == value) return; radius = value; Changed(); } }

    internal override RigidBodyShape CreatePrimitive() => new SphereShape(0.5f);

    internal override Quaternion SizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        float r = MathF.Abs(radius) * JitterMath.MaxComponent(scale);
        ((SphereShape)primitive).Radius = float.IsFinite(r) ? MathF.Max(r, MinExtent) : MinExtent;
        return Quaternion.Identity;
    }
}
