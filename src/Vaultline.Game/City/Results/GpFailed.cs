using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Results;

/// <summary>
/// The career failed panel of the result scene, the twin of <see cref="BKFailed"/>. On its first frame it attaches its
/// three buttons (one listener each), swaps the banner for the rectangle and hides the skip button after the last level
/// or from the top of the career's progress on. Restart and home ask for a gameplay interstitial half a second later
/// and leave after the loading panel's 5 s; a watched skip video unlocks and plays the next level.
/// </summary>
public sealed class GpFailed : Behaviour
{
    private const string Navigation = "UI_Navigation:" + Level_Manager.ModeName + ":";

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
        if (GpComplete._IsGPLevelFinished)
        {
            SkipBtn?.SceneObject.SetActive(false);
            GpComplete._IsGPLevelFinished = false;
        }
        else if (SettingsStore.GetInt(GameConstants.UNLOCK_LEVELS_PREF) >= 8) SkipBtn?.SceneObject.SetActive(false);
    }

    public override void OnDisable() => GameplayAnalytics.DesignEvent(Navigation + "FailPanel:Close", 0f);

    public void Restart()
    {
        GameplayAnalytics.DesignEvent(Navigation + "FailPanel:RestartClick_Level_" + GameConstants.currentLevel, 0f);
        AdsPlugin.Instance?.HideRectAd();
        StartRoutine(ShowInterstitial());
        StartRoutine(ChangeScene("GP"));
    }

    public void MainMenu()
    {
        GameplayAnalytics.DesignEvent(Navigation + "FailPanel:Home", 0f);
        MediationSettings.canShowAlternativeAds = false;
        AdsPlugin.Instance?.HideRectAd();
        StartRoutine(ShowInterstitial());
        Time.TimeScale = 1f;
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
        var ads = AdsPlugin.Instance;
        if (ads?.IsRewardedVideoAdAvailable(MediationSettings.rewardedVideoId) != true) return;
        ShowRewardedVideo();
        ads.HideRectAd();
    }

    public void RewardedVideoCompleted(string adUnitId, bool rewarded)
    {
        Log.Info("Here 2");
        if (rewarded)
        {
            Log.Info("Here 3");
            SettingsStore.SetInt(GameConstants.UNLOCK_LEVELS_PREF, SettingsStore.GetInt(GameConstants.UNLOCK_LEVELS_PREF) + 1);
            GameplayAnalytics.DesignEvent(Navigation + "RewardedVideo:LevelSkipped_" + GameConstants.currentLevel, 0f);
            GameConstants.currentLevel++;
            StartRoutine(ChangeScene("GP"));
        }
        MediationSettings.canShowAlternativeAds = false;
        CityAds.PreloadRewarded();
    }

    private static IEnumerator ShowInterstitial()
    {
        AdsPlugin.Instance?.HideBannerAd();
        yield return Wait.Seconds(0.5f);
        CityAds.Interstitial();
    }

    private IEnumerator ChangeScene(string sceneName)
    {
        Time.TimeScale = 1f;
        CitySound.Click();
        var ads = AdsPlugin.Instance;
        ads?.HideBannerAd();
        ads?.LoadAdaptiveBannereAd();
        CompleteManager.Instance?.LoadingPanel?.SetActive(true);
        yield return Wait.Seconds(5f);
        Engine.Scenes.LoadAsync(sceneName);
    }
}
