using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Results;

/// <summary>
/// The robbery complete panel of the result scene, on <see cref="CompletePanelBase"/>. Its statics carry the reward of
/// the level just completed across the scene load. It logs the level before titling it; on opening it hides the banner
/// and asks for the video interstitial half a second later (a rating defers the city interstitial to Next or Continue).
/// Its double reward pays twice the total again for a watched video. Continue leads to the mode screen with the career
/// chosen; a scene change shows the banner again 2 s into the loading panel's 5 s.
/// </summary>
public sealed class BkComplete : CompletePanelBase
{
    public static bool _IsLevelFinished;
    public static float _TimeBonus, _MissionReward, _TotalScore;

    static BkComplete() => ResetForLaunch();

    public BkComplete() : base(BankManager.ModeName, MenuScenes.Robbery)
    {
    }

    protected override ref bool LevelFinished => ref _IsLevelFinished;
    protected override ref float TimeBonusAmount => ref _TimeBonus;
    protected override ref float MissionRewardAmount => ref _MissionReward;
    protected override ref float TotalScoreAmount => ref _TotalScore;

    public override void RewardedVideoCompleted(string adUnitId, bool rewarded)
    {
        if (rewarded)
        {
            float amount = _TotalScore * 2f;
            ResultPanels.Show(TotalScore, amount);
            ResultPanels.AddCash(amount);
            GameplayAnalytics.DesignEvent(Navigation + "DoubleRewardLevel_" + GameConstants.currentLevel, amount);
            DoubleRewardBtn?.SceneObject.SetActive(false);
        }
        MediationSettings.canShowAlternativeAds = false;
        CityAds.PreloadRewarded();
    }

    public override void MainMenu()
    {
        GameplayAnalytics.DesignEvent(Navigation + "HomeClick", 0f);
        Lock();
        MediationSettings.canShowAlternativeAds = true;
        Time.TimeScale = 1f;
        GameConstants.Active_ModeScreen = true;
        StartRoutine(ChangeScene(MenuScenes.MainMenu));
        CitySound.HomeMusic();
    }

    /// <summary>After the last robbery level: to the mode screen with the career mode chosen and its intro still to come.</summary>
    public override void Continue()
    {
        Lock();
        MediationSettings.canShowAlternativeAds = true;
        CitySound.HomeMusic();
        SettingsStore.SetInt(PersistedKeys.Cutscene, 0);
        SettingsStore.SetInt(PersistedKeys.ModeSelection, 2);
        GameConstants.Active_ModeScreen = true;
        DeferredInterstitial();
        StartRoutine(ChangeScene(MenuScenes.MainMenu));
    }

    protected override void BeforeTitle() => Log.Warning("currentLevel" + (GameConstants.currentLevel - 1));

    protected override void ShowDeferredInterstitial() => CityAds.Interstitial();

    protected override IEnumerator ShowInterstitial()
    {
        AdsPlugin.Instance?.HideBannerAd();
        yield return Wait.Seconds(0.5f);
        var ads = AdsPlugin.Instance;
        ads?.LoadRectangleAd();
        ads?.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, true);
    }

    protected override IEnumerator ChangeScene(string sceneName)
    {
        Time.TimeScale = 1f;
        CitySound.Click();
        AdsPlugin.Instance?.HideRectAd();
        CompleteManager.Instance?.LoadingPanel?.SetActive(true);
        yield return Wait.Seconds(2f);
        AdsPlugin.Instance?.LoadAdaptiveBannereAd();
        yield return Wait.Seconds(3f);
        Engine.Scenes.LoadAsync(sceneName);
    }

    private static void ResetForLaunch()
    {
        _IsLevelFinished = false;
        _TimeBonus = 0f;
        _MissionReward = 0f;
        _TotalScore = 0f;
    }
}
