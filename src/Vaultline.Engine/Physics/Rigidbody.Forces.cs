using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// Forces, impulses and kinematic moves. Everything added here is gathered and applied at the start of the next fixed
/// step, then cleared; a force counts for one step. Kinematic bodies ignore forces.
/// </summary>
public sealed partial class Rigidbody
{
    private Vector3 pendingImpulse;
    private Vector3 pendingVelocityChange;
    private Vector3 pendingAngularImpulse;
    private Vector3 pendingAngularVelocityChange;
    private bool hasPending;
    private bool hasMoveTarget;
    private bool hasRotationTarget;
    private Vector3 moveTarget;
    private Quaternion rotationTarget;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, nameof(AddForce))) return;
        switch (mode)
        {
            case ForceMode.Force: pendingImpulse += force * Time.FixedStep; break;
            case ForceMode.Acceleration: pendingVelocityChange += force * Time.FixedStep; break;
            case ForceMode.Impulse: pendingImpulse += force; break;
            default: pendingVelocityChange += force; break;
        }
        hasPending = true;
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(torque, nameof(AddTorque))) return;
        switch (mode)
        {
            case ForceMode.Force: pendingAngularImpulse += torque * Time.FixedStep; break;
            case ForceMode.Acceleration: pendingAngularVelocityChange += torque * Time.FixedStep; break;
            case ForceMode.Impulse: pendingAngularImpulse += torque; break;
            default: pendingAngularVelocityChange += torque; break;
        }
        hasPending = true;
    }

    /// <summary>A force applied at a world point, which also turns the body about its origin.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(position, nameof(AddForceAtPosition))) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - BodyPosition, force), mode);
    }

    /// <summary>
    /// Pushes the body away from <paramref name="centre"/> with <paramref name="force"/> scaled down linearly to nothing
    /// at <paramref name="radius"/> (no falloff and no limit when the radius is 0 or less). The direction is taken from a
    /// point <paramref name="upwardsModifier"/> below the centre, which lifts what it pushes; a body exactly there is
    /// pushed straight up.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, nameof(AddExplosionForce)) || !Finite(centre, nameof(AddExplosionForce))
            || !Finite(radius, nameof(AddExplosionForce)) || !Finite(upwardsModifier, nameof(AddExplosionForce))) return;
        var position = BodyPosition;
        float falloff = 1f;
        if (radius > 0f)
        {
            float distance = Vector3.Distance(position, centre);
            if (distance >= radius) return;
            falloff = 1f - distance / radius;
        }
        var away = position - (centre - Vector3.UnitY * upwardsModifier);
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (force * falloff), mode);
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> during the next fixed step: a kinematic body travels there with the
    /// velocity that takes it there in one step (pushing what is in the way), a dynamic body is placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!Finite(position, nameof(MovePosition))) return;
        moveTarget = position;
        hasMoveTarget = true;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> during the next fixed step, as <see cref="MovePosition"/> does.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!JitterMath.IsFinite(rotation))
        {
            Log.Error($"Rigidbody.MoveRotation refused a rotation that is not finite: {rotation}");
            return;
        }
        rotationTarget = Quaternion.Normalize(rotation);
        hasRotationTarget = true;
    }

    /// <summary>The world velocity of a point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - BodyPosition);

    private Vector3 BodyPosition => Native != null ? JitterMath.ToNumerics(Native.Position) : Transform.Position;
}
