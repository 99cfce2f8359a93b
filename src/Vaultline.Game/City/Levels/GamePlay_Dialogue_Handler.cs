using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.City.Results;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The robbery level's HUD and panel flow in "BK". On creation it takes <see cref="Instance"/>; on its first frame it
/// raises the music, starts the level (<see cref="_GameStart"/>: gameplay music, time scale 1, registration, state
/// <see cref="EnumPanels.None"/> with the HUD panel shown) and resets the banner. The level ends exactly once:
/// <see cref="On_Complete"/> or <see cref="On_Failed"/> writes the result flags and the progress and loads "Complete";
/// later calls are ignored. Its buttons pause, resume, restart, skip and leave; F and G complete and fail the level
/// as test shortcuts.
/// </summary>
public sealed partial class GamePlay_Dialogue_Handler : Behaviour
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

    public static GamePlay_Dialogue_Handler? Instance;

    public SceneObject[] Panels = [];
    public EnumPanels ref_Enum_Panel;
    public Text? LevelComplete;
    public bool isLevelFinished;
    public SceneObject? Continuebtn;
    public SceneObject? skipLevel;
    public string CurrentScene = "BK";
    public SceneObject? _LoadingScreen;
    public readonly WiredEvent onskip = new();
    public SceneObject? LoadingBackgroundImage;
    public SceneObject? Door_OpenBtn;
    public SceneObject? PlayerControlles;

    static GamePlay_Dialogue_Handler() => ResetForLaunch();

    public override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    public override void Start()
    {
        CitySound.Service?.highVolume();
        _GameStart();
        var ads = AdsPlugin.Instance;
        ads?.HideBannerAd();
        ads?.LoadAdaptiveBannereAd();
    }

    public void _GameStart()
    {
        CitySound.GameplayMusic();
        Door_OpenBtn?.SetActive(false);
        Time.TimeScale = 1f;
        Game_Controller.Instance.ref_GamePlay_Dialogue_Handler = this;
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
                CompleteManager.SetResult(bkComplete: true);
                Engine.Scenes.LoadAsync(CompleteManager.SceneName);
                LoadingBackgroundImage?.SetActive(true);
                break;
            case EnumPanels.Failed:
                CompleteManager.SetResult(bkFailed: true);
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
        GameplayAnalytics.ProgressionEvent(ProgressionStatus.Complete, BankManager.ModeName, "Level_" + GameConstants.currentLevel);
        ref_Enum_Panel = EnumPanels.Complete;
        _Active_Enum();
        if (LevelComplete != null) LevelComplete.Content = "Level " + GameConstants.currentLevel + " Completed";
        var registry = Game_Controller.Instance;
        if (registry.ref_bankManager.IsAlive()) registry.ref_bankManager!.BonusReward();
        if (registry.ref_Timer.IsAlive()) registry.ref_Timer!.StopTimer();
        int progress = SettingsStore.GetInt(GameConstants.UNLOCK_RobberyLEVELS_PREF, 0);
        if (progress <= 6)
        {
            SettingsStore.SetInt(GameConstants.UNLOCK_RobberyLEVELS_PREF, progress + 1);
            GameConstants.currentLevel++;
        }
        else
        {
            SettingsStore.SetInt(GameConstants.UNLOCK_RobberyLEVELS_PREF, 6);
            GameConstants.currentLevel = 1;
        }
    }

    public void On_Failed()
    {
        if (IsOver) return;
        GameplayAnalytics.ProgressionEvent(ProgressionStatus.Fail, BankManager.ModeName, "Level_" + GameConstants.currentLevel);
        ref_Enum_Panel = EnumPanels.Failed;
        _Active_Enum();
        var timer = Game_Controller.Instance.ref_Timer;
        if (timer.IsAlive()) timer!.StopTimer();
        Time.TimeScale = 0f;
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
            skipLevel?.SetActive(false);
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
