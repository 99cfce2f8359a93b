/*
 * Opens the mode screen as a panel inside the menu scene and requests the scenes that lie behind
 * it. Each city card stores its number under the ModeSelection setting, 1 for robbery and 2 for
 * career, shows the Start button and requests its scene at once; StartBtn reads that number back
 * to choose its event and scene. The load handles are not kept here, so these loads do not move
 * the bar that BarLoading drives.
 */
using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Menus;

/// <summary>The way into the modes: the mode screen, its two city cards and Start button, the endless runner and the older scenes.</summary>
public sealed partial class MainMenu
{
    public const float RobberyAnimationSeconds = 3f;

    public void ModeBtn()
    {
        OwnClick();
        GameplayAnalytics.DesignEvent("UI_Navigation:MainMenu:StartClick", 0f);
        GameplayAnalytics.DesignEvent("UI_Navigation:MainMenu:Close", 0f);
        MenuAds.Interstitial();
        // Runs straight after the ad request, so the panel opens whether or not an ad shows.
        ModePanels?.SetActive(true);
    }

    public void RobberyMode()
    {
        OwnClick();
        GameplayAnalytics.DesignEvent("UI_Navigation:ModeSelection:RobberyCardClick", 0f);
        MenuAds.Interstitial();
        StartButton?.SetActive(true);
        Engine.Scenes.LoadAsync(MenuScenes.RobberyLevel);
        SettingsStore.SetInt(PersistedKeys.ModeSelection, 1);
    }

    public void CareerMode()
    {
        OwnClick();
        GameplayAnalytics.DesignEvent("UI_Navigation:ModeSelection:CareerCardClick", 0f);
        MenuAds.Interstitial();
        SettingsStore.SetInt(PersistedKeys.ModeSelection, 2);
        StartButton?.SetActive(true);
        Engine.Scenes.LoadAsync(MenuScenes.CareerLevelSelection);
    }

    public void StartBtn()
    {
        // Any stored value other than 1 or 2 sends no event and loads nothing, though the
        // interstitial is still requested.
        int mode = SettingsStore.GetInt(PersistedKeys.ModeSelection);
        if (mode == 1) GameplayAnalytics.DesignEvent("UI_Navigation:ModeSelection:StartRobberyClick", 0f);
        else if (mode == 2) GameplayAnalytics.DesignEvent("UI_Navigation:ModeSelected:StartCareerClick", 0f);
        MenuAds.Interstitial();
        if (mode == 1) Engine.Scenes.LoadAsync(MenuScenes.RobberyLevel);
        else if (mode == 2) Engine.Scenes.LoadAsync(MenuScenes.CareerLevelSelection);
    }

    public void ModePanelBack()
    {
        OwnClick();
        GameplayAnalytics.DesignEvent("UI_Navigation:ModeSelected:BackClick", 0f);
        // Sent by hand because hiding the panel loads no scene, so Start does not run again to
        // send it; it pairs with the Close event in ModeBtn.
        GameplayAnalytics.DesignEvent("UI_Navigation:MainMenu:Open", 0f);
        MenuAds.Interstitial();
        ModePanels?.SetActive(false);
    }

    public void EndlessMode()
    {
        Engine.Scenes.LoadAsync(MenuScenes.Runner);
        GameplayAnalytics.DesignEvent("UI_Navigation:MainMenu:EndlessClick", 0f);
        // ModeSelection is left untouched, so the last city choice stays stored.
        StartButton?.SetActive(false);
    }

    /// <summary>Opens the older mode-selection scene.</summary>
    public void begin()
    {
        OwnClick();
        Engine.Scenes.LoadAsync(MenuScenes.ModeSelection);
    }

    /// <summary>Opens the mask shop.</summary>
    public void ChangeScene() => Engine.Scenes.LoadAsync(MenuScenes.MaskSelection);

    /// <summary>Lets the robbery card's attention animation play for a few seconds.</summary>
    public void RobberyBtnAnimation() => StartRoutine(PlayRobberyAnimation());

    private IEnumerator PlayRobberyAnimation()
    {
        if (RobberyButtonAnimation != null) RobberyButtonAnimation.Enabled = true;
        yield return Wait.Seconds(RobberyAnimationSeconds);
        // Tested again because the public field may have changed during the three-second wait.
        if (RobberyButtonAnimation != null) RobberyButtonAnimation.Enabled = false;
    }
}
