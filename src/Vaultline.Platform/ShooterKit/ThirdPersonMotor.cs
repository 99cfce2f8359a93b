using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// The kit's character motor, driving the engine's <see cref="CharacterMotor"/> on the same object: walk and run on the
/// ground, jump, fall under gravity, and turn the body. Callers give a wish each frame (<see cref="Walk"/>,
/// <see cref="Run"/>, <see cref="Jump"/>); the motor applies it in its own frame update and forgets it, so a character
/// nobody drives stands still. Moving turns the body toward the way it goes; standing still, it turns toward the
/// point last given to <see cref="TurnBodyTowards"/>. Nothing here allocates per frame.
/// </summary>
public sealed class ThirdPersonMotor : Behaviour
{
    public float WalkSpeed = 4f;
    public float RunSpeed = 7f;
    public float JumpSpeed = 5.5f;
    public float MoveTurnSpeed = 12f;

    private CharacterMotor? motor;
    private Vector3 wish;
    private float wishSpeed;
    private bool jumpWanted;
    private float verticalSpeed;
    private Vector3 facePoint;
    private float faceSpeed;
    private bool facing;

    public CharacterMotor? Motor => motor ??= GetComponent<CharacterMotor>();

    public bool IsGrounded => Motor?.IsGrounded ?? false;

    /// <summary>The ground speed the motor made in its last move.</summary>
    public float Speed
    {
        get
        {
            var v = Motor?.Velocity ?? Vector3.Zero;
            return MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        }
    }

    /// <summary>Walks this frame along <paramref name="direction"/> on the ground (its length, up to 1, scales the pace).</summary>
    public void Walk(Vector3 direction) => Want(direction, WalkSpeed);

    public void Run(Vector3 direction) => Want(direction, RunSpeed);

    /// <summary>Jumps at the next move when standing on the ground.</summary>
    public void Jump() => jumpWanted = true;

    /// <summary>Turns the body toward <paramref name="point"/>, <paramref name="speed"/> being the share of the turn made per second.</summary>
    public void TurnBodyTowards(Vector3 point, float speed)
    {
        facePoint = point;
        faceSpeed = speed;
        facing = true;
    }

    /// <summary>Puts the character at <paramref name="position"/> at once, with no fall speed carried over.</summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        verticalSpeed = 0f;
        Physics.SyncTransforms();
    }

    public override void Update()
    {
        var m = Motor;
        float dt = Time.DeltaTime;
        if (m == null || !m.IsActiveAndEnabled || dt <= 0f) return;
        if (m.IsGrounded)
        {
            verticalSpeed = jumpWanted ? JumpSpeed : -1f;
        }
        else verticalSpeed += Physics.Gravity.Y * dt;
        jumpWanted = false;

        var ground = new Vector3(wish.X, 0f, wish.Z);
        float length = ground.Length();
        if (length > 1f) { ground /= length; length = 1f; }
        m.Move((ground * wishSpeed + new Vector3(0f, verticalSpeed, 0f)) * dt);
        if (m.IsGrounded && verticalSpeed < 0f) verticalSpeed = -1f;

        if (length > 0.05f)
        {
            facing = false;
            TurnToward(ground, MoveTurnSpeed, dt);
        }
        else if (facing)
        {
            var toPoint = facePoint - Transform.Position;
            toPoint.Y = 0f;
            if (toPoint.LengthSquared() > 1e-6f) TurnToward(toPoint, faceSpeed, dt);
        }
        wish = Vector3.Zero;
        wishSpeed = 0f;
    }

    private void Want(Vector3 direction, float speed)
    {
        wish = direction;
        wishSpeed = speed;
    }

    private void TurnToward(Vector3 direction, float speed, float dt)
    {
        var target = Transform.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, Math.Clamp(speed * dt, 0f, 1f));
    }
}
