using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vaultline.Engine;

/// <summary>
/// The body's side of a fixed step, called by the physics system: settings pushed into the simulated body, the
/// gathered forces and moves applied before the step, the pose written back to the transform after it.
/// </summary>
public sealed partial class Rigidbody
{
    /// <summary>This body's velocity as the step began, for the relative velocity of its contacts.</summary>
    internal Vector3 VelocityBeforeStep;
    internal Vector3 WrittenPosition;
    internal Quaternion WrittenRotation;
    private bool movedByTarget;
    private bool reportedNonFinite;

    internal void Joined(JBody native)
    {
        Native = native;
        ApplyMotion();
        native.Velocity = JitterMath.ToJ(velocity);
        native.AngularVelocity = JitterMath.ToJ(angularVelocity);
    }

    /// <summary>Keeps the last simulated velocities, so that they read the same and come back when the body rejoins.</summary>
    internal void Left()
    {
        if (Native == null) return;
        velocity = JitterMath.ToNumerics(Native.Velocity);
        angularVelocity = JitterMath.ToNumerics(Native.AngularVelocity);
        Native = null;
        movedByTarget = false;
    }

    private void ApplyMotion()
    {
        var n = Native;
        if (n == null) return;
        var type = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (n.MotionType != type) n.MotionType = type;
        n.AffectedByGravity = false;
        n.AllowedMotion = isKinematic ? MotionAxes.All : AllowedAxes(constraints);
        n.Damping = (Damping(drag), Damping(angularDrag));
    }

    /// <summary>The share of velocity one fixed step takes away: v / (1 + d·dt) = v · (1 − share).</summary>
    private static float Damping(float perSecond)
    {
        float x = perSecond * Time.FixedStep;
        return x / (1f + x);
    }

    private static MotionAxes AllowedAxes(RigidbodyConstraints frozen)
    {
        var axes = MotionAxes.All;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>
    /// Applies this step's moves, forces and gravity, and wakes the body when gravity just changed. Gravity is applied
    /// here rather than by the world so that a change of <see cref="Physics.Gravity"/> counts from the very next step;
    /// it is written to the raw velocity, because the velocity property would reset the body's rest timer every step
    /// and a resting body would never sleep, and so it leaves out frozen axes itself.
    /// </summary>
    internal void BeforeStep(float dt, Vector3 gravity, bool gravityChanged)
    {
        var n = Native!;
        if (isKinematic)
        {
            if (hasMoveTarget)
            {
                n.Velocity = JitterMath.ToJ((moveTarget - JitterMath.ToNumerics(n.Position)) / dt);
                movedByTarget = true;
            }
            if (hasRotationTarget)
            {
                n.AngularVelocity = JitterMath.ToJ(JitterMath.RotationVector(JitterMath.ToNumerics(n.Orientation), rotationTarget) / dt);
                movedByTarget = true;
            }
            if (movedByTarget) n.SetActivationState(true);
        }
        else
        {
            if (hasMoveTarget) n.Position = JitterMath.ToJ(moveTarget);
            if (hasRotationTarget) n.Orientation = JitterMath.ToJ(rotationTarget);
            if (hasPending) ApplyPending(n);
            if (useGravity)
            {
                if (gravityChanged) n.SetActivationState(true);
                if (n.IsActive) n.Data.Velocity += JitterMath.ToJ(Unfrozen(gravity * dt));
            }
        }
        ClearPending();
        VelocityBeforeStep = JitterMath.ToNumerics(n.Velocity);
    }

    private Vector3 Unfrozen(Vector3 v)
    {
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }

    private void ApplyPending(JBody n)
    {
        var linear = pendingImpulse / EffectiveMass + pendingVelocityChange;
        var angularImpulse = JitterMath.ToJ(pendingAngularImpulse);
        JVector.Transform(angularImpulse, n.Data.InverseInertiaWorld, out var turned);
        var angular = JitterMath.ToNumerics(turned) + pendingAngularVelocityChange;
        if (!JitterMath.IsFinite(linear) || !JitterMath.IsFinite(angular))
        {
            Log.Error($"{Name}: forces added this step sum to a velocity that is not finite; they were dropped");
            return;
        }
        n.Velocity += JitterMath.ToJ(linear);
        n.AngularVelocity += JitterMath.ToJ(angular);
        n.SetActivationState(true);
    }

    private void ClearPending()
    {
        pendingImpulse = pendingVelocityChange = pendingAngularImpulse = pendingAngularVelocityChange = Vector3.Zero;
        hasPending = hasMoveTarget = hasRotationTarget = false;
    }

    /// <summary>
    /// Ends a kinematic move and writes the simulated pose to the transform when it changed, or when a parent body's
    /// write-back (made earlier in the same pass, parents first) moved this transform. A body that fell asleep during
    /// the step keeps no velocity (the gravity written into it before the step would otherwise stay).
    /// </summary>
    internal void AfterStep()
    {
        var n = Native!;
        if (movedByTarget)
        {
            n.Velocity = JVector.Zero;
            n.AngularVelocity = JVector.Zero;
            movedByTarget = false;
        }
        bool parentMoved = PhysicsSystem.Chain(Transform) != ChainStamp;
        if (!n.IsActive)
        {
            n.Data.Velocity = JVector.Zero;
            n.Data.AngularVelocity = JVector.Zero;
            if (!parentMoved) return;
        }
        var position = JitterMath.ToNumerics(n.Position);
        var rotation = JitterMath.ToNumerics(n.Orientation);
        if (position == WrittenPosition && rotation == WrittenRotation && !parentMoved) return;
        if (!JitterMath.IsFinite(position) || !JitterMath.IsFinite(rotation))
        {
            if (!reportedNonFinite) Log.Error($"{Name}: the simulation gave a pose that is not finite; the transform keeps its last pose");
            reportedNonFinite = true;
            return;
        }
        WrittenPosition = position;
        WrittenRotation = rotation;
        Transform.SetPositionAndRotation(position, rotation);
    }
}
