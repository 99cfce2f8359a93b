using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Results;

/// <summary>
/// The robbery failed panel of the result scene, on <see cref="FailedPanelBase"/>: its skip hides after the last robbery
/// level or from the sixth unlocked level on. Restart and home ask for an interstitial at once and swap the rectangle for
/// the banner; a watched skip video unlocks and plays the next level. Restart, home and a granted skip lock all three
/// buttons, so one press starts one scene change; the rectangle is what it takes down for the loading panel.
/// </summary>
public sealed class BKFailed : FailedPanelBase
{
    public BKFailed() : base(BankManager.ModeName, GameConstants.UNLOCK_RobberyLEVELS_PREF, 6)
    {
    }

    protected override bool LevelFinished
    {
        get => BkComplete._IsLevelFinished;
        set => BkComplete._IsLevelFinished = value;
    }

    protected override (string Title, string Line) MessageFor(LevelFailure failure) => FailureMessages.Robbery(failure);

    public override void Restart()
    {
        CityAds.Interstitial();
        var ads = AdsPlugin.Instance;
        ads?.HideRectAd();
        ads?.LoadAdaptiveBannereAd();
        Lock();
        GameplayAnalytics.DesignEvent(Navigation + "FailPanel:RestartClick_Level_" + GameConstants.currentLevel, 0f);
        StartRoutine(ChangeScene(MenuScenes.Robbery));
    }

    public override void MainMenu()
    {
        CityAds.Interstitial();
        var ads = AdsPlugin.Instance;
        ads?.HideRectAd();
        ads?.LoadAdaptiveBannereAd();
        Lock();
        GameplayAnalytics.DesignEvent(Navigation + "FailPanel:HomeClick", 0f);
        Time.TimeScale = 1f;
        MediationSettings.canShowAlternativeAds = false;
        StartRoutine(ChangeScene(MenuScenes.MainMenu));
        CitySound.HomeMusic();
    }

    public void Skip()
    {
        if (AdsPlugin.Instance?.IsRewardedVideoAdAvailable(MediationSettings.rewardedVideoId) == true) ShowRewardedVideo();
    }

    public override void RewardedVideoCompleted(string adUnitId, bool rewarded)
    {
        Log.Info("Here 2");
        if (rewarded)
        {
            Lock();
            GameplayAnalytics.DesignEvent(Navigation + "RewardedVideo:LevelSkipped_" + GameConstants.currentLevel, 0f);
            Log.Info("Here 3");
            SettingsStore.SetInt(GameConstants.UNLOCK_RobberyLEVELS_PREF, SettingsStore.GetInt(GameConstants.UNLOCK_RobberyLEVELS_PREF) + 1);
            GameConstants.currentLevel++;
            StartRoutine(ChangeScene(MenuScenes.Robbery));
        }
        MediationSettings.canShowAlternativeAds = false;
        CityAds.PreloadRewarded();
    }

    private void Lock() => ResultPanels.Lock(RestartBtn, MainMenuBtn, SkipBtn);

    protected override void HideResultAd(AdsPlugin? ads) => ads?.HideRectAd();
}
