using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// Assembles the kit's characters, each with an animator that poses its figure: the playable character (a root with
/// the engine's walking capsule, the kit's motor, health, weapons and controller, and a figure of the given look with
/// its mask slots) and the enemy (a standing capsule, health, a fixed weapon, the enemy brain, the figure and a health
/// bar that shows over it after it is hit). The root's origin is at the feet.
/// </summary>
public static class ShooterCharacter
{
    public const float CapsuleRadius = 0.35f;

    public static SceneObject Create(string name, CharacterLook look, IReadOnlyList<MaskLook> masks)
    {
        var root = new SceneObject(name) { Tag = ThirdPersonController.PlayerTag };
        var capsule = root.AddComponent<CharacterMotor>();
        capsule.Radius = CapsuleRadius;
        capsule.Height = look.Height;
        capsule.Center = new Vector3(0f, look.Height / 2f, 0f);
        capsule.StepOffset = 0.35f;
        root.AddComponent<Animator>();
        root.AddComponent<ThirdPersonMotor>();
        root.AddComponent<CharacterHealth>();
        root.AddComponent<ShooterWeapons>();
        root.AddComponent<ThirdPersonController>();
        CharacterFigure.Build(root, look, masks);
        return root;
    }

    public const float EnemyRadius = 0.4f;
    public const float EnemyBarSeconds = 4f;

    /// <summary>An enemy holding the weapon of <paramref name="slot"/>, its bullets doing <paramref name="damageScale"/> of the weapon's damage.</summary>
    public static SceneObject CreateEnemy(string name, CharacterLook look, IReadOnlyList<MaskLook> masks, float health, int slot = 0, float damageScale = 0.2f)
    {
        var root = new SceneObject(name);
        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = EnemyRadius;
        body.Height = look.Height;
        body.Center = new Vector3(0f, look.Height / 2f, 0f);
        root.AddComponent<Animator>();
        root.AddComponent<CharacterHealth>().MaxHealth = health;
        var weapons = root.AddComponent<ShooterWeapons>();
        weapons.FixedSlot = slot;
        weapons.DamageScale = damageScale;
        CharacterFigure.Build(root, look, masks);
        root.AddComponent<ShooterEnemy>();
        var bar = HealthBar.Create(name + " Health");
        bar.SceneObject.SetParent(root, false);
        bar.HeightAbove = look.Height + 0.35f;
        bar.ShowAfterHurtSeconds = EnemyBarSeconds;
        bar.SetTarget(root);
        return root;
    }
}
