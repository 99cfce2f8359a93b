using Vaultline.Engine;

namespace Vaultline.Game.Core.State;

/// <summary>
/// Writes the first-run defaults of the shared persisted keys and loads the cash and the career unlock count into
/// <see cref="GameConstants"/>. Lives in the first scene of every launch and acts once, on its first frame, before any
/// behaviour of a later scene can read "EnlessUnlocked". Only missing keys are written, except "EnlessUnlocked", which
/// goes back to 0 at every launch when it exists. The store saves these writes with its next autosave or scene load.
/// </summary>
public sealed class GamePlayersPrefScript : Behaviour
{
    public override void Start()
    {
        DefaultIfMissing(PersistedKeys.PlayerTotalCash, PersistedKeys.PlayerTotalCashDefault);
        if (SettingsStore.HasKey(PersistedKeys.EnlessUnlocked)) SettingsStore.SetInt(PersistedKeys.EnlessUnlocked, PersistedKeys.EnlessUnlockedDefault);
        DefaultIfMissing(PersistedKeys.Cutscene, PersistedKeys.CutsceneDefault);
        DefaultIfMissing(PersistedKeys.ModeScreen, PersistedKeys.ModeScreenDefault);
        DefaultIfMissing(PersistedKeys.MaskSelection, PersistedKeys.MaskSelectionDefault);
        DefaultIfMissing(PersistedKeys.Mask, PersistedKeys.MaskDefault);
        DefaultIfMissing(GameConstants.UNLOCK_LEVELS_PREF, PersistedKeys.CareerlevelNumberDefault);
        DefaultIfMissing(PersistedKeys.RobberylevelNumber, PersistedKeys.RobberylevelNumberDefault);
        DefaultIfMissing(PersistedKeys.DailyRewardActive, PersistedKeys.DailyRewardActiveDefault);
        DefaultIfMissing(PersistedKeys.ModeSelection, PersistedKeys.ModeSelectionDefault);

        GameConstants.CashPref = SettingsStore.GetInt(PersistedKeys.PlayerTotalCash);
        GameConstants.unlockedLevels = SettingsStore.GetInt(PersistedKeys.CareerlevelNumber);
    }

    private static void DefaultIfMissing(string key, int value)
    {
        if (!SettingsStore.HasKey(key)) SettingsStore.SetInt(key, value);
    }
}
