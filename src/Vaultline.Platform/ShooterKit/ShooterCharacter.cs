using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// Assembles the kit's playable character: a root with the engine's walking capsule, the kit's motor, health, weapons
/// and controller, and a figure of the given look with its mask slots. The root's origin is at the feet.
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
        root.AddComponent<ThirdPersonMotor>();
        root.AddComponent<CharacterHealth>();
        root.AddComponent<ShooterWeapons>();
        root.AddComponent<ThirdPersonController>();
        CharacterFigure.Build(root, look, masks);
        return root;
    }
}
