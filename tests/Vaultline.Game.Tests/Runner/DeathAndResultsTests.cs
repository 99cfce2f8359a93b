/*
 * Plays out the end of a run: death, the revival offer, the give-up, the gift box, the results and
 * the ways out of them. Running starts a hosted game with prepared settings and ghosts the hero so
 * that the track cannot end the run first; Die and GiveUp then move the run to the offer and past
 * it. The tests click buttons by their path in the canvas and read texts, the wallet and static
 * state between steps. The order matters, since the results appear only after the offer has gone
 * and, when there is one, the gift box has been closed.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Core.State;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Ui;
using Vaultline.Game.Tests.Support;
using EngineCamera = Vaultline.Engine.Camera;

namespace Vaultline.Game.Tests.Runner;

/// <summary>
/// The end of a run in the real scene, the hero let through the track and killed on cue: the revival's rising price,
/// the give-up and its results, each coin credited once, the gift box before the results, play again and the exits.
/// </summary>
public class DeathAndResultsTests
{
    private const string Revive = "RunnerCanvas/Revive/Card/Use";

    /// <summary>
    /// The given keys are added to hd = 1, so a test names only the settings it cares about. A test
    /// that needs hd unset has to launch its own host.
    /// </summary>
    private static TestHost Running(params (string Key, int Value)[] keys)
    {
        var host = GameHost.Launch(startScene: RunnerStage.Name, prepare: dir => DataFiles.WriteSettings(dir, [("hd", 1), .. keys]));
        host.UntilRunning();
        host.Ghost();
        return host;
    }

    private static UImanager Ui => UImanager.uimanager!;

    /// <summary>
    /// Calls the death directly, then waits, because the offer is not up until some steps later.
    /// </summary>
    private static void Die(TestHost host)
    {
        Playermuving.player!.enterthedie();
        host.RunUntil(() => host.Shows("RunnerCanvas/Revive"), 1, "the revival offer");
    }

    /// <summary>
    /// Clicks nothing: the offer runs out by itself, and this only waits for it to leave the
    /// screen.
    /// </summary>
    private static void GiveUp(TestHost host) => host.RunUntil(() => !host.Shows("RunnerCanvas/Revive"), 3, "the give-up");

    [Fact]
    public void Revivals_in_one_run_cost_1_2_8_and_16_keys_and_the_run_goes_on_with_its_score()
    {
        using var host = Running(("key", 30));
        var asked = new List<int>();
        foreach (int _ in new[] { 1, 2, 3, 4 })
        {
            host.RunFor(1);
            // The score is counted from this stored start, so finding it unchanged after the
            // revival means that the distance run so far still counts.
            float scoreStart = Playermuving.player!.savethetranformcheckformuvingvoin;
            Die(host);
            asked.Add(Ui.needkey);
            Assert.Equal(Ui.needkey.ToString(), host.TextAt("RunnerCanvas/Revive/Card/Need"));
            host.Click(Revive);
            host.RunUntil(() => Playermuving.isplay, 2, "the run going on");
            Assert.Equal(scoreStart, Playermuving.player.savethetranformcheckformuvingvoin);
        }
        Assert.Equal([1, 2, 8, 16], asked);
        // The four prices add up to 1 + 2 + 8 + 16 = 27, which leaves 3 of the 30 keys.
        Assert.Equal(30 - 27, managerdata.manager!.getkey());
        Assert.Equal(4, Ui.checkthedie);
    }

    [Fact]
    public void Without_keys_the_offer_says_so_then_gives_up_into_the_results_counting_up_to_the_run()
    {
        // A stored best this high cannot be beaten in a short run, so the best row must still show
        // it at the end.
        using var host = Running(("coinmuving", 999_999));
        host.RunFor(2);
        Die(host);
        // Read after the death, when the run's score is final, to compare with the value that the
        // results count up to.
        int score = UImanager.coinmuving;
        host.Click(Revive);
        Assert.True(host.Shows("RunnerCanvas/Revive/NotEnough"));
        GiveUp(host);
        Assert.False(Playermuving.isplay);
        Assert.Equal(5000, UImanager.coinforuplv);
        Assert.Equal(3f, Camerafolow().FarClip);
        host.RunFor(1);
        Assert.True(host.Shows("RunnerCanvas/Lost"));
        host.RunFor(1.4);
        Assert.Equal(score.ToString(), host.TextAt("RunnerCanvas/Lost/Card/DistanceRow/Value"));
        Assert.Equal("999999", host.TextAt("RunnerCanvas/Lost/Card/BestRow/Value"));
        Assert.True(host.Shows("RunnerCanvas/Lost/Card/PlayAgain"));
    }

    private static EngineCamera Camerafolow() => Vaultline.Game.Runner.Camera.Camerafolow.camfolowplayer!.View!;

    [Fact]
    public void Coins_are_credited_once_each_120_then_30_after_a_revival_and_the_first_death_writes_hd()
    {
        // Launched without Running because hd must be absent here: the first death is what writes
        // it. The single key pays for the one revival.
        using var host = GameHost.Launch(startScene: RunnerStage.Name, prepare: dir => DataFiles.WriteSettings(dir, [("key", 1), ("coinmuving", 999_999)]));
        host.UntilRunning();
        host.Ghost();
        UImanager.coin = 120;
        Die(host);
        Assert.Equal(1, SettingsStore.GetInt(PersistedKeys.Hd));
        Assert.Equal(120, managerdata.manager!.Getcoin());
        host.Click(Revive);
        host.RunUntil(() => Playermuving.isplay, 2, "the run going on");
        host.Ghost();
        // UImanager.coin is the total of the run, not what came since the revival. Of these 150,
        // 120 were credited at the first death, so the second adds 30; crediting the whole again
        // would make the wallet 270.
        UImanager.coin = 150;
        Die(host);
        Assert.Equal(150, managerdata.manager.Getcoin());
        GiveUp(host);
        host.RunFor(2.5);
        Assert.Equal("150", host.TextAt("RunnerCanvas/Lost/Card/RunCoinsRow/Value"));
        Assert.Equal("150", host.TextAt("RunnerCanvas/Lost/Card/WalletRow/Value"));
    }

    [Fact]
    public void The_count_up_climbs_a_twentieth_a_step_and_ends_exactly_on_the_run()
    {
        using var host = Running();
        var seen = new List<string>();
        Ui.StartRoutine(Ui.delayforcoinmuving(59, 7));
        for (int i = 0; i < 80; i++)
        {
            host.Step();
            var shown = host.TextAt("RunnerCanvas/Lost/Card/DistanceRow/Value");
            // Keeps a text only when it differs from the last, so seen[0] is what stood there
            // before the count and seen[1] its first move: 59 / 20 in whole numbers is 2. As 59 is
            // not a multiple of 2, the final text also shows that the count neither stops at 58
            // nor runs on to 60.
            if (seen.Count == 0 || seen[^1] != shown) seen.Add(shown);
        }
        Assert.Equal("2", seen[1]);
        Assert.Equal("59", seen[^1]);
        Assert.Equal("7", host.TextAt("RunnerCanvas/Lost/Card/RunCoinsRow/Value"));
    }

    [Fact]
    public void A_gift_box_opens_at_the_give_up_gives_one_prize_closes_only_after_a_tap_and_then_the_results_follow()
    {
        using var host = Running(("coinmuving", 999_999));
        Manageritem.box = true;
        Die(host);
        GiveUp(host);
        Assert.True(host.Shows("RunnerCanvas/Box"));
        Assert.False(Manageritem.box);
        // Before the box has been opened, Close does nothing.
        host.Click("RunnerCanvas/Box/Card/Close");
        Assert.True(host.Shows("RunnerCanvas/Box"));

        var data = managerdata.manager!;
        // Adds up coins, skateboards and keys, so one difference catches whichever prize was
        // drawn: 500 or 1000 coins, 3 skateboards or 1 key.
        int Wealth() => data.Getcoin() + data.getvan() + data.getkey();
        int before = Wealth();
        host.Click("RunnerCanvas/Box/Card/Open");
        int prize = Wealth() - before;
        Assert.Contains(prize, new[] { 500, 1000, 3, 1 });
        Assert.Contains(host.TextAt("RunnerCanvas/Box/Card/Prize"), new[] { "Get 500 coin", "Get 1000 coin", "x3 skateboard", "x1 Key revival" });
        host.RunFor(5.5);
        // A second tap on Open gives no further prize but is what allows closing. Close is still
        // refused straight after it and works 2.1 s later.
        host.Click("RunnerCanvas/Box/Card/Open");
        Assert.Equal(before + prize, Wealth());
        host.Click("RunnerCanvas/Box/Card/Close");
        Assert.True(host.Shows("RunnerCanvas/Box"));
        host.RunFor(2.1);
        host.Click("RunnerCanvas/Box/Card/Close");
        Assert.False(host.Shows("RunnerCanvas/Box"));
        host.RunFor(1.2);
        Assert.True(host.Shows("RunnerCanvas/Lost"));
    }

    [Fact]
    public void Play_again_after_a_give_up_brings_back_the_culling_volume_and_the_far_clip_and_starts_a_run_from_0()
    {
        using var host = Running(("coinmuving", 999_999));
        host.RunFor(2);
        Die(host);
        GiveUp(host);
        host.RunUntil(() => host.Shows("RunnerCanvas/Lost/Card/PlayAgain"), 4, "play again");
        // The give-up has switched the culling volume off and cut the far clip to 3, so play again
        // must restore both or the new run would have neither.
        Assert.False(goodCPU.intance!.GetComponent<BoxCollider>()!.Enabled);
        host.Click("RunnerCanvas/Lost/Card/PlayAgain");
        Assert.True(goodCPU.intance.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(100f, Camerafolow().FarClip);
        Assert.Equal(0, Ui.checkthedie);
        host.RunFor(1);
        Assert.True(Playermuving.isplay);
        // The range reaches below 0 because the score is negative while the hero is behind the
        // point it counts from.
        Assert.InRange(UImanager.coinmuving, -40, 200);
        Assert.False(host.Shows("RunnerCanvas/Lost"));
    }

    [Theory]
    [InlineData("RunnerCanvas/Lost/Exits/Home", "MainMenu", ScreenOrientation.LandscapeLeft)]
    [InlineData("RunnerCanvas/Lost/Exits/Restart", RunnerStage.Name, ScreenOrientation.Portrait)]
    public void The_exits_of_the_results_load_their_scene_at_time_scale_1_in_their_orientation(string button, string scene, ScreenOrientation orientation)
    {
        using var host = Running(("coinmuving", 999_999));
        Die(host);
        GiveUp(host);
        host.RunUntil(() => host.Shows("RunnerCanvas/Lost/Exits/Home"), 3, "the results");
        // Time is stopped on purpose, so the scale of 1 after the click can only come from the
        // button.
        Time.TimeScale = 0f;
        host.Click(button);
        Assert.Equal(1f, Time.TimeScale);
        host.RunUntil(() => host.SceneName == scene && host.Runtime.ActiveScene.BuildIndex >= 0 && Time.FrameCount > 0, 10, scene);
        if (scene == RunnerStage.Name) host.RunUntil(() => UImanager.uimanager.IsAlive(), 2, "the runner again");
        Assert.Equal(orientation, Screen.Orientation);
    }

    [Fact]
    public void The_menu_button_turns_the_screen_back_and_takes_the_main_menu_route_by_build_index_2()
    {
        using var host = GameHost.Launch(startScene: RunnerStage.Name);
        host.Step();
        UImanager.uimanager!.Again();
        host.Click("RunnerCanvas/Menu/Menu");
        // This route turns the screen to LandscapeRight, while the Home exit of the results leaves
        // it in LandscapeLeft.
        Assert.Equal(ScreenOrientation.LandscapeRight, Screen.Orientation);
        host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == UImanager.MainMenuRouteIndex, 5, "the start-up scene");
    }
}
