using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.City.Results;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The career level's HUD and panel flow in "GP", the twin of <see cref="GamePlay_Dialogue_Handler"/>. On creation it
/// takes <see cref="Instance"/>; on its first frame it asks for the banner and starts the level
/// (<see cref="_GameStart"/>: music down to 0.1, gameplay music, time scale 1, registration, state
/// <see cref="EnumPanels.None"/> with the HUD panel shown). The level ends exactly once: <see cref="On_Complete"/> or
/// <see cref="On_Failed"/> writes the result flags, ends the gameplay ad timer and loads "Complete"; later calls are
/// ignored. It pauses the gameplay ad timer while its pause panel is open. F and G complete and fail the level as test
/// shortcuts.
/// </summary>
public sealed partial class CustomHUD : Behaviour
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

    public static CustomHUD? Instance;

    public SceneObject[] Panels = [];
    public EnumPanels ref_Enum_Panel;
    public Text? LevelComplete;
    public bool isLevelFinished;
    public SceneObject? Continuebtn;
    public SceneObject? skip;
    public string CurrentScene = "GP";
    public SceneObject? _LoadingScreen;
    public readonly WiredEvent ONsKIP = new();
    public SceneObject? LeftDoorButton;
    public SceneObject? RightDoorButton;

    static CustomHUD() => ResetForLaunch();

    public override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    public override void Start()
    {
        AdsPlugin.Instance?.LoadAdaptiveBannereAd();
        _GameStart();
    }

    public void _GameStart()
    {
        CitySound.Service?.lowVolume(0.1f);
        CitySound.GameplayMusic();
        Time.TimeScale = 1f;
        Game_Controller.Instance.ref_customHUD = this;
        ref_Enum_Panel = EnumPanels.None;
        _Active_Enum();
    }

    public void _Active_Enum()
    {
        switch (ref_Enum_Panel)
        {
            case EnumPanels.None:
                Time.TimeScale = 1f;
                Active_Panels(HudPanel);
                break;
            case EnumPanels.Complete:
                CompleteManager.SetResult(gpComplete: true);
                AdsPlugin.Instance?.EndGamePlay();
                Engine.Scenes.LoadAsync(CompleteManager.SceneName);
                break;
            case EnumPanels.Failed:
                CompleteManager.SetResult(gpFailed: true);
                AdsPlugin.Instance?.EndGamePlay();
                Engine.Scenes.LoadAsync(CompleteManager.SceneName);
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

    public void On_Complete()
    {
        if (IsOver) return;
        GameplayAnalytics.ProgressionEvent(ProgressionStatus.Complete, Level_Manager.ModeName, "Level_" + GameConstants.currentLevel);
        if (LevelComplete != null) LevelComplete.Content = "Level " + GameConstants.currentLevel + " Completed";
        ref_Enum_Panel = EnumPanels.Complete;
        _Active_Enum();
        int progress = SettingsStore.GetInt(GameConstants.UNLOCK_LEVELS_PREF, 0);
        if (progress <= 9)
        {
            GameConstants.currentLevel++;
            SettingsStore.SetInt(GameConstants.UNLOCK_LEVELS_PREF, progress + 1);
        }
        var registry = Game_Controller.Instance;
        if (registry.ref_Timer.IsAlive()) registry.ref_Timer!.StopTimer();
        if (registry.ref_level_Manager.IsAlive()) registry.ref_level_Manager!.BonusReward();
    }

    public void On_Failed()
    {
        if (IsOver) return;
        ref_Enum_Panel = EnumPanels.Failed;
        _Active_Enum();
        GameplayAnalytics.ProgressionEvent(ProgressionStatus.Fail, Level_Manager.ModeName, "Level_" + GameConstants.currentLevel);
        var timer = Game_Controller.Instance.ref_Timer;
        if (timer.IsAlive()) timer!.StopTimer();
    }

    /// <summary>Marks the level as the mode's last one: the continue button then shows and the skip button hides.</summary>
    public void LevelFinished(bool value) => isLevelFinished = value;

    public override void Update()
    {
        if (Input.GetKeyDown(Key.F)) On_Complete();
        else if (Input.GetKeyDown(Key.G)) On_Failed();
        else if (isLevelFinished)
        {
            Continuebtn?.SetActive(true);
            skip?.SetActive(false);
        }
    }

    private bool IsOver => ref_Enum_Panel is EnumPanels.Complete or EnumPanels.Failed;

    private IEnumerator ChangeScene(string sceneName)
    {
        _LoadingScreen?.SetActive(true);
        yield return Wait.Seconds(5f);
        Engine.Scenes.LoadAsync(sceneName);
    }

    private static void ResetForLaunch() => Instance = null;
}
