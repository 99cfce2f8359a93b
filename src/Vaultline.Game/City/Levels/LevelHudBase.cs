using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.City.Results;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// What the robbery and the career HUDs share: the panel state machine, the panel switch, the last-level flag that
/// swaps skip for continue every frame, the F and G test shortcuts, the loading-screen scene change, the rewarded
/// skip request and the sound forwarders the wiring calls. Entering <see cref="EnumPanels.Complete"/> or
/// <see cref="EnumPanels.Failed"/> reports the result through the twin (<see cref="ReportResult"/>), then loads the
/// result scene; the twin decides when the level ends, what its buttons do and which scene registry slot it takes.
/// It lives as long as its scene.
/// </summary>
public abstract class LevelHudBase : Behaviour
{
    public enum EnumPanels
    {
        None = 0,
        Complete = 1,
        Failed = 2,
        pause = 3,
    }

    public const int HudPanel = 0;
    public const int PausePanel = 3;

    public SceneObject[] Panels = [];
    public EnumPanels ref_Enum_Panel;
    public Text? LevelComplete;
    public bool isLevelFinished;
    public SceneObject? Continuebtn;
    public string CurrentScene;
    public SceneObject? _LoadingScreen;

    private LevelFailure failure;

    protected LevelHudBase(string currentScene) => CurrentScene = currentScene;

    /// <summary>The skip button the last level hides; each twin names its own.</summary>
    protected abstract SceneObject? SkipButton { get; }

    protected bool IsOver => ref_Enum_Panel is EnumPanels.Complete or EnumPanels.Failed;

    /// <summary>Whether the level's own closing card (the complete panel) shows, so the end's moment needs no title of its own.</summary>
    private bool ClosingCardShown => Panels.Length > 1 && Panels[1].IsAlive() && Panels[1].ActiveInHierarchy;

    public void _Active_Enum()
    {
        switch (ref_Enum_Panel)
        {
            case EnumPanels.None:
                Time.TimeScale = 1f;
                Active_Panels(HudPanel);
                break;
            case EnumPanels.Complete:
                ReportResult(complete: true);
                var loading = Engine.Scenes.LoadAsync(MenuScenes.Complete);
                OnResultLoading(complete: true);
                LevelEndMoment.Play(loading, complete: true, titled: !ClosingCardShown);
                break;
            case EnumPanels.Failed:
                ReportResult(complete: false);
                CompleteManager.LastFailure = failure;
                var failing = Engine.Scenes.LoadAsync(MenuScenes.Complete);
                OnResultLoading(complete: false);
                LevelEndMoment.Play(failing, complete: false, titled: true);
                break;
            case EnumPanels.pause:
                Active_Panels(PausePanel);
                break;
        }
    }

    public void Active_Panels(int index)
    {
        for (int i = 0; i < Panels.Length; i++) Panels[i].SetActive(false);
        if (index >= 0 && index < Panels.Length) Panels[index].SetActive(true);
    }

    /// <summary>Marks the level as the mode's last one: the continue button then shows and the skip button hides.</summary>
    public void LevelFinished(bool value) => isLevelFinished = value;

    public abstract void On_Complete();

    public abstract void On_Failed();

    /// <summary>Fails the level for <paramref name="cause"/>, which the failed panel names; ignored once the level is over.</summary>
    public void On_Failed(LevelFailure cause)
    {
        if (IsOver) return;
        failure = cause;
        On_Failed();
    }

    /// <summary>The player was caught (by a guard or a camera): the level fails.</summary>
    public void On_Caught() => On_Failed(LevelFailure.Caught);

    public override void Update()
    {
        if (Input.GetKeyDown(Key.F)) On_Complete();
        else if (Input.GetKeyDown(Key.G)) On_Failed();
        else if (isLevelFinished)
        {
            Continuebtn?.SetActive(true);
            SkipButton?.SetActive(false);
        }
    }

    public void ShowRewardedVideo() => AdsPlugin.Instance?.ShowRewardedVideo(MediationSettings.rewardedVideoId, RewardedVideoCompleted);

    public abstract void RewardedVideoCompleted(string adUnitId, bool rewarded);

    public void PauseAllSound() => CitySound.PauseAll();

    public void DocumentPickSound() => CitySound.Service?.Documen_Pick();

    public void BtnClickSound() => CitySound.Click();

    /// <summary>Hands the level's result to the result scene, just before it loads.</summary>
    protected abstract void ReportResult(bool complete);

    /// <summary>Runs once the result scene was asked for.</summary>
    protected virtual void OnResultLoading(bool complete)
    {
    }

    protected IEnumerator ChangeScene(string sceneName)
    {
        _LoadingScreen?.SetActive(true);
        yield return Wait.Seconds(5f);
        Engine.Scenes.LoadAsync(sceneName);
    }
}
