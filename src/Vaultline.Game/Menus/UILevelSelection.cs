using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Menus;

/// <summary>
/// The continue grid ("UILevelSelection"): ten career levels, reached from the main menu's Continue; a click on an
/// unlocked level goes straight into the career level, a click on a locked one opens the lock panel. It reads the
/// career unlock count from its key each time it opens, so levels won during the run show. Its cash label is set once.
/// </summary>
public sealed class UILevelSelection : LevelGrid
{
    public const int Levels = 10;
    public const float PlayDelay = 2f;

    public static UILevelSelection? instance;

    public Text? UnlockLevelText;

    protected override int CellCount => Levels;
    protected override string UnlockKey => PersistedKeys.CareerlevelNumber;
    protected override ref int CrossSceneCount => ref GameConstants.unlockedLevels;
    protected override int CrossSceneCap => 20;
    protected override int UnlockLevelStop => 19;
    protected override int CompleteAllCount => 20;
    protected override bool RefreshesCashEveryFrame => false;

    static UILevelSelection() => ResetForLaunch();

    internal static void ResetForLaunch() => instance = null;

    public override void Awake() => instance = this;

    protected override void BeginSetUp()
    {
        GameConstants.unlockedLevels = SettingsStore.GetInt(UnlockKey);
        Log.Info("UILevelSelection: career levels unlocked " + GameConstants.unlockedLevels);
    }

    protected override int ReadUnlockCount() => GameConstants.unlockedLevels;

    protected override void OnCellStars(int stars) => Log.Info("Stars are " + stars);

    protected override void OnLockedLevelClick()
    {
        if (UnlockLevelText != null) UnlockLevelText.Content = "Watch video Ad to unlock level " + (unLockedLevels + 1);
        LockPanel?.SetActive(true);
    }

    protected override void OnLevelSelected() => PlaySelected();

    /// <summary>Play, as a button binds it; the scene name it is given is not used: the continue grid always plays the career level.</summary>
    public void OnNextClick(string sceneName) => PlaySelected();

    private void PlaySelected()
    {
        MenuSound.Click();
        GameConstants.currentLevel = currentSelectedLevel;
        loadingScreen?.SetActive(true);
        Invoke(nameof(LoadLevel), PlayDelay);
    }

    private void LoadLevel() => Engine.Scenes.LoadAsync(MenuScenes.Career);

    public void OnBackClick()
    {
        MenuSound.Click();
        Engine.Scenes.LoadAsync(GameConstants.UINumber == 1 ? MenuScenes.ModeSelection : MenuScenes.ModeSelectionVariant);
    }

    public void back() => Engine.Scenes.LoadAsync(MenuScenes.MainMenu);

    public void OnClickWatchVideo()
    {
        // Kept for scene wiring; the continue grid offers no video of its own.
    }

    public void SliderValue()
    {
        // Kept for scene wiring; the scroll position is set from SliderValues during set-up and on a click.
    }

    public void ShowSummeryText(int level)
    {
        // Kept for scene wiring; the continue grid shows no level summary.
    }

    public void onInterstitialAdClose(string adUnitId)
    {
        // Kept as an interstitial close callback for scene wiring; nothing follows an interstitial on this grid.
    }
}
