using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// Marks its object as the player (tag "Player") and drives the player's <see cref="ThirdPersonMotor"/> and
/// <see cref="ShooterWeapons"/> from <see cref="ShooterInput"/> every frame: movement is taken relative to the main
/// camera, so pushing forward walks away from it; firing turns the body to where the camera looks.
/// </summary>
public sealed class ThirdPersonController : Behaviour
{
    public const string PlayerTag = "Player";

    private ThirdPersonMotor? motor;
    private ShooterWeapons? weapons;

    public override void Awake()
    {
        SceneObject.Tag = PlayerTag;
        motor = GetComponent<ThirdPersonMotor>();
        weapons = GetComponent<ShooterWeapons>();
    }

    public override void Update()
    {
        var input = ShooterInput.Instance;
        if (input == null || motor == null) return;
        var camera = Camera.Main;
        var forward = camera != null ? camera.Transform.Forward : Transform.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var move = input.Move;
        var direction = right * move.X + forward * move.Y;
        if (input.Run) motor.Run(direction);
        else motor.Walk(direction);
        if (input.TakeJump()) motor.Jump();
        if (weapons == null) return;
        if (input.TakeFire())
        {
            if (direction.LengthSquared() < 0.0025f) motor.TurnBodyTowards(Transform.Position + forward, 20f);
            weapons.Fire(forward);
        }
        if (input.TakeGrenade()) weapons.ThrowGrenade(forward);
    }
}
