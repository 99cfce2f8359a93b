using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Results;

/// <summary>
/// What both complete panels of the result scene do. The reward statics stay on each twin (they outlive the scene and
/// are reset per launch there); this class reaches them through <see cref="LevelFinished"/>, <see cref="TimeBonusAmount"/>,
/// <see cref="MissionRewardAmount"/> and <see cref="TotalScoreAmount"/>. On the first frame: the open event, listeners on next,
/// home, restart and continue, then the twin's extra ones; the mission reward (100 × the level number the HUD already
/// advanced) and the total; <see cref="_GameStart"/> (continue shown after the last level, the title, the three amounts,
/// the total paid into the cash); then the twin's interstitial, or the rectangle when the player has just rated. Next,
/// restart and continue lock the buttons (home does not); the scene change itself is each twin's own.
/// </summary>
public abstract class CompletePanelBase : Behaviour
{
    protected readonly string Navigation;
    private readonly string _sceneName;

    public Button? DoubleRewardBtn, MainMenuBtn, RestartBtn, NextBtn, ContinueBtn;
    public Text? MissionReward, TimeBonus, TotalScore, LevelComplete;

    protected CompletePanelBase(string modeName, string sceneName)
    {
        Navigation = "UI_Navigation:" + modeName + ":CompletePanel:";
        _sceneName = sceneName;
    }

    protected abstract ref bool LevelFinished { get; }
    protected abstract ref float TimeBonusAmount { get; }
    protected abstract ref float MissionRewardAmount { get; }
    protected abstract ref float TotalScoreAmount { get; }

    public override void Start()
    {
        GameplayAnalytics.DesignEvent(Navigation + "Open", 0f);
        NextBtn?.OnClick.AddListener(Next);
        MainMenuBtn?.OnClick.AddListener(MainMenu);
        RestartBtn?.OnClick.AddListener(Restart);
        ContinueBtn?.OnClick.AddListener(Continue);
        AttachExtraButtons();
        MissionRewardAmount = 100 * GameConstants.currentLevel;
        TotalScoreAmount = TimeBonusAmount + MissionRewardAmount;
        _GameStart();
        if (!ResultPanels.RatedJustNow) StartRoutine(ShowInterstitial());
        else AdsPlugin.Instance?.LoadRectangleAd();
    }

    public override void OnDisable() => GameplayAnalytics.DesignEvent(Navigation + "Close", 0f);

    public void _GameStart()
    {
        if (LevelFinished)
        {
            ContinueBtn?.SceneObject.SetActive(true);
            LevelFinished = false;
        }
        BeforeTitle();
        if (LevelComplete != null) LevelComplete.Content = ResultPanels.CompletedTitle(GameConstants.currentLevel - 1);
        ResultPanels.Show(MissionReward, MissionRewardAmount);
        ResultPanels.Show(TimeBonus, TimeBonusAmount);
        ResultPanels.Show(TotalScore, TotalScoreAmount);
        ResultPanels.AddCash(TotalScoreAmount);
    }

    public void ShowRewardedVideo() => AdsPlugin.Instance?.ShowRewardedVideo(MediationSettings.rewardedVideoId, RewardedVideoCompleted);

    public abstract void RewardedVideoCompleted(string adUnitId, bool rewarded);

    public void Next()
    {
        GameplayAnalytics.DesignEvent(Navigation + "NextClick", 0f);
        Lock();
        DeferredInterstitial();
        StartRoutine(ChangeScene(_sceneName));
    }

    public abstract void MainMenu();

    public void Restart()
    {
        Lock();
        GameplayAnalytics.DesignEvent(Navigation + "RestartClick_Level_" + GameConstants.currentLevel, 0f);
        StartRoutine(ChangeScene(_sceneName));
    }

    public abstract void Continue();

    public void CompleteRestart()
    {
        CitySound.ResumeAll();
        GameConstants.currentLevel--;
        StartRoutine(ChangeScene(_sceneName));
    }

    /// <summary>Listeners a twin attaches after the four every complete panel has.</summary>
    protected virtual void AttachExtraButtons()
    {
    }

    /// <summary>Runs in <see cref="_GameStart"/> just before the title is written.</summary>
    protected virtual void BeforeTitle()
    {
    }

    protected void Lock() => ResultPanels.Lock(DoubleRewardBtn, RestartBtn, NextBtn, ContinueBtn);

    /// <summary>The interstitial a rating held back when the panel opened, asked for by Next or Continue.</summary>
    protected void DeferredInterstitial()
    {
        if (!ResultPanels.TakeRatedJustNow()) return;
        ShowDeferredInterstitial();
    }

    protected abstract void ShowDeferredInterstitial();

    protected abstract IEnumerator ShowInterstitial();

    protected abstract IEnumerator ChangeScene(string sceneName);
}
