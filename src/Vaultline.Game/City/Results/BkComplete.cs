using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Results;

/// <summary>
/// The robbery complete panel of the result scene. Its statics carry the reward of the level just completed across
/// the scene load. On its first frame (when the result controller shows it) it attaches its buttons, works out the
/// mission reward (100 × the level number the HUD already advanced) and the total, shows them, pays the total into the
/// cash, and asks for an interstitial half a second later unless the player has just rated (then Next or Continue asks
/// for it). Its double reward pays twice the total again for a watched video. Every button but home locks the others.
/// </summary>
public sealed class BkComplete : Behaviour
{
    private const string Navigation = "UI_Navigation:" + BankManager.ModeName + ":CompletePanel:";

    public static bool _IsLevelFinished;
    public static float _TimeBonus, _MissionReward, _TotalScore;

    public Button? DoubleRewardBtn, MainMenuBtn, RestartBtn, NextBtn, ContinueBtn;
    public Text? MissionReward, TimeBonus, TotalScore, LevelComplete;

    static BkComplete() => ResetForLaunch();

    public override void Start()
    {
        GameplayAnalytics.DesignEvent(Navigation + "Open", 0f);
        NextBtn?.OnClick.AddListener(Next);
        MainMenuBtn?.OnClick.AddListener(MainMenu);
        RestartBtn?.OnClick.AddListener(Restart);
        ContinueBtn?.OnClick.AddListener(Continue);
        _MissionReward = 100 * GameConstants.currentLevel;
        _TotalScore = _TimeBonus + _MissionReward;
        _GameStart();
        if (!ResultPanels.RatedJustNow) StartRoutine(ShowInterstitial());
        else AdsPlugin.Instance?.LoadRectangleAd();
    }

    public override void OnDisable() => GameplayAnalytics.DesignEvent(Navigation + "Close", 0f);

    public void _GameStart()
    {
        if (_IsLevelFinished)
        {
            ContinueBtn?.SceneObject.SetActive(true);
            _IsLevelFinished = false;
        }
        Log.Warning("currentLevel" + (GameConstants.currentLevel - 1));
        if (LevelComplete != null) LevelComplete.Content = ResultPanels.CompletedTitle(GameConstants.currentLevel - 1);
        ResultPanels.Show(MissionReward, _MissionReward);
        ResultPanels.Show(TimeBonus, _TimeBonus);
        ResultPanels.Show(TotalScore, _TotalScore);
        ResultPanels.AddCash(_TotalScore);
    }

    public void ShowRewardedVideo() => AdsPlugin.Instance?.ShowRewardedVideo(MediationSettings.rewardedVideoId, RewardedVideoCompleted);

    public void RewardedVideoCompleted(string adUnitId, bool rewarded)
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

    public void Next()
    {
        GameplayAnalytics.DesignEvent(Navigation + "NextClick", 0f);
        Lock();
        DeferredInterstitial();
        StartRoutine(ChangeScene("BK"));
    }

    public void MainMenu()
    {
        GameplayAnalytics.DesignEvent(Navigation + "HomeClick", 0f);
        Lock();
        MediationSettings.canShowAlternativeAds = true;
        Time.TimeScale = 1f;
        GameConstants.Active_ModeScreen = true;
        StartRoutine(ChangeScene("MainMenu"));
        CitySound.HomeMusic();
    }

    public void Restart()
    {
        Lock();
        GameplayAnalytics.DesignEvent(Navigation + "RestartClick_Level_" + GameConstants.currentLevel, 0f);
        StartRoutine(ChangeScene("BK"));
    }

    /// <summary>After the last robbery level: to the mode screen with the career mode chosen and its intro still to come.</summary>
    public void Continue()
    {
        Lock();
        MediationSettings.canShowAlternativeAds = true;
        CitySound.HomeMusic();
        SettingsStore.SetInt(PersistedKeys.Cutscene, 0);
        SettingsStore.SetInt(PersistedKeys.ModeSelection, 2);
        GameConstants.Active_ModeScreen = true;
        DeferredInterstitial();
        StartRoutine(ChangeScene("MainMenu"));
    }

    public void CompleteRestart()
    {
        CitySound.ResumeAll();
        GameConstants.currentLevel--;
        StartRoutine(ChangeScene("BK"));
    }

    private void Lock() => ResultPanels.Lock(DoubleRewardBtn, RestartBtn, NextBtn, ContinueBtn);

    private static void DeferredInterstitial()
    {
        if (!ResultPanels.TakeRatedJustNow()) return;
        CityAds.Interstitial();
    }

    private IEnumerator ShowInterstitial()
    {
        AdsPlugin.Instance?.HideBannerAd();
        yield return Wait.Seconds(0.5f);
        var ads = AdsPlugin.Instance;
        ads?.LoadRectangleAd();
        ads?.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, true);
    }

    private IEnumerator ChangeScene(string sceneName)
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
