using Vaultline.Engine;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Content.Characters;

/// <summary>The banks' security staff, on the shared human: guards in uniform who chase, and vault guards in grey who hold their post.</summary>
public static class Guards
{
    public const float Health = 80f;
    public const float ChaseSpeed = 3.2f;

    public static CharacterLook Guard { get; } = new("Guard", HumanLook.Guard with { Height = 1.84f });

    public static CharacterLook VaultGuard { get; } = new("Vault Guard", HumanLook.Guard with
    {
        Height = 1.88f, Bulk = 1.2f, Skin = new Color(0.55f, 0.4f, 0.3f), Hair = HairStyle.Bald,
        Shirt = new Color(0.7f, 0.7f, 0.72f), Jacket = new Color(0.32f, 0.33f, 0.36f), Trousers = new Color(0.16f, 0.17f, 0.2f),
        Accessories = HumanAccessories.Vest | HumanAccessories.Gloves, AccessoryColor = new Color(0.1f, 0.1f, 0.12f),
    });
}
