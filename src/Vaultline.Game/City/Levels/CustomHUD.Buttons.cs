/*
 * Carries out the presses on the career HUD's pause, result, skip and door controls. Pausing stops
 * scaled time and sound, and resuming restores both. The buttons that leave the level set the time
 * scale back to 1 and start ChangeScene; Next and the two restarts reload the same scene and
 * differ in what they do to GameConstants.currentLevel. Skip only starts a rewarded video, and the
 * level moves on in RewardedVideoCompleted.
 */
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Levels;

/// <summary>The career HUD's buttons, the rewarded level skip, the door buttons and the sound forwarders the level's wiring calls.</summary>
public sealed partial class CustomHUD
{
    private const string Navigation = "UI_Navigation:" + Level_Manager.ModeName + ":";

    public void PauseGame()
    {
        var ads = AdsPlugin.Instance;
        ads?.PauseGamePlayInterstitial();
        ads?.pauseGpAdTimer();
        GameplayAnalytics.DesignEvent(Navigation + "PauseClick", 0f);
        Active_Panels(PausePanel);
        CitySound.Click();
        CitySound.PauseAll();
        ads?.HideBannerAd();
        ads?.LoadRectangleAd();
        // Scaled time stands still until another button sets 1 again, so every way out of the
        // pause panel has to restore it.
        Time.TimeScale = 0f;
    }

    public void Resume()
    {
        var ads = AdsPlugin.Instance;
        ads?.ResumeGamePlay();
        ads?.ResumeGpAdTimer();
        GameplayAnalytics.DesignEvent(Navigation + "ResumeClick", 0f);
        Time.TimeScale = 1f;
        CitySound.ResumeAll();
        CitySound.Click();
        // Takes down the rectangle PauseGame loaded and asks again for the banner it hid.
        CityAds.BannerReset(true);
        Active_Panels(HudPanel);
    }

    public void MainMenu()
    {
        GameConstants.Active_ModeScreen = true;
        GameplayAnalytics.DesignEvent(Navigation + "HomeClick", 0f);
        Time.TimeScale = 1f;
        CitySound.HomeMusic();
        CitySound.Click();
        CityAds.BannerReset(true);
        StartRoutine(ChangeScene(MenuScenes.MainMenu));
    }

    /// <summary>
    /// Does not touch currentLevel: On_Complete has already raised it if stored progress was at
    /// most 9.
    /// </summary>
    public void Next()
    {
        GameplayAnalytics.DesignEvent(Navigation + "NextClick", 0f);
        CitySound.Click();
        Time.TimeScale = 1f;
        CityAds.BannerReset(true);
        StartRoutine(ChangeScene(CurrentScene));
    }

    public void Restart()
    {
        GameplayAnalytics.DesignEvent(Navigation + "RestartClick", 0f);
        Time.TimeScale = 1f;
        CitySound.Click();
        CityAds.BannerReset(true);
        CityAds.Interstitial();
        StartRoutine(ChangeScene(CurrentScene));
    }

    /// <summary>Replays the level before this one; from level 1 it replays level 1.</summary>
    public void CompleteRestart()
    {
        Time.TimeScale = 1f;
        CitySound.Click();
        CityAds.BannerReset(true);
        // On_Complete normally moves the level on first: finishing level 3 leaves 4 here, and 4 -
        // 1 replays 3.
        GameConstants.currentLevel = Math.Max(GameConstants.currentLevel - 1, 1);
        StartRoutine(ChangeScene(CurrentScene));
    }

    public void Skip()
    {
        Log.Info("CustomHUD: skip clicked");
        GameplayAnalytics.DesignEvent(Navigation + "SkipClick", 0f);
        Time.TimeScale = 1f;
        CitySound.Click();
        CityAds.BannerReset(true);
        ShowRewardedVideo();
    }

    /// <summary>
    /// Without a reward, progress and level stay as they were; the next video is preloaded either
    /// way.
    /// </summary>
    public override void RewardedVideoCompleted(string adUnitId, bool rewarded)
    {
        if (rewarded)
        {
            SettingsStore.SetInt(GameConstants.UNLOCK_LEVELS_PREF, SettingsStore.GetInt(GameConstants.UNLOCK_LEVELS_PREF, 0) + 1);
            // Sent before the increment so that it names the skipped level: skipping 3 reports
            // LevelSkipped_3, then currentLevel becomes 4.
            GameplayAnalytics.DesignEvent(Navigation + "RewardedVideo:LevelSkipped_" + GameConstants.currentLevel, 0f);
            GameConstants.currentLevel++;
            ONsKIP.Invoke();
            Engine.Scenes.LoadAsync(CurrentScene);
        }
        MediationSettings.canShowAlternativeAds = false;
        CityAds.PreloadRewarded();
    }

    /// <summary>
    /// RotateDoor turns the door only slightly here but marks it open, and its FixedUpdate carries
    /// on toward -90 degrees. The door is whichever one last called AssignDoor.
    /// </summary>
    public void LeftDoor()
    {
        LeftDoorButton?.SetActive(false);
        CitySound.Service?.DoorOpen();
        var door = Game_Controller.Instance.ref_doorRotation;
        if (door.IsAlive()) door!.RotateDoor(-90f);
    }

    public void RightDoor()
    {
        CitySound.Service?.DoorOpen();
        RightDoorButton?.SetActive(false);
        var door = Game_Controller.Instance.ref_doorRotation;
        if (door.IsAlive()) door!.RotateDoor(90f);
    }

    public void DoorSound() => CitySound.Service?.DoorOpen();

    public void LowVolume(float value) => CitySound.Service?.lowVolume(value);

    public void HighVolume(float value) => CitySound.Service?.lowVolume(1f);

    public void ResumeSound() => CitySound.ResumeAll();
}
