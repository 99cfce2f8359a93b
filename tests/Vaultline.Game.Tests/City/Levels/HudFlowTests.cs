/*
 * Launches a bank or career level in a test host, presses keys and HUD buttons, and checks the
 * static state this leaves: the saved unlock key, the current level, the four end flags, the time
 * scale and the scene loads counted in the log. Most tests run once per scene and pick the key and
 * the expected flags by scene name. Key F completes a level and key G fails it. Scene changes
 * follow some time after the input, so the tests advance the host before they look for them.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Ads.Overlay;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Levels;

/// <summary>The in-level HUDs of both modes: the end of a level, the progress it writes, pause, restart and the rewarded skip.</summary>
public class HudFlowTests
{
    /// <summary>
    /// A completion raises the saved key by one whatever level was played: key 3 on level 2 gives
    /// key 4 and level 3. A missing key counts as 0 and becomes 1. At the top the modes differ: a
    /// career key of 10 or more leaves key and level as they are, while a bank key of 7 goes back
    /// to 6 and the level to 1.
    /// </summary>
    [Theory]
    [InlineData(Bank, 3, 2, 4, 3)]
    [InlineData(Bank, 7, 2, 6, 1)]
    [InlineData(Bank, -1, 2, 1, 3)]
    [InlineData(Bank, 6, 6, 7, 7)]
    [InlineData(Career, -1, 2, 1, 3)]
    [InlineData(Career, 9, 4, 10, 5)]
    [InlineData(Career, 10, 4, 10, 4)]
    [InlineData(Career, 12, 4, 12, 4)]
    public void CompletingALevelRaisesTheProgressAndTheLevel(string scene, int keyBefore, int level, int keyAfter, int levelAfter)
    {
        string key = scene == Bank ? GameConstants.UNLOCK_RobberyLEVELS_PREF : GameConstants.UNLOCK_LEVELS_PREF;
        using var host = Level(scene, level);
        // A negative case value stands for a key that was never saved, so the key is deleted
        // instead of being written as -1.
        if (keyBefore >= 0) SettingsStore.SetInt(key, keyBefore);
        else SettingsStore.DeleteKey(key);

        host.Key(Key.F);

        Assert.Equal((keyAfter, levelAfter), (Saved(key), GameConstants.currentLevel));
        // The flags come in the order robbery completed, robbery failed, career completed, career
        // failed, so each mode may touch only its own pair.
        Assert.Equal(scene == Bank ? (true, false, false, false) : (false, false, true, false), Flags);
        host.RunUntilScene("Complete", 2);
    }

    [Theory]
    [InlineData(Bank)]
    [InlineData(Career)]
    public void ALevelEndsOnceACompletionAfterwardsAndAFailureAfterThatChangeNothing(string scene)
    {
        using var host = Level(scene, 2);
        // Both keys start at 2, so the same expected value of 3 holds for either scene.
        SettingsStore.SetInt(GameConstants.UNLOCK_RobberyLEVELS_PREF, 2);
        SettingsStore.SetInt(GameConstants.UNLOCK_LEVELS_PREF, 2);
        host.Key(Key.F);
        // Read before the later key presses, so the completion flag is judged on the first F
        // alone.
        var ended = Flags;
        host.Key(Key.F);
        host.Key(Key.G);
        // One completion takes level 2 to 3; if the second F counted as well, the level and the
        // key would stand at 4.
        Assert.Equal(3, GameConstants.currentLevel);
        Assert.Equal(3, Saved(scene == Bank ? GameConstants.UNLOCK_RobberyLEVELS_PREF : GameConstants.UNLOCK_LEVELS_PREF));
        Assert.Equal(scene == Bank ? (true, false, false, false) : (false, false, true, false), ended);
        Assert.False(Flags.Item2 || Flags.Item4, $"no failure recorded after the completion: {Flags}");
    }

    [Theory]
    [InlineData(Bank, 0f)]
    [InlineData(Career, 1f)]
    public void AFailureIsAcceptedOnceTheRobberyStopsTimeAndTheCareerDoesNot(string scene, float timeScale)
    {
        using var host = Level(scene, 3);
        host.StartMission();
        host.Key(Key.G);
        // The F after the failure must be ignored: the level stays at 3 and no completion flag
        // joins the failure flag.
        host.Key(Key.F);
        Assert.Equal(scene == Bank ? (false, true, false, false) : (false, false, false, true), Flags);
        Assert.Equal((3, timeScale, false), (GameConstants.currentLevel, Time.TimeScale, Countdown.isTimerRunning));
    }

    [Theory]
    [InlineData(Bank)]
    [InlineData(Career)]
    public void PausingThenPressingFCompletesTheLevelFromThePausePanel(string scene)
    {
        using var host = Level(scene, 1);
        host.StartMission();
        host.Press("HUD/Pause");
        Assert.Equal((0f, true), (Time.TimeScale, SceneObject.Find(CanvasOf(scene) + "/PausePanel")!.ActiveSelf));
        // The time scale is 0 here, so reaching the result scene also shows that the pause does
        // not hold up the end of the level.
        host.Key(Key.F);
        Assert.Equal(scene == Bank ? (true, false, false, false) : (false, false, true, false), Flags);
        host.RunUntilScene("Complete", 2);
    }

    [Theory]
    [InlineData(Bank)]
    [InlineData(Career)]
    public void RestartShowsTheLoadingScreenAndReloadsTheSameLevelFiveSecondsLater(string scene)
    {
        using var host = Level(scene, 4);
        host.StartMission();
        host.Press("HUD/Pause");
        host.Press("PausePanel/Restart");
        Assert.True(SceneObject.Find(CanvasOf(scene) + "/LoadingScreen")!.ActiveSelf);
        // Counted after the press, so the load made by the launch is already in the number and
        // only the restart can add to it.
        int loads = Log.Count("Scene loaded: " + scene);
        // The two waits bracket the five seconds: no load yet at 4.9, exactly one more by 5.5.
        host.RunFor(4.9);
        Assert.Equal(loads, Log.Count("Scene loaded: " + scene));
        host.RunFor(0.6);
        Assert.Equal(loads + 1, Log.Count("Scene loaded: " + scene));
        Assert.Equal(4, GameConstants.currentLevel);
    }

    [Theory]
    [InlineData(Bank, 3, 2)]
    [InlineData(Bank, 1, 1)]
    [InlineData(Career, 3, 2)]
    [InlineData(Career, 1, 1)]
    public void TheLevelBeforeIsReplayedButNeverLevelZero(string scene, int level, int replayed)
    {
        // Level 3 goes back to 2, but level 1 stays at 1, because the step back stops at the first
        // level.
        using var host = Level(scene, level);
        if (scene == Bank) Registry.ref_GamePlay_Dialogue_Handler!.CompleteRestart();
        else Registry.ref_customHUD!.CompleteRestart();
        Assert.Equal(replayed, GameConstants.currentLevel);
        // The launch wrote the first load line, so the replay is the second.
        host.RunUntil(() => Log.Count("Scene loaded: " + scene) == 2, 6, "the replay");
    }

    [Fact]
    public void TheLastRobberyLevelOffersContinueInsteadOfSkipAndContinueLeadsToTheCareerWithItsIntroShown()
    {
        using var host = Level(Bank, 6);
        host.StartMission();
        host.Press("HUD/Pause");
        // The pair reads as Continue present and Skip absent; on level 6 there is no next robbery
        // to skip to.
        Assert.Equal((true, false), (SceneObject.Find("BankCanvas/PausePanel/Continue") != null, SceneObject.Find("BankCanvas/PausePanel/Skip") != null));
        host.Press("PausePanel/Continue");
        // These values are checked right after the press, before the main menu loads, so they must
        // be written by the button and not by the menu.
        Assert.Equal((1, 2, true), (Saved(PersistedKeys.Cutscene), Saved(PersistedKeys.ModeSelection), GameConstants.Active_ModeScreen));
        host.RunUntilScene("MainMenu", 6);
    }

    [Theory]
    [InlineData(Bank, true)]
    [InlineData(Bank, false)]
    [InlineData(Career, true)]
    [InlineData(Career, false)]
    public void AWatchedSkipVideoPlaysTheNextLevelAndAnUnwatchedOneChangesNothing(string scene, bool watched)
    {
        string key = scene == Bank ? GameConstants.UNLOCK_RobberyLEVELS_PREF : GameConstants.UNLOCK_LEVELS_PREF;
        using var host = WithAds(scene, 2);
        SettingsStore.SetInt(key, 2);
        host.StartMission();
        host.Press("HUD/Pause");
        host.Press("PausePanel/Skip");
        // Taken before the video is closed, so a load caused by the reward shows up as one more.
        int loads = Log.Count("Scene loaded: " + scene);
        var ad = ShownRewarded(host);
        // Closing the video before the reward is earned is what makes it unwatched; the watched
        // case has to wait for the reward first.
        if (watched) host.RunUntil(() => ad.RewardEarned, 6, "the reward");
        ad.Close();
        host.Step(2);

        Assert.Equal(watched ? (3, 3) : (2, 2), (Saved(key), GameConstants.currentLevel));
        // Longer than the delay before a level loads, so an unchanged count in the unwatched case
        // means no load was pending.
        host.RunFor(5.5);
        Assert.Equal(watched ? loads + 1 : loads, Log.Count("Scene loaded: " + scene));
    }

    /// <summary>
    /// Either network may serve the video, so both are asked on each check. The condition also
    /// stores what it finds, which is why the local holds an ad once the wait is met.
    /// </summary>
    private static ShownAd ShownRewarded(TestHost host)
    {
        ShownAd? ad = null;
        host.RunUntil(() => (ad = AdNetworkSdk.Test.Showing ?? AdMediationSdk.Test.Showing) != null, 3, "the rewarded video");
        return ad!;
    }
}
