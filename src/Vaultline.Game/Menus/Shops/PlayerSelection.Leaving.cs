using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Menus.Shops;

/// <summary>Leaving the shop: into the chosen level (or the career intro the first time) after a short loading panel, or back to the grid.</summary>
public sealed partial class PlayerSelection
{
    public const float LoadDelay = 2f;

    public void ChangeScene()
    {
        GameplayAnalytics.DesignEvent("UI_Navigation:PlayerSelection:SelectPlayer_" + GameConstants.currentPlayer, 0f);
        for (int i = 0; i < Players.Length; i++) Players[i].SetActive(false);
        OwnClick();
        LoadingPanel?.SetActive(true);
        MenuAds.Interstitial();
        Invoke(nameof(LoadScene), LoadDelay);
    }

    /// <summary>The level of the mode in play: the bank in mode 1; in mode 2 the career level, or its intro while it has not been shown.</summary>
    public void LoadScene()
    {
        int mode = SettingsStore.GetInt(PersistedKeys.ModeSelection);
        if (mode == 1) Engine.Scenes.LoadAsync(MenuScenes.Robbery);
        else if (mode == 2) Engine.Scenes.LoadAsync(SettingsStore.GetInt(PersistedKeys.Cutscene) != 0 ? MenuScenes.Career : MenuScenes.CareerIntro);
    }

    public void back()
    {
        MenuAds.Interstitial();
        MenuSound.Click();
        GameplayAnalytics.DesignEvent("UI_Navigation:PlayerSelection:BackClick", 0f);
        int mode = SettingsStore.GetInt(PersistedKeys.ModeSelection);
        if (mode == 1) Engine.Scenes.LoadAsync(MenuScenes.RobberyLevel);
        else if (mode == 2) Engine.Scenes.LoadAsync(MenuScenes.CareerLevelSelection);
    }
}
