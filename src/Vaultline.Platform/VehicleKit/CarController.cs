using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.VehicleKit;

/// <summary>
/// The kit's drivable car on its object's dynamic rigid body, held upright, with four wheels at
/// <see cref="WheelPositions"/> (front pair first; the front pair steers). Every physics step, while the car is
/// controllable, its engine runs and a wheel touches the ground, it takes <see cref="CarInput"/>: throttle drives it
/// up to <see cref="TopSpeed"/> (backward pedal brakes, then reverses), the wheels' grip cancels sliding, steering
/// turns it by its speed over its wheel base, and the hand brake stops it. An uncontrolled car or one with its engine
/// off only rolls to a stop. Enabling and disabling the controller takes no state; the engine is started and stopped
/// by <see cref="StartEngine"/>, <see cref="KillEngine"/> and <see cref="KillOrStartEngine"/>. Allocates nothing.
/// </summary>
public sealed class CarController : Behaviour
{
    public Vector3[] WheelPositions =
    [
        new(-0.8f, 0.35f, 1.4f), new(0.8f, 0.35f, 1.4f), new(-0.8f, 0.35f, -1.4f), new(0.8f, 0.35f, -1.4f),
    ];
    public float WheelRadius = 0.35f;
    public float TopSpeed = 22f;
    public float ReverseSpeed = 6f;
    public float Acceleration = 7f;
    public float BrakeDeceleration = 14f;
    public float RollingDrag = 0.6f;
    public float MaxSteerAngle = 32f;
    public float Grip = 10f;

    public bool Controllable;
    public bool EngineRunning;

    private Rigidbody? body;
    private readonly RaycastHit[] hits = new RaycastHit[4];
    private int groundedWheels;

    public int GroundedWheels => groundedWheels;

    /// <summary>Signed speed along the car's nose, metres a second.</summary>
    public float ForwardSpeed
    {
        get
        {
            if (body == null) return 0f;
            return Vector3.Dot(body.Velocity, Flat(Transform.Forward));
        }
    }

    public float Steering { get; private set; }

    public override void Awake()
    {
        body = GetComponent<Rigidbody>();
        if (body != null) body.Constraints |= RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
    }

    public void StartEngine() => EngineRunning = true;

    public void KillEngine() => EngineRunning = false;

    public void KillOrStartEngine() => EngineRunning = !EngineRunning;

    public override void FixedUpdate()
    {
        if (body == null || body.IsKinematic) return;
        groundedWheels = CountGroundedWheels();
        if (groundedWheels == 0) return;
        var input = Controllable ? CarInput.Instance : null;
        float throttle = input != null && EngineRunning ? input.Throttle : 0f;
        float steer = input != null ? input.Steer : 0f;
        bool handBrake = input != null && input.HandBrake;
        Steering = steer;

        float dt = Time.FixedDeltaTime;
        var forward = Flat(Transform.Forward);
        var velocity = body.Velocity;
        float speed = Vector3.Dot(velocity, forward);
        var lateral = velocity - forward * speed;
        lateral.Y = 0f;

        speed = Drive(speed, throttle, handBrake, dt);
        float grip = MathF.Min(1f, Grip * dt);
        body.Velocity = forward * speed + lateral * (1f - grip) + new Vector3(0f, velocity.Y, 0f);

        float wheelBase = MathF.Max(0.5f, WheelPositions[0].Z - WheelPositions[2].Z);
        float yawRate = speed / wheelBase * MathF.Tan(steer * MaxSteerAngle * (MathF.PI / 180f));
        var spin = body.AngularVelocity;
        body.AngularVelocity = new Vector3(spin.X, yawRate, spin.Z);
    }

    private float Drive(float speed, float throttle, bool handBrake, float dt)
    {
        if (handBrake) return Toward(speed, 0f, BrakeDeceleration * dt);
        if (throttle > 0f)
        {
            if (speed < -0.2f) return Toward(speed, 0f, BrakeDeceleration * dt);
            return MathF.Min(TopSpeed, speed + Acceleration * throttle * dt);
        }
        if (throttle < 0f)
        {
            if (speed > 0.2f) return Toward(speed, 0f, BrakeDeceleration * dt);
            return MathF.Max(-ReverseSpeed, speed + Acceleration * throttle * dt);
        }
        return Toward(speed, 0f, RollingDrag * dt);
    }

    private int CountGroundedWheels()
    {
        int grounded = 0;
        float reach = WheelRadius + 0.4f;
        for (int i = 0; i < WheelPositions.Length && i < 4; i++)
        {
            var hub = Transform.TransformPoint(WheelPositions[i]);
            int count = Physics.RaycastNonAlloc(hub, -Vector3.UnitY, hits, reach);
            for (int h = 0; h < count; h++)
            {
                if (hits[h].Collider.IsTrigger || hits[h].Rigidbody == body) continue;
                grounded++;
                break;
            }
        }
        return grounded;
    }

    private static float Toward(float value, float target, float step) =>
        value > target ? MathF.Max(target, value - step) : MathF.Min(target, value + step);

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }
}
