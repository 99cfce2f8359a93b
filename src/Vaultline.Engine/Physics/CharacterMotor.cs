using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vaultline.Engine;

/// <summary>
/// An upright capsule that walks: <see cref="Move"/> sweeps it through the world, sliding along walls, stepping up
/// ledges no higher than <see cref="StepOffset"/> and refusing slopes steeper than <see cref="SlopeLimit"/>. It is
/// blocked by static and kinematic colliders, passes through dynamic bodies without pushing them, and keeps a gap of
/// <see cref="SkinWidth"/> from what it touches; a move first pushes it out of anything that moved into it. As a
/// collider it is seen by queries and sets off triggers (on the next fixed step), and never takes part in solid
/// contacts. It does not tilt with its transform; the transform's scale applies. Move from <c>Update</c> or
/// <c>FixedUpdate</c>; the motor writes its object's position.
/// </summary>
public sealed class CharacterMotor : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private float stepOffset = 0.3f;
    private float slopeLimit = 45f;
    private float skinWidth = 0.01f;
    private Vector3 fallVelocity;

    public float Radius { get => radius; set { if (Settable(value, nameof(Radius))) { radius = value; Changed(); } } }

    /// <summary>The full height, caps included, centred on <see cref="Collider.Center"/>.</summary>
    public float Height { get => height; set { if (Settable(value, nameof(Height))) { height = value; Changed(); } } }

    /// <summary>The highest ledge the motor climbs without a jump, in metres.</summary>
    public float StepOffset { get => stepOffset; set { if (Settable(value, nameof(StepOffset))) stepOffset = value; } }

    /// <summary>The steepest slope, in degrees from flat, that counts as ground.</summary>
    public float SlopeLimit { get => slopeLimit; set { if (Settable(value, nameof(SlopeLimit))) slopeLimit = Math.Clamp(value, 0f, 90f); } }

    /// <summary>The gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get => skinWidth; set { if (Settable(value, nameof(SkinWidth))) skinWidth = MathF.Max(value, 1e-4f); } }

    /// <summary>Whether the motor stood on walkable ground after its last move.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>The displacement of the last move over the frame's time: the speed the motor actually made.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; internal set; }

    /// <summary>Moves by <paramref name="motion"/> metres this call, as far as the world lets it.</summary>
    public CollisionFlags Move(Vector3 motion) => PhysicsSystem.Instance.Motors.Move(this, motion);

    /// <summary>
    /// Walks at <paramref name="speed"/> metres per second on the ground plane (its y is ignored) for this frame's time,
    /// falling under <see cref="Physics.Gravity"/> while not grounded. Returns whether it is grounded.
    /// </summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = Time.DeltaTime;
        if (IsGrounded) fallVelocity = Vector3.Zero;
        fallVelocity += Physics.Gravity * dt;
        Move((new Vector3(speed.X, 0f, speed.Z) + fallVelocity) * dt);
        if (IsGrounded) fallVelocity = Vector3.Zero;
        return IsGrounded;
    }

    internal override bool IsMotor => true;

    /// <summary>The cosine of the slope limit: a surface whose normal has at least this much up is ground.</summary>
    internal float WalkableUp => MathF.Cos(slopeLimit * MathF.PI / 180f);

    /// <summary>The capsule's radius and half straight length under the transform's current scale.</summary>
    internal (float Radius, float HalfLength) Capsule(Vector3 scale)
    {
        var (r, length) = CapsuleCollider.CapsuleDimensions(radius, height, MathF.Max(scale.X, scale.Z), scale.Y);
        return (r, length * 0.5f);
    }

    internal override RigidBodyShape CreatePrimitive() => new CapsuleShape(0.5f, 1f);

    internal override Quaternion SizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        var (r, half) = Capsule(scale);
        var capsule = (CapsuleShape)primitive;
        capsule.Radius = r;
        capsule.Length = half * 2f;
        return Quaternion.Identity;
    }

    private static bool Settable(float value, string what)
    {
        if (float.IsFinite(value) && value >= 0f) return true;
        Log.Error($"CharacterMotor.{what} needs a finite value of 0 or more, not {value}");
        return false;
    }
}
