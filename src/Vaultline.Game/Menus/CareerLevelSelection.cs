using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Menus;

/// <summary>
/// The career level map ("CareerLevelSelection"): eight career levels; Play leads, after a short loading screen, to the
/// character shop. Reached from the mode screen's career card; Back returns to the main menu's mode screen.
/// </summary>
public sealed class CareerLevelSelection : ModeLevelSelection
{
    public const int Levels = 8;
    public const float PlayDelay = 3f;

    public static CareerLevelSelection? instance;

    public SceneObject? RewardeVideoPanel;

    protected override string UnlockKey => PersistedKeys.CareerlevelNumber;
    protected override ref int CrossSceneCount => ref GameConstants.unlockedLevels;
    protected override int UnlockLevelStop => Levels;
    protected override int CompleteAllCount => Levels;

    static CareerLevelSelection() => ResetForLaunch();

    public CareerLevelSelection() : base("CareerMode", Levels)
    {
    }

    protected override SceneObject? FreeCashPanel => RewardeVideoPanel;

    internal static void ResetForLaunch() => instance = null;

    public override void Awake() => instance = this;

    protected override void BeginSetUp()
    {
        FirebaseConfig.LogEvent("CareerLevelSelection_ScreenOpen");
        GameConstants.currentLevel = 1;
    }

    /// <summary>Play: the selected level (the highest unlocked one unless another was picked) after the loading screen.</summary>
    public void OnNextClick()
    {
        MenuSound.Click();
        loadingScreen?.SetActive(true);
        GameplayAnalytics.DesignEvent("UI_Navigation:CareerLevelSelection:SelectLevel_" + GameConstants.currentLevel, 0f);
        Invoke(nameof(loadCS), PlayDelay);
    }

    private void loadCS() => Engine.Scenes.LoadAsync(LoadScene);

    public void OnBackClick()
    {
        GameplayAnalytics.DesignEvent("UI_Navigation:CareerMode:LevelSelection:BackClick", 0f);
        MenuSound.Click();
        Engine.Scenes.LoadAsync(MenuScenes.MainMenu);
        GameConstants.Active_ModeScreen = true;
    }

    public void OnClickWatchVideo()
    {
        // Kept for scene wiring; the free-cash video is ShowRewardedVideo.
    }
}
