using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Menus;

/// <summary>
/// The robbery level map ("RobberyLevel"): the six bank levels, played in order; Play leads, after a loading screen, to
/// the character shop. Its cells keep their scene layout and only their lock, shine, label and look are set. Reached
/// from the mode screen's robbery card; Back returns to the main menu's mode screen.
/// </summary>
public sealed class RobberyLevelSelection : ModeLevelSelection
{
    public const int Levels = 6;
    public const float PlayDelay = 5f;

    public static RobberyLevelSelection? instance;

    public SceneObject? VideoPanel;

    protected override string UnlockKey => PersistedKeys.RobberylevelNumber;
    protected override ref int CrossSceneCount => ref GameConstants.unlockedRobberyLevels;
    protected override int UnlockLevelStop => 19;
    protected override int CompleteAllCount => 20;
    protected override bool ShowsCells => false;
    protected override bool UsesScrollBar => false;

    static RobberyLevelSelection() => ResetForLaunch();

    public RobberyLevelSelection() : base("BankRobberyMode", Levels)
    {
    }

    protected override SceneObject? FreeCashPanel => VideoPanel;

    internal static void ResetForLaunch() => instance = null;

    public override void Awake() => instance = this;

    protected override void BeginSetUp()
    {
        FirebaseConfig.LogEvent("RobberyLevelSelection_ScreenOpen");
        Time.TimeScale = 1f;
        GameConstants.currentLevel = 1;
    }

    public void OnNextClick()
    {
        MenuSound.Click();
        loadingScreen?.SetActive(true);
        GameplayAnalytics.DesignEvent("UI_Navigation:BankRobberyMode:LevelSelection:SelectLevel_" + GameConstants.currentLevel, 0f);
        MenuAds.Interstitial();
        Invoke(nameof(loadCS), PlayDelay);
    }

    private void loadCS() => Engine.Scenes.LoadAsync(LoadScene);

    public void OnBackClick()
    {
        MenuSound.Click();
        Engine.Scenes.LoadAsync(MenuScenes.MainMenu);
        GameplayAnalytics.DesignEvent("UI_Navigation:BankRobberyMode:LevelSelection:BackClick", 0f);
        GameConstants.Active_ModeScreen = true;
        MenuAds.Interstitial();
    }
}
