using Vaultline.Engine;

namespace Vaultline.Game.Scenes.Building;

/// <summary>The object layer the banks' cash lies on, so the player's pick ray meets cash and nothing else. Named at every launch.</summary>
internal static class BankLayers
{
    public const int Loot = 8;
    public const string LootName = "Loot";

    static BankLayers() => ResetForLaunch();

    public static int LootMask => 1 << Loot;

    private static void ResetForLaunch() => LayerMask.SetLayerName(Loot, LootName);
}
