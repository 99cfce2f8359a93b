using Jitter2;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JJoint = Jitter2.Dynamics.Constraints.Joint;

namespace Vaultline.Engine;

/// <summary>Holds its body to the connected body (or the world) with the offset and relative rotation they had when it was built.</summary>
public sealed class FixedJoint : Joint
{
    internal override JJoint Create(World world, JBody own, JBody other, JVector anchorWorld) =>
        new WeldJoint(world, own, other, anchorWorld);
}
