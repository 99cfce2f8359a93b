using Vaultline.Engine;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Content.Characters;

/// <summary>The banks' security staff: guards in navy uniform who chase, and vault guards in grey who hold their post.</summary>
public static class Guards
{
    public const float Health = 80f;
    public const float ChaseSpeed = 3.2f;

    public static CharacterLook Guard { get; } = new("Guard", 1.84f, 1.12f, new Color(0.76f, 0.58f, 0.45f), new Color(0.12f, 0.1f, 0.08f),
        new Color(0.14f, 0.2f, 0.38f), new Color(0.1f, 0.12f, 0.2f), new Color(0.05f, 0.05f, 0.06f));

    public static CharacterLook VaultGuard { get; } = new("Vault Guard", 1.88f, 1.2f, new Color(0.55f, 0.4f, 0.3f), new Color(0.05f, 0.05f, 0.05f),
        new Color(0.32f, 0.33f, 0.36f), new Color(0.16f, 0.17f, 0.2f), new Color(0.05f, 0.05f, 0.06f));
}
