/*
 * Carries out the presses on the robbery HUD's pause, result and skip controls. Pausing stops
 * scaled time and sound, and resuming restores both. The buttons that leave the level set the time
 * scale back to 1 and start ChangeScene, either for the main menu or for the current scene again.
 * Skip changes no progress itself: it starts a rewarded video, and RewardedVideoCompleted raises
 * the stored unlock count and the level once the reward is granted.
 */
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Levels;

/// <summary>The robbery HUD's buttons, the rewarded level skip and the sound forwarders the level's wiring calls.</summary>
public sealed partial class GamePlay_Dialogue_Handler
{
    private const string Navigation = "UI_Navigation:" + BankManager.ModeName + ":";

    public void PauseGame()
    {
        GameplayAnalytics.DesignEvent(Navigation + "PauseClick", 0f);
        Active_Panels(PausePanel);
        var ads = AdsPlugin.Instance;
        ads?.HideBannerAd();
        ads?.LoadRectangleAd();
        CitySound.Click();
        // Scaled waits, such as the 3 s before Complete finishes the level, stand still until the
        // scale is 1 again.
        Time.TimeScale = 0f;
        CitySound.PauseAll();
    }

    public void Resume()
    {
        GameplayAnalytics.DesignEvent(Navigation + "ResumeClick", 0f);
        Time.TimeScale = 1f;
        Active_Panels(HudPanel);
        CitySound.ResumeAll();
        CitySound.Click();
        // PauseGame has already hidden the banner, so false leaves out a second hide; the
        // rectangle is still taken down.
        CityAds.BannerReset(false);
    }

    public void MainMenu()
    {
        GameConstants.Active_ModeScreen = true;
        GameplayAnalytics.DesignEvent(Navigation + "HomeClick", 0f);
        Time.TimeScale = 1f;
        StartRoutine(ChangeScene(MenuScenes.MainMenu));
        CitySound.HomeMusic();
        CitySound.Click();
        CityAds.BannerReset(false);
        CityAds.Interstitial();
    }

    public void Next()
    {
        GameplayAnalytics.DesignEvent(Navigation + "NextClick", 0f);
        CitySound.Click();
        Time.TimeScale = 1f;
        CityAds.BannerReset(false);
        PlayerControlles?.SetActive(true);
        StartRoutine(ChangeScene(CurrentScene));
    }

    /// <summary>
    /// Keeps currentLevel, so the same level is loaded again, whereas CompleteRestart lowers it
    /// first.
    /// </summary>
    public void Restart()
    {
        CityAds.BannerReset(true);
        CitySound.Click();
        CityAds.Interstitial();
        Time.TimeScale = 1f;
        StartRoutine(ChangeScene(CurrentScene));
    }

    /// <summary>Replays the level before this one; from level 1 it replays level 1.</summary>
    public void CompleteRestart()
    {
        CitySound.Click();
        CityAds.BannerReset(true);
        CitySound.ResumeAll();
        Time.TimeScale = 1f;
        // The floor of 1 keeps the level number valid: 5 becomes 4, while 1 would give 0 and stays
        // 1.
        GameConstants.currentLevel = Math.Max(GameConstants.currentLevel - 1, 1);
        StartRoutine(ChangeScene(CurrentScene));
    }

    /// <summary>After the last robbery level: on to the career mode, with its intro.</summary>
    public void ContinueBtn()
    {
        Time.TimeScale = 1f;
        CityAds.BannerReset(false);
        CitySound.Click();
        // Both values are stored before the menu load is started, so they are in place when that
        // scene comes up.
        SettingsStore.SetInt(PersistedKeys.Cutscene, 1);
        SettingsStore.SetInt(PersistedKeys.ModeSelection, 2);
        StartRoutine(ChangeScene(MenuScenes.MainMenu));
        GameConstants.Active_ModeScreen = true;
    }

    public void Skip()
    {
        Time.TimeScale = 1f;
        CitySound.Click();
        CityAds.BannerReset(true);
        ShowRewardedVideo();
    }

    /// <summary>
    /// Receives the outcome of the video Skip started; without a reward only the preload below
    /// runs.
    /// </summary>
    public override void RewardedVideoCompleted(string adUnitId, bool rewarded)
    {
        if (rewarded)
        {
            GameplayAnalytics.DesignEvent(Navigation + "ModeRewardedVideo:LevelSkipped_" + GameConstants.currentLevel, 0f);
            // A missing count reads as 0, so a first skip stores 1.
            SettingsStore.SetInt(GameConstants.UNLOCK_RobberyLEVELS_PREF, SettingsStore.GetInt(GameConstants.UNLOCK_RobberyLEVELS_PREF, 0) + 1);
            GameConstants.currentLevel++;
            // Fires after the count and the level have moved on, so the wired listeners already
            // see the new level.
            onskip.Invoke();
            StartRoutine(ChangeScene(CurrentScene));
        }
        // Runs with or without a reward, so that a video is requested for the next skip.
        CityAds.PreloadRewarded();
    }

    public void GunSwithcSound() => CitySound.Service?.GunSound();

    public void DoorOpenSound() => CitySound.Service?.DoorOpen();
}
