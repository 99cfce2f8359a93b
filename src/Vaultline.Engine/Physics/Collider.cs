using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vaultline.Engine;

/// <summary>
/// The base of every collider shape. A collider joins the physics world when it is enabled on an active object and
/// leaves it when disabled, deactivated or destroyed; the physics system builds its shape at the next fixed step or
/// query, so its properties may be set right after it is added. It belongs to the nearest enabled
/// <see cref="Rigidbody"/> on its object or an ancestor, which makes all such colliders one compound body, and is
/// static when there is none. The object's <see cref="SceneObject.Layer"/> and the transform's scale apply. Changing a
/// property rebuilds the shape in place at the next step.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool isTrigger;
    private Vector3 center;

    protected Collider() => Id = PhysicsSystem.Instance.NextId();

    /// <summary>A trigger takes part in no solid contact; it reports overlaps through the trigger calls instead.</summary>
    public bool IsTrigger { get => isTrigger; set { if (isTrigger == value) return; isTrigger = value; Changed(); } }

    /// <summary>The shape's centre in the object's local space (scaled with it).</summary>
    public Vector3 Center { get => center; set { if (center == value) return; center = value; Changed(); } }

    /// <summary>The body this collider moves with, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody => InWorld ? Body : PhysicsSystem.FindBody(this);

    public sealed override void OnEnable() => PhysicsSystem.Instance.Enlist(this);

    public sealed override void OnDisable() => PhysicsSystem.Instance.Withdraw(this);

    public sealed override void OnDestroy() => PhysicsSystem.Instance.Forget(this);

    /// <summary>Has the physics system rebuild the shape at its next step or query.</summary>
    protected void Changed()
    {
        if (EnableCalled) PhysicsSystem.Instance.Enlist(this);
    }

    internal readonly int Id;
    internal ColliderShape? Shape;
    internal Rigidbody? Body;
    internal JBody? StaticBody;
    /// <summary>The empty holder a static collider out of the world keeps for its return.</summary>
    internal JBody? ParkedBody;
    internal bool InWorld;
    internal bool AttachedAsTrigger;
    internal bool Queued;
    internal int Slot = -1;
    internal int ChainStamp;
    internal Transform? ChainParent;

    internal virtual bool IsMotor => false;
    internal bool ActsAsTrigger => isTrigger && !IsMotor;
    internal bool IsMover => Body != null || IsMotor;

    internal abstract RigidBodyShape CreatePrimitive();

    /// <summary>
    /// Writes the primitive's dimensions for an absolute <paramref name="scale"/> and returns the primitive's rotation
    /// in the object's frame (its axis for capsules).
    /// </summary>
    internal abstract Quaternion SizePrimitive(RigidBodyShape primitive, Vector3 scale);

    /// <summary>The smallest extent a shape is given, so that a zero size never makes a degenerate body.</summary>
    internal const float MinExtent = 1e-3f;
}
