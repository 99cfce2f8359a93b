using Vaultline.Engine;
using Vaultline.Game.City.Results;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The robbery level's HUD and panel flow in "BK", on <see cref="LevelHudBase"/>. On creation it takes
/// <see cref="Instance"/>; on its first frame it raises the music, starts the level (<see cref="_GameStart"/>: gameplay
/// music, time scale 1, registration, state <see cref="EnumPanels.None"/> with the HUD panel shown) and resets the
/// banner. The level ends exactly once: <see cref="On_Complete"/> or <see cref="On_Failed"/> writes the result flags
/// and the progress, loads "Complete" and shows its loading background when the level was completed; later calls are
/// ignored. Its buttons pause, resume, restart, skip and leave; F and G complete and fail the level as test shortcuts.
/// </summary>
public sealed partial class GamePlay_Dialogue_Handler : LevelHudBase
{
    public static GamePlay_Dialogue_Handler? Instance;

    public SceneObject? skipLevel;
    public readonly WiredEvent onskip = new();
    public SceneObject? LoadingBackgroundImage;
    public SceneObject? Door_OpenBtn;
    public SceneObject? PlayerControlles;

    static GamePlay_Dialogue_Handler() => ResetForLaunch();

    public GamePlay_Dialogue_Handler() : base(MenuScenes.Robbery)
    {
    }

    protected override SceneObject? SkipButton => skipLevel;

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

    public override void On_Complete()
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

    public override void On_Failed()
    {
        if (IsOver) return;
        GameplayAnalytics.ProgressionEvent(ProgressionStatus.Fail, BankManager.ModeName, "Level_" + GameConstants.currentLevel);
        ref_Enum_Panel = EnumPanels.Failed;
        _Active_Enum();
        var timer = Game_Controller.Instance.ref_Timer;
        if (timer.IsAlive()) timer!.StopTimer();
        Time.TimeScale = 0f;
    }

    protected override void ReportResult(bool complete)
    {
        if (complete) CompleteManager.SetResult(bkComplete: true);
        else CompleteManager.SetResult(bkFailed: true);
    }

    protected override void OnResultLoading(bool complete)
    {
        if (complete) LoadingBackgroundImage?.SetActive(true);
    }

    private static void ResetForLaunch() => Instance = null;
}
