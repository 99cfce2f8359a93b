using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// Marks its object as the player (tag "Player") and drives the player's <see cref="ThirdPersonMotor"/> and
/// <see cref="ShooterWeapons"/> from <see cref="ShooterInput"/> every frame: movement is taken relative to the main
/// camera, so pushing forward walks away from it; every frame it works out what the crosshair is on
/// (<see cref="ShooterAim"/>), and firing turns the body there and shoots at it.
/// </summary>
public sealed class ThirdPersonController : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>The character the aim assist holds this frame, if any (the crosshair shows it).</summary>
    public static CharacterHealth? AimTarget { get; private set; }

    /// <summary>The player enabled now (the last one enabled), for the kit's enemies; null when none is.</summary>
    public static ThirdPersonController? Player => player.IsAlive() && player!.IsActiveAndEnabled ? player : null;

    private static ThirdPersonController? player;

    private ThirdPersonMotor? motor;
    private ShooterWeapons? weapons;

    static ThirdPersonController() => ResetForLaunch();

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
        CharacterHealth? target = null;
        var aim = camera != null
            ? ShooterAim.AimPoint(camera, SceneObject, WeaponSpec.Slots[weapons.Slot].Range, out target)
            : Transform.Position + forward * 10f;
        AimTarget = target;
        if (input.TakeFire())
        {
            if (direction.LengthSquared() < 0.0025f) motor.TurnBodyTowards(aim, 20f);
            weapons.FireAt(aim);
        }
        if (input.TakeGrenade()) weapons.ThrowGrenade(forward);
    }

    public override void OnEnable() => player = this;

    public override void OnDisable()
    {
        AimTarget = null;
        if (player == this) player = null;
    }

    private static void ResetForLaunch()
    {
        AimTarget = null;
        player = null;
    }
}
