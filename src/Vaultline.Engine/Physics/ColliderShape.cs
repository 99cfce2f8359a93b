using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vaultline.Engine;

/// <summary>
/// The physics library's shape for one of our colliders: the collider's primitive placed in its body's frame. Made once
/// per collider and kept for its whole life; size, offset and rotation changes are written into it in place, so a
/// moving or rescaled collider never allocates. The tree and the contacts hand it back, and through it the collider.
/// While <see cref="Reach"/> is set (only around a teleport's refit, see <see cref="PhysicsSystem"/>'s transforms) its
/// bounding box is stretched ahead along the move, so that the tree keeps a box the next few moves fit in; at every
/// other time it is the exact box.
/// </summary>
internal sealed class ColliderShape(RigidBodyShape primitive, Collider collider)
    : TransformedShape(primitive, JVector.Zero, JMatrix.Identity)
{
    public readonly Collider Collider = collider;
    public readonly RigidBodyShape Primitive = primitive;

    /// <summary>How far ahead the refit's box reaches along each axis (negative towards −); a small pad goes all round.</summary>
    public JVector Reach;
    public bool Stretched;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        base.CalculateBoundingBox(in orientation, in position, out box);
        if (!Stretched) return;
        var pad = new JVector(PhysicsSystem.RefitPad);
        box.Min = JVector.Min(box.Min, box.Min + Reach) - pad;
        box.Max = JVector.Max(box.Max, box.Max + Reach) + pad;
    }
}
