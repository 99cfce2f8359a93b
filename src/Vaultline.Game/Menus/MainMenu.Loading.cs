using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Menus;

/// <summary>
/// The menu's loading bar: a short staged fill (fifteen steps of 0.1 s, 0.02 each) and then the real progress of the
/// asynchronous load, both shown on <see cref="InnerBar"/> over the menu's loading screen. Scaled time.
/// </summary>
public sealed partial class MainMenu
{
    public const int StagedSteps = 15;
    public const float StagedStepSeconds = 0.1f;
    public const float StagedStepFill = 0.02f;

    public void btn_play(string sceneName)
    {
        MenuSound.Click();
        GameplayAnalytics.DesignEvent("UI_Navigation:MainMenu:PlayClick", 0f);
        SettingsStore.SetInt(PersistedKeys.CurrentLevel, 1);
        GameConstants.currentLevel = 1;
        StartRoutine(StagedLoading(sceneName));
    }

    public void Continue()
    {
        OwnClick();
        GameplayAnalytics.DesignEvent("UI_Navigation:MainMenu:ContinueClick", 0f);
        Log.Info("scene change here");
        StartRoutine(BarLoading(MenuScenes.UILevelSelection));
    }

    private IEnumerator StagedLoading(string sceneName)
    {
        loadingScreen?.SetActive(true);
        for (int step = 0; step < StagedSteps; step++)
        {
            yield return Wait.Seconds(StagedStepSeconds);
            if (InnerBar != null) InnerBar.FillAmount += StagedStepFill;
        }
        yield return BarLoading(sceneName);
    }

    /// <summary>The bar follows the load; the loading screen shows also when Continue starts here, so the bar is seen.</summary>
    private IEnumerator BarLoading(string sceneName)
    {
        loadingScreen?.SetActive(true);
        Time.TimeScale = 1f;
        var load = Engine.Scenes.LoadAsync(sceneName);
        load.AllowSceneActivation = true;
        while (!load.IsDone)
        {
            if (InnerBar != null) InnerBar.FillAmount = load.Progress;
            yield return null;
        }
    }
}
