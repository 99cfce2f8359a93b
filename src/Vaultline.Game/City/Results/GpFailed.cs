using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Results;

/// <summary>
/// The career failed panel of the result scene, the twin of <see cref="BKFailed"/> on <see cref="FailedPanelBase"/>: its
/// skip hides after the last level or from the top of the career's progress on. Restart and home take the rectangle down
/// and ask for a gameplay interstitial half a second later; a watched skip video unlocks and plays the next level. It
/// locks no button, and the banner is what it takes down for the loading panel.
/// </summary>
public sealed class GpFailed : FailedPanelBase
{
    public GpFailed() : base(Level_Manager.ModeName, GameConstants.UNLOCK_LEVELS_PREF, 8)
    {
    }

    protected override bool LevelFinished
    {
        get => GpComplete._IsGPLevelFinished;
        set => GpComplete._IsGPLevelFinished = value;
    }

    protected override (string Title, string Line) MessageFor(LevelFailure failure) => FailureMessages.Career(failure);

    public override void Restart()
    {
        GameplayAnalytics.DesignEvent(Navigation + "FailPanel:RestartClick_Level_" + GameConstants.currentLevel, 0f);
        AdsPlugin.Instance?.HideRectAd();
        StartRoutine(ShowInterstitial());
        StartRoutine(ChangeScene(MenuScenes.Career));
    }

    public override void MainMenu()
    {
        GameplayAnalytics.DesignEvent(Navigation + "FailPanel:Home", 0f);
        MediationSettings.canShowAlternativeAds = false;
        AdsPlugin.Instance?.HideRectAd();
        StartRoutine(ShowInterstitial());
        Time.TimeScale = 1f;
        StartRoutine(ChangeScene(MenuScenes.MainMenu));
        CitySound.HomeMusic();
    }

    public void Skip()
    {
        var ads = AdsPlugin.Instance;
        if (ads?.IsRewardedVideoAdAvailable(MediationSettings.rewardedVideoId) != true) return;
        ShowRewardedVideo();
        ads.HideRectAd();
    }

    public override void RewardedVideoCompleted(string adUnitId, bool rewarded)
    {
        Log.Info("Here 2");
        if (rewarded)
        {
            Log.Info("Here 3");
            SettingsStore.SetInt(GameConstants.UNLOCK_LEVELS_PREF, SettingsStore.GetInt(GameConstants.UNLOCK_LEVELS_PREF) + 1);
            GameplayAnalytics.DesignEvent(Navigation + "RewardedVideo:LevelSkipped_" + GameConstants.currentLevel, 0f);
            GameConstants.currentLevel++;
            StartRoutine(ChangeScene(MenuScenes.Career));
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

    protected override void HideResultAd(AdsPlugin? ads) => ads?.HideBannerAd();
}
