using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vaultline.Engine;

/// <summary>
/// Makes its object, with the colliders on it and on its children, one simulated body. It joins the physics world when
/// enabled on an active object (at the next fixed step or query) and leaves when disabled, deactivated or destroyed,
/// its colliders then falling back to an ancestor's body or to static. Each fixed step it reads a teleport from any
/// write to its transform, applies the forces added since the last step, is simulated, and (dynamic or kinematic)
/// writes its pose back to the transform, which does not count as a teleport. Values set while outside the world are
/// kept and applied when it joins.
/// </summary>
public sealed partial class Rigidbody : Behaviour
{
    /// <summary>The mass a body is simulated with when its <see cref="Mass"/> is zero or less.</summary>
    internal const float MinimumMass = 1e-3f;

    private float mass = 1f;
    private bool useGravity = true;
    private bool isKinematic;
    private float drag;
    private float angularDrag = 0.05f;
    private RigidbodyConstraints constraints;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    public Rigidbody() => Id = PhysicsSystem.Instance.NextId();

    /// <summary>In kilograms. Zero or less is allowed and simulated as a tiny positive mass.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!Finite(value, nameof(Mass))) return;
            mass = value;
            if (Native != null) PhysicsSystem.Instance.UpdateMass(this);
        }
    }

    /// <summary>Whether <see cref="Physics.Gravity"/> pulls this body.</summary>
    public bool UseGravity { get => useGravity; set { useGravity = value; ApplyMotion(); } }

    /// <summary>A kinematic body is moved only by code (<see cref="MovePosition"/>, transform writes) and pushes dynamic bodies without being pushed.</summary>
    public bool IsKinematic { get => isKinematic; set { if (isKinematic == value) return; isKinematic = value; ApplyMotion(); } }

    /// <summary>Linear damping per second: each step divides the velocity by (1 + drag × step).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            if (!Finite(value, nameof(Drag))) return;
            drag = MathF.Max(value, 0f);
            ApplyMotion();
        }
    }

    /// <summary>Angular damping per second, as <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            if (!Finite(value, nameof(AngularDrag))) return;
            angularDrag = MathF.Max(value, 0f);
            ApplyMotion();
        }
    }

    /// <summary>World axes frozen for a dynamic body; kinematic bodies ignore them.</summary>
    public RigidbodyConstraints Constraints { get => constraints; set { constraints = value; ApplyMotion(); } }

    /// <summary>World velocity in metres per second.</summary>
    public Vector3 Velocity
    {
        get => Native != null ? JitterMath.ToNumerics(Native.Velocity) : velocity;
        set
        {
            if (!Finite(value, nameof(Velocity))) return;
            velocity = value;
            if (Native == null) return;
            Native.Velocity = JitterMath.ToJ(value);
            Native.SetActivationState(true);
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Native != null ? JitterMath.ToNumerics(Native.AngularVelocity) : angularVelocity;
        set
        {
            if (!Finite(value, nameof(AngularVelocity))) return;
            angularVelocity = value;
            if (Native == null) return;
            Native.AngularVelocity = JitterMath.ToJ(value);
            Native.SetActivationState(true);
        }
    }

    /// <summary>True while the simulation has put the body to rest; any force, velocity or contact wakes it.</summary>
    public bool IsSleeping => Native is { IsActive: false };

    public void WakeUp() => Native?.SetActivationState(true);

    public void Sleep() => Native?.SetActivationState(false);

    public override void OnEnable() => PhysicsSystem.Instance.Enlist(this);

    public override void OnDisable() => PhysicsSystem.Instance.Withdraw(this);

    internal JBody? Native;
    internal readonly int Id;
    internal bool Queued;
    internal int Depth;
    internal int ChainStamp;
    internal Transform? ChainParent;
    internal Vector3 Scale;
    internal bool MassDirty;
    internal readonly List<Collider> Colliders = new(2);

    internal float EffectiveMass => mass > MinimumMass ? mass : MinimumMass;

    private static bool Finite(float value, string what)
    {
        if (float.IsFinite(value)) return true;
        Log.Error($"Rigidbody.{what} refused a value that is not finite: {value}");
        return false;
    }

    private static bool Finite(Vector3 value, string what)
    {
        if (JitterMath.IsFinite(value)) return true;
        Log.Error($"Rigidbody.{what} refused a value that is not finite: {value}");
        return false;
    }
}
