using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Menus;

/// <summary>The one wallet, "PlayerTotalCash", as the menus change it.</summary>
internal static class MenuCash
{
    public static int Read() => SettingsStore.GetInt(PersistedKeys.PlayerTotalCash);

    /// <summary>Adds <paramref name="amount"/> (negative to spend) and returns the new total.</summary>
    public static int Add(int amount)
    {
        int cash = Read() + amount;
        SettingsStore.SetInt(PersistedKeys.PlayerTotalCash, cash);
        return cash;
    }
}
