using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;
using JJoint = Jitter2.Dynamics.Constraints.Joint;

namespace Vaultline.Engine;

/// <summary>
/// Lets its body turn about one axis through the anchor relative to the connected body (or the world), as a door on its
/// hinges or an elbow. Angles are in degrees from the pose at which the joint was built; limits and the motor may be
/// changed while it holds.
/// </summary>
public sealed class HingeJoint : Joint
{
    private Vector3 axis = Vector3.UnitY;
    private bool useLimits;
    private float minAngle = -90f;
    private float maxAngle = 90f;
    private bool useMotor;
    private float motorSpeed;
    private float motorMaxTorque = 100f;

    /// <summary>The hinge axis in this object's local space.</summary>
    public Vector3 Axis
    {
        get => axis;
        set
        {
            if (!JitterMath.IsFinite(value) || value.LengthSquared() < 1e-12f)
            {
                Log.Error($"HingeJoint.Axis needs a finite, non-zero vector, not {value}");
                return;
            }
            if (axis == value) return;
            axis = value;
            Rebuild();
        }
    }

    public bool UseLimits { get => useLimits; set { if (useLimits == value) return; useLimits = value; Apply(); } }
    public float MinAngle { get => minAngle; set { if (!float.IsFinite(value)) return; minAngle = value; Apply(); } }
    public float MaxAngle { get => maxAngle; set { if (!float.IsFinite(value)) return; maxAngle = value; Apply(); } }

    /// <summary>A motor drives the hinge towards <see cref="MotorSpeed"/> with at most <see cref="MotorMaxTorque"/>.</summary>
    public bool UseMotor { get => useMotor; set { if (useMotor == value) return; useMotor = value; Rebuild(); } }

    /// <summary>Degrees per second.</summary>
    public float MotorSpeed { get => motorSpeed; set { if (!float.IsFinite(value)) return; motorSpeed = value; Apply(); } }

    public float MotorMaxTorque { get => motorMaxTorque; set { if (!float.IsFinite(value)) return; motorMaxTorque = MathF.Max(value, 0f); Apply(); } }

    /// <summary>The current angle about the axis in degrees, 0 when the joint is not built.</summary>
    public float Angle => Native is JHinge hinge ? hinge.HingeAngle.Angle.Degree : 0f;

    internal override JJoint Create(World world, JBody own, JBody other, JVector anchorWorld)
    {
        var worldAxis = JitterMath.ToJ(Vector3.Normalize(Transform.TransformDirection(axis)));
        var hinge = new JHinge(world, own, other, anchorWorld, worldAxis, Limits(), useMotor ? JointDrive.Motor : JointDrive.None);
        Native = hinge;
        Apply();
        return hinge;
    }

    internal override void Apply()
    {
        if (Native is not JHinge hinge) return;
        hinge.HingeAngle.Limit = Limits();
        if (!useMotor || hinge.Motor is not { } motor) return;
        motor.TargetVelocity = motorSpeed * MathF.PI / 180f;
        motor.MaximumTorque = motorMaxTorque;
    }

    private AngularLimit Limits() =>
        useLimits ? AngularLimit.FromDegree(MathF.Min(minAngle, maxAngle), MathF.Max(minAngle, maxAngle)) : AngularLimit.Full;
}
