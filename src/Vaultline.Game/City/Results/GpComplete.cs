using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Results;

/// <summary>
/// The career complete panel of the result scene, the twin of <see cref="BkComplete"/>. Its statics carry the reward
/// of the level just completed across the scene load. On its first frame it attaches its buttons (the double reward
/// too), works out the mission reward and the total, shows them, pays the total into the cash and asks for the
/// level-end interstitial half a second later unless the player has just rated. Its double reward pays the total once
/// more for a watched video. Every button but home locks the others.
/// </summary>
public sealed class GpComplete : Behaviour
{
    private const string Navigation = "UI_Navigation:" + Level_Manager.ModeName + ":CompletePanel:";

    public static bool _IsGPLevelFinished;
    public static float _TimeBonus, _MissionReward, _TotalScore;

    public Button? DoubleRewardBtn, MainMenuBtn, RestartBtn, NextBtn, ContinueBtn;
    public Text? MissionReward, TimeBonus, TotalScore, LevelComplete;

    static GpComplete() => ResetForLaunch();

    public override void Start()
    {
        GameplayAnalytics.DesignEvent(Navigation + "Open", 0f);
        NextBtn?.OnClick.AddListener(Next);
        MainMenuBtn?.OnClick.AddListener(MainMenu);
        RestartBtn?.OnClick.AddListener(Restart);
        ContinueBtn?.OnClick.AddListener(Continue);
        DoubleRewardBtn?.OnClick.AddListener(ShowRewardedVideo);
        _MissionReward = 100 * GameConstants.currentLevel;
        _TotalScore = _TimeBonus + _MissionReward;
        _GameStart();
        if (!ResultPanels.RatedJustNow) StartRoutine(ShowInterstitial());
        else AdsPlugin.Instance?.LoadRectangleAd();
    }

    public override void OnDisable() => GameplayAnalytics.DesignEvent(Navigation + "Close", 0f);

    public void _GameStart()
    {
        if (_IsGPLevelFinished)
        {
            ContinueBtn?.SceneObject.SetActive(true);
            _IsGPLevelFinished = false;
        }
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
            float amount = _TotalScore;
            ResultPanels.Show(TotalScore, amount);
            ResultPanels.AddCash(amount);
            DoubleRewardBtn?.SceneObject.SetActive(false);
            GameplayAnalytics.DesignEvent(Navigation + "DoubleRewardLevel_" + GameConstants.currentLevel, amount);
        }
        MediationSettings.canShowAlternativeAds = false;
        CityAds.PreloadRewarded();
    }

    public void Next()
    {
        GameplayAnalytics.DesignEvent(Navigation + "NextClick", 0f);
        Lock();
        DeferredInterstitial();
        StartRoutine(ChangeScene("GP"));
    }

    public void MainMenu()
    {
        GameConstants.Active_ModeScreen = true;
        Lock();
        GameplayAnalytics.DesignEvent(Navigation + "HomeClick", 0f);
        MediationSettings.canShowAlternativeAds = true;
        Time.TimeScale = 1f;
        StartRoutine(ChangeScene("MainMenu"));
        CitySound.HomeMusic();
    }

    public void Restart()
    {
        Lock();
        GameplayAnalytics.DesignEvent(Navigation + "RestartClick_Level_" + GameConstants.currentLevel, 0f);
        StartRoutine(ChangeScene("GP"));
    }

    public void Continue()
    {
        GameConstants.Active_ModeScreen = true;
        GameplayAnalytics.DesignEvent(Navigation + "ContinueClick", 0f);
        Lock();
        MediationSettings.canShowAlternativeAds = true;
        CitySound.HomeMusic();
        DeferredInterstitial();
        StartRoutine(ChangeScene("MainMenu"));
    }

    public void CompleteRestart()
    {
        CitySound.ResumeAll();
        GameConstants.currentLevel--;
        StartRoutine(ChangeScene("GP"));
    }

    private void Lock() => ResultPanels.Lock(DoubleRewardBtn, RestartBtn, NextBtn, ContinueBtn);

    private static void DeferredInterstitial()
    {
        if (!ResultPanels.TakeRatedJustNow()) return;
        AdsPlugin.Instance?.ShowLevelCompleteFailInterstitialAd();
    }

    private IEnumerator ShowInterstitial()
    {
        yield return Wait.Seconds(0.5f);
        var ads = AdsPlugin.Instance;
        ads?.LoadRectangleAd();
        ads?.ShowLevelCompleteFailInterstitialAd();
    }

    private IEnumerator ChangeScene(string sceneName)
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
