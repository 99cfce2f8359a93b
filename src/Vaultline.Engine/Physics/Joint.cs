using System.Numerics;
using Jitter2;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JJoint = Jitter2.Dynamics.Constraints.Joint;

namespace Vaultline.Engine;

/// <summary>
/// Ties the <see cref="Rigidbody"/> on this object to <see cref="ConnectedBody"/>, or to the world when that is null.
/// The joint is built at the first fixed step where both bodies are in the world, from their poses at that moment
/// (the anchor and axis are read in this object's local space), and rebuilt whenever a body rejoins or a property
/// that shapes it changes. While it holds, the two bodies do not collide with each other unless
/// <see cref="EnableCollision"/>. Disabling the joint or either body lets go.
/// </summary>
public abstract class Joint : Behaviour
{
    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private bool enableCollision;

    public Rigidbody? ConnectedBody { get => connectedBody; set { if (connectedBody == value) return; connectedBody = value; Rebuild(); } }

    /// <summary>The point the bodies share, in this object's local space.</summary>
    public Vector3 Anchor { get => anchor; set { if (anchor == value) return; anchor = value; Rebuild(); } }

    public bool EnableCollision { get => enableCollision; set { if (enableCollision == value) return; enableCollision = value; Rebuild(); } }

    /// <summary>True while the joint holds its bodies in the simulation.</summary>
    public bool IsBuilt => Native != null;

    public sealed override void OnEnable() => PhysicsSystem.Instance.Enlist(this);

    public sealed override void OnDisable() => PhysicsSystem.Instance.Withdraw(this);

    /// <summary>Has the joint rebuilt at the next fixed step.</summary>
    protected void Rebuild() => NeedsBuild = true;

    internal JJoint? Native;
    internal JBody? NativeA;
    internal JBody? NativeB;
    internal Rigidbody? BuiltOwn;
    internal Rigidbody? BuiltWith;
    internal bool NeedsBuild = true;
    internal bool Listed;

    internal abstract JJoint Create(World world, JBody own, JBody other, JVector anchorWorld);

    /// <summary>Pushes settings that need no rebuild (limits, motor) into the built joint.</summary>
    internal virtual void Apply() { }
}
