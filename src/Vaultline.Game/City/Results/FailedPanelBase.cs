using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Results;

/// <summary>
/// What both failed panels of the result scene do. On the first frame: the open event, one listener on each of skip,
/// home and restart (in that order), the banner swapped for the rectangle, and the skip button hidden after the mode's
/// last level (clearing that mode's flag) or once the mode's progress reaches its cap. The close event goes out when the
/// panel is disabled. A scene change restores the time scale, clicks, swaps the twin's result ad for the banner, shows
/// the loading panel and loads the scene after 5 s. What the buttons do in between is each twin's own.
/// </summary>
public abstract class FailedPanelBase : Behaviour
{
    protected readonly string Navigation;
    private readonly string _unlockPref;
    private readonly int _skipCap;

    public Button? RestartBtn, MainMenuBtn, SkipBtn;

    /// <summary>The panel's title and line, which name what ended the level.</summary>
    public Text? Title, Line;

    protected FailedPanelBase(string modeName, string unlockPref, int skipCap)
    {
        Navigation = "UI_Navigation:" + modeName + ":";
        _unlockPref = unlockPref;
        _skipCap = skipCap;
    }

    /// <summary>The mode's own "last level was just played" static, which the failed panel consumes.</summary>
    protected abstract bool LevelFinished { get; set; }

    /// <summary>The twin's title and line for <paramref name="failure"/>.</summary>
    protected abstract (string Title, string Line) MessageFor(LevelFailure failure);

    public override void Start()
    {
        GameplayAnalytics.DesignEvent(Navigation + "FailPanel:Open", 0f);
        var (title, line) = MessageFor(CompleteManager.LastFailure);
        if (Title != null) Title.Content = title;
        if (Line != null) Line.Content = line;
        SkipBtn?.OnClick.AddListener(ShowRewardedVideo);
        MainMenuBtn?.OnClick.AddListener(MainMenu);
        RestartBtn?.OnClick.AddListener(Restart);
        var ads = AdsPlugin.Instance;
        ads?.HideBannerAd();
        ads?.LoadRectangleAd();
        if (LevelFinished)
        {
            SkipBtn?.SceneObject.SetActive(false);
            LevelFinished = false;
        }
        else if (SettingsStore.GetInt(_unlockPref) >= _skipCap) SkipBtn?.SceneObject.SetActive(false);
    }

    public override void OnDisable() => GameplayAnalytics.DesignEvent(Navigation + "FailPanel:Close", 0f);

    public abstract void Restart();

    public abstract void MainMenu();

    public void ShowRewardedVideo()
    {
        Log.Info("Here 1");
        AdsPlugin.Instance?.ShowRewardedVideo(MediationSettings.rewardedVideoId, RewardedVideoCompleted);
    }

    public abstract void RewardedVideoCompleted(string adUnitId, bool rewarded);

    /// <summary>Takes down the ad the twin shows over the panel before the loading panel covers it.</summary>
    protected abstract void HideResultAd(AdsPlugin? ads);

    protected IEnumerator ChangeScene(string sceneName)
    {
        Time.TimeScale = 1f;
        CitySound.Click();
        var ads = AdsPlugin.Instance;
        HideResultAd(ads);
        ads?.LoadAdaptiveBannereAd();
        CompleteManager.Instance?.LoadingPanel?.SetActive(true);
        yield return Wait.Seconds(5f);
        Engine.Scenes.LoadAsync(sceneName);
    }
}
