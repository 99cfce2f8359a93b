using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vaultline.Engine;

/// <summary>
/// The physics library's shape for one of our colliders: the collider's primitive placed in its body's frame. Made once
/// per collider and kept for its whole life; size, offset and rotation changes are written into it in place, so a
/// moving or rescaled collider never allocates. The tree and the contacts hand it back, and through it the collider.
/// </summary>
internal sealed class ColliderShape(RigidBodyShape primitive, Collider collider)
    : TransformedShape(primitive, JVector.Zero, JMatrix.Identity)
{
    public readonly Collider Collider = collider;
    public readonly RigidBodyShape Primitive = primitive;
}
