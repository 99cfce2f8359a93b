using Vaultline.Engine;
using Vaultline.Game.City.Results;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The career level's HUD and panel flow in "GP", the twin of <see cref="GamePlay_Dialogue_Handler"/> on
/// <see cref="LevelHudBase"/>. On creation it takes <see cref="Instance"/>; on its first frame it asks for the banner
/// and starts the level (<see cref="_GameStart"/>: music down to 0.1, gameplay music, time scale 1, registration, state
/// <see cref="EnumPanels.None"/> with the HUD panel shown). The level ends exactly once: <see cref="On_Complete"/> or
/// <see cref="On_Failed"/> writes the result flags, ends the gameplay ad timer and loads "Complete"; later calls are
/// ignored. It pauses the gameplay ad timer while its pause panel is open. F and G complete and fail the level as test
/// shortcuts.
/// </summary>
public sealed partial class CustomHUD : LevelHudBase
{
    public static CustomHUD? Instance;

    public SceneObject? skip;
    public readonly WiredEvent ONsKIP = new();
    public SceneObject? LeftDoorButton;
    public SceneObject? RightDoorButton;

    static CustomHUD() => ResetForLaunch();

    public CustomHUD() : base(MenuScenes.Career)
    {
    }

    protected override SceneObject? SkipButton => skip;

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

    public override void On_Complete()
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

    public override void On_Failed()
    {
        if (IsOver) return;
        ref_Enum_Panel = EnumPanels.Failed;
        _Active_Enum();
        GameplayAnalytics.ProgressionEvent(ProgressionStatus.Fail, Level_Manager.ModeName, "Level_" + GameConstants.currentLevel);
        var timer = Game_Controller.Instance.ref_Timer;
        if (timer.IsAlive()) timer!.StopTimer();
    }

    protected override void ReportResult(bool complete)
    {
        if (complete) CompleteManager.SetResult(gpComplete: true);
        else CompleteManager.SetResult(gpFailed: true);
        AdsPlugin.Instance?.EndGamePlay();
    }

    private static void ResetForLaunch() => Instance = null;
}
