using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vaultline.Engine;

/// <summary>An axis-aligned box in the object's local space, of <see cref="Size"/> (full edge lengths) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size { get => size; set { if (size == value) return; size = value; Changed(); } }

    internal override RigidBodyShape CreatePrimitive() => new BoxShape(1f);

    internal override Quaternion SizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        var extent = Vector3.Max(JitterMath.Abs(size) * scale, new Vector3(MinExtent));
        ((BoxShape)primitive).Size = JitterMath.ToJ(extent);
        return Quaternion.Identity;
    }
}
