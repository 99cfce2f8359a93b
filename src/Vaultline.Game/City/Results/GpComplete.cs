using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Results;

/// <summary>
/// The career complete panel of the result scene, the twin of <see cref="BkComplete"/> on <see cref="CompletePanelBase"/>.
/// Its statics carry the reward of the level just completed across the scene load. It attaches the double reward too,
/// which pays the total once more for a watched video; every interstitial it asks for is the level-end one (half a
/// second after opening, or on Next or Continue after a rating). A scene change swaps the rectangle for the banner at
/// once and loads after the loading panel's 5 s.
/// </summary>
public sealed class GpComplete : CompletePanelBase
{
    public static bool _IsGPLevelFinished;
    public static float _TimeBonus, _MissionReward, _TotalScore;

    static GpComplete() => ResetForLaunch();

    public GpComplete() : base(Level_Manager.ModeName, MenuScenes.Career)
    {
    }

    protected override ref bool LevelFinished => ref _IsGPLevelFinished;
    protected override ref float TimeBonusAmount => ref _TimeBonus;
    protected override ref float MissionRewardAmount => ref _MissionReward;
    protected override ref float TotalScoreAmount => ref _TotalScore;

    public override void RewardedVideoCompleted(string adUnitId, bool rewarded)
    {
        if (rewarded)
        {
            float amount = _TotalScore;
            ResultPanels.Show(TotalScore, amount);
            ResultPanels.AddCash(amount);
            DoubleRewardBtn?.SceneObject.SetActive(false);
            GameplayAnalytics.DesignEvent(Navigation + "DoubleRewardLevel_" + GameConstants.currentLevel, amount);
        }
        MediationSettings.canShowAlternativeAds = false;
        CityAds.PreloadRewarded();
    }

    public override void MainMenu()
    {
        GameConstants.Active_ModeScreen = true;
        Lock();
        GameplayAnalytics.DesignEvent(Navigation + "HomeClick", 0f);
        MediationSettings.canShowAlternativeAds = true;
        Time.TimeScale = 1f;
        StartRoutine(ChangeScene(MenuScenes.MainMenu));
        CitySound.HomeMusic();
    }

    public override void Continue()
    {
        GameConstants.Active_ModeScreen = true;
        GameplayAnalytics.DesignEvent(Navigation + "ContinueClick", 0f);
        Lock();
        MediationSettings.canShowAlternativeAds = true;
        CitySound.HomeMusic();
        DeferredInterstitial();
        StartRoutine(ChangeScene(MenuScenes.MainMenu));
    }

    protected override void AttachExtraButtons() => DoubleRewardBtn?.OnClick.AddListener(ShowRewardedVideo);

    protected override void ShowDeferredInterstitial() => AdsPlugin.Instance?.ShowLevelCompleteFailInterstitialAd();

    protected override IEnumerator ShowInterstitial()
    {
        yield return Wait.Seconds(0.5f);
        var ads = AdsPlugin.Instance;
        ads?.LoadRectangleAd();
        ads?.ShowLevelCompleteFailInterstitialAd();
    }

    protected override IEnumerator ChangeScene(string sceneName)
    {
        Time.TimeScale = 1f;
        CitySound.Click();
        var ads = AdsPlugin.Instance;
        ads?.HideRectAd();
        ads?.LoadAdaptiveBannereAd();
        CompleteManager.Instance?.LoadingPanel?.SetActive(true);
        yield return Wait.Seconds(5f);
        AdsPlugin.Instance?.LoadAdaptiveBannereAd();
        Engine.Scenes.LoadAsync(sceneName);
    }

    private static void ResetForLaunch()
    {
        _IsGPLevelFinished = false;
        _TimeBonus = 0f;
        _MissionReward = 0f;
        _TotalScore = 0f;
    }
}
