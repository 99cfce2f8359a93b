namespace Vaultline.Game.Core.State;

/// <summary>
/// The shared memory of the game: the names of the shared persisted keys, the state one scene leaves for the next, an
/// in-memory copy of the cash and the two store addresses. Static only; every subsystem reads and writes the members
/// directly. The fields start from <see cref="ResetForLaunch"/> at every launch and keep their values across scene
/// loads; none of them is saved on its own.
/// </summary>
public static class GameConstants
{
    public const string CASH_PREF = PersistedKeys.PlayerTotalCash;
    public const string UNLOCK_LEVELS_PREF = PersistedKeys.CareerlevelNumber;
    public const string UNLOCK_RobberyLEVELS_PREF = PersistedKeys.RobberylevelNumber;
    public const string CurrentProgress = PersistedKeys.CurrentLevel;
    public const string StealthModeRewardedUnlock = PersistedKeys.StealthUnlockRewarded;

    /// <summary>The store page that lists the maker's other apps.</summary>
    public const string MORE_APPS_URL = "https://vaultline.example/apps";

    /// <summary>The privacy-policy page.</summary>
    public const string POLICY_LINK = "https://vaultline.example/privacy";

    /// <summary>The remote-configuration key of the ads-inspector switch.</summary>
    public const string rq_adinspector = "rq_adinspector";

    /// <summary>The next main menu opens straight on the mode screen.</summary>
    public static bool Active_ModeScreen;

    /// <summary>Back target of the continue grid: 1 is "ModeSelection", anything else "ModeSelection 1".</summary>
    public static int UINumber;

    /// <summary>The level being selected or played, 1-based.</summary>
    public static int currentLevel;

    /// <summary>The equipped mask; not saved.</summary>
    public static int SelectedMask;

    /// <summary>The chosen character, 0 to 4.</summary>
    public static int currentPlayer;

    /// <summary>Copy of "PlayerTotalCash", refreshed after the menus change the cash.</summary>
    public static int CashPref;

    /// <summary>Career unlock count as held in memory, loaded from "CareerlevelNumber" at launch.</summary>
    public static int unlockedLevels;

    /// <summary>Robbery unlock count as held in memory; deliberately not loaded at launch.</summary>
    public static int unlockedRobberyLevels;

    /// <summary>The ads-inspector switch: the default registered for <see cref="rq_adinspector"/>, then the fetched value.</summary>
    public static bool CanShowAdsInspector;

    static GameConstants() => ResetForLaunch();

    internal static void ResetForLaunch()
    {
        Active_ModeScreen = false;
        UINumber = 0;
        currentLevel = 1;
        SelectedMask = 0;
        currentPlayer = 0;
        CashPref = 0;
        unlockedLevels = 1;
        unlockedRobberyLevels = 1;
        CanShowAdsInspector = false;
    }
}
