using Vaultline.Engine;

namespace Vaultline.Game.Core.State.DevTools;

/// <summary>
/// A hidden test-scene shortcut bound to a button: every fifth press unlocks six levels of both city modes, so testers
/// can reach late levels without mistaking a stray tap for the unlock. The count lives with the instance.
/// </summary>
public sealed class SetPrefsValue : Behaviour
{
    public const int PressesToUnlock = 5;
    public const int UnlockedLevels = 6;

    public int Click;

    public void SetValue()
    {
        Click++;
        if (Click != PressesToUnlock) return;
        SettingsStore.SetInt(PersistedKeys.CareerlevelNumber, UnlockedLevels);
        SettingsStore.SetInt(PersistedKeys.RobberylevelNumber, UnlockedLevels);
        Click = 0;
    }
}
