using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Menus;

/// <summary>
/// The robbery level map ("RobberyLevel"): the six bank levels, played in order; Play leads, after a loading screen, to
/// the character shop. Its cells keep their scene layout and only their lock, shine, label and look are set. Reached
/// from the mode screen's robbery card; Back returns to the main menu's mode screen.
/// </summary>
public sealed class RobberyLevelSelection : LevelGrid
{
    public const int Levels = 6;
    public const float PlayDelay = 5f;
    public const int FreeCash = 100;

    public static RobberyLevelSelection? instance;

    public SceneObject? VideoPanel;

    protected override int CellCount => Levels;
    protected override string UnlockKey => PersistedKeys.RobberylevelNumber;
    protected override ref int CrossSceneCount => ref GameConstants.unlockedRobberyLevels;
    protected override int CrossSceneCap => Levels;
    protected override int UnlockLevelStop => 19;
    protected override int CompleteAllCount => 20;
    protected override bool ShowsCells => false;
    protected override bool UsesScrollBar => false;

    static RobberyLevelSelection() => ResetForLaunch();

    internal static void ResetForLaunch() => instance = null;

    public override void Awake() => instance = this;

    public override void OnEnable() => GameplayAnalytics.DesignEvent("UI_Navigation:BankRobberyMode:LevelSelection:Open", 0f);

    public override void OnDisable() => GameplayAnalytics.DesignEvent("UI_Navigation:BankRobberyMode:LevelSelection:Close", 0f);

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

    public void ShowRewardedVideo() => MenuAds.ShowRewarded(RewardedVideoCompleted);

    /// <summary>The free-cash video closed: pays <see cref="FreeCash"/> when earned, and always readies the next video.</summary>
    public void RewardedVideoCompleted(string adUnitId, bool earned)
    {
        if (earned)
        {
            GameplayAnalytics.DesignEvent("UI_Navigation:BankRobberyMode:LevelSelection:RewardedVideoFreeCoins", FreeCash);
            GameConstants.CashPref = MenuCash.Add(FreeCash);
            VideoPanel?.SetActive(false);
        }
        MediationSettings.canShowAlternativeAds = false;
        MenuAds.PreloadRewarded();
    }
}
