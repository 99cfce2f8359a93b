using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Results;

/// <summary>
/// The robbery failed panel of the result scene. On its first frame it attaches its three buttons (one listener each),
/// swaps the banner for the rectangle and hides the skip button after the last level or when every level is unlocked.
/// Restart and home leave after the loading panel's 5 s; a watched skip video unlocks and plays the next level. Restart,
/// home and a granted skip lock all three buttons, so one press starts one scene change.
/// </summary>
public sealed class BKFailed : Behaviour
{
    private const string Navigation = "UI_Navigation:" + BankManager.ModeName + ":";

    public Button? RestartBtn, MainMenuBtn, SkipBtn;

    public override void Start()
    {
        GameplayAnalytics.DesignEvent(Navigation + "FailPanel:Open", 0f);
        SkipBtn?.OnClick.AddListener(ShowRewardedVideo);
        MainMenuBtn?.OnClick.AddListener(MainMenu);
        RestartBtn?.OnClick.AddListener(Restart);
        var ads = AdsPlugin.Instance;
        ads?.HideBannerAd();
        ads?.LoadRectangleAd();
        if (BkComplete._IsLevelFinished)
        {
            SkipBtn?.SceneObject.SetActive(false);
            BkComplete._IsLevelFinished = false;
        }
        else if (SettingsStore.GetInt(GameConstants.UNLOCK_RobberyLEVELS_PREF) >= 6) SkipBtn?.SceneObject.SetActive(false);
    }

    public override void OnDisable() => GameplayAnalytics.DesignEvent(Navigation + "FailPanel:Close", 0f);

    public void Restart()
    {
        CityAds.Interstitial();
        var ads = AdsPlugin.Instance;
        ads?.HideRectAd();
        ads?.LoadAdaptiveBannereAd();
        Lock();
        GameplayAnalytics.DesignEvent(Navigation + "FailPanel:RestartClick_Level_" + GameConstants.currentLevel, 0f);
        StartRoutine(ChangeScene("BK"));
    }

    public void MainMenu()
    {
        CityAds.Interstitial();
        var ads = AdsPlugin.Instance;
        ads?.HideRectAd();
        ads?.LoadAdaptiveBannereAd();
        Lock();
        GameplayAnalytics.DesignEvent(Navigation + "FailPanel:HomeClick", 0f);
        Time.TimeScale = 1f;
        MediationSettings.canShowAlternativeAds = false;
        StartRoutine(ChangeScene("MainMenu"));
        CitySound.HomeMusic();
    }

    public void ShowRewardedVideo()
    {
        Log.Info("Here 1");
        AdsPlugin.Instance?.ShowRewardedVideo(MediationSettings.rewardedVideoId, RewardedVideoCompleted);
    }

    public void Skip()
    {
        if (AdsPlugin.Instance?.IsRewardedVideoAdAvailable(MediationSettings.rewardedVideoId) == true) ShowRewardedVideo();
    }

    public void RewardedVideoCompleted(string adUnitId, bool rewarded)
    {
        Log.Info("Here 2");
        if (rewarded)
        {
            Lock();
            GameplayAnalytics.DesignEvent(Navigation + "RewardedVideo:LevelSkipped_" + GameConstants.currentLevel, 0f);
            Log.Info("Here 3");
            SettingsStore.SetInt(GameConstants.UNLOCK_RobberyLEVELS_PREF, SettingsStore.GetInt(GameConstants.UNLOCK_RobberyLEVELS_PREF) + 1);
            GameConstants.currentLevel++;
            StartRoutine(ChangeScene("BK"));
        }
        MediationSettings.canShowAlternativeAds = false;
        CityAds.PreloadRewarded();
    }

    private void Lock() => ResultPanels.Lock(RestartBtn, MainMenuBtn, SkipBtn);

    private IEnumerator ChangeScene(string sceneName)
    {
        Time.TimeScale = 1f;
        CitySound.Click();
        var ads = AdsPlugin.Instance;
        ads?.HideRectAd();
        ads?.LoadAdaptiveBannereAd();
        CompleteManager.Instance?.LoadingPanel?.SetActive(true);
        yield return Wait.Seconds(5f);
        Engine.Scenes.LoadAsync(sceneName);
    }
}
