/*
 * Checks the runner's pause, its resume countdown and the first run's tutorial by stepping a
 * headless host and reading the game's static fields and canvas. Tests that need a run already
 * going start from Running; the refusal test opens the run itself, because it must catch the slow
 * start. The state under test, such as Time.TimeScale and inthepanelpause.datatime, is static, so
 * it is read straight after the click or step that changes it.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Ui;
using Vaultline.Game.Tests.Support;

namespace Vaultline.Game.Tests.Runner;

/// <summary>The pause, the resume's 3-2-1 countdown in real time, and the first run's tutorial hand.</summary>
public class PauseAndTutorialTests
{
    private const string PauseButton = "RunnerCanvas/HUD/Pause";

    private static TestHost Running(bool tutorial = false)
    {
        var host = RunnerLaunch.Open(tutorial);
        host.UntilRunning();
        host.Ghost();
        return host;
    }

    [Fact]
    public void A_pause_freezes_the_run_and_the_countdown_shows_3_2_1_in_real_time_then_gives_1_1_back()
    {
        using var host = Running();
        host.RunFor(0.5);
        // A scale other than 1 shows that the resume gives back the saved value and not a plain 1:
        // the pause moves 1.1 into datatime and puts 0 in its place.
        Time.TimeScale = 1.1f;
        host.Click(PauseButton);
        float z = Playermuving.player!.Transform.Position.Z;
        Assert.Equal((0f, 1.1f, 0f), (Time.TimeScale, inthepanelpause.datatime, Playermuving.speedmuving));
        Assert.True(host.Shows("RunnerCanvas/PauseScreens/Pause"));
        host.RunFor(1);
        Assert.Equal(z, Playermuving.player.Transform.Position.Z, 3);

        host.Click("RunnerCanvas/PauseScreens/Pause/Resume");
        var shown = new List<string>();
        bool triedAgain = false;
        // The limit of 240 steps ends the loop if the countdown never closes, since game time
        // stands at 0 here and cannot end it.
        for (int i = 0; i < 60 * 4 && host.Shows("RunnerCanvas/PauseScreens/Countdown"); i++)
        {
            host.Step();
            var text = host.TextAt("RunnerCanvas/PauseScreens/Countdown/Number");
            if (shown.Count == 0 || shown[^1] != text) shown.Add(text);
            // The pause button is tried once, while "2" shows: it must neither reopen the pause
            // panel nor disturb the countdown.
            if (text != "2" || triedAgain) continue;
            triedAgain = true;
            host.Click(PauseButton);
            Assert.False(host.Shows("RunnerCanvas/PauseScreens/Pause"));
            Assert.Equal(0f, Time.TimeScale);
        }
        Assert.Equal(["3", "2", "1"], shown);
        Assert.Equal(1.1f, Time.TimeScale);
        Assert.Equal(15f, Playermuving.speedmuving);
        Assert.Equal(3, Delaystart.delaysecons);
    }

    [Fact]
    public void A_pause_is_refused_at_the_slow_start_of_a_run_and_one_at_time_scale_0_keeps_the_scale_saved_before()
    {
        using var host = RunnerLaunch.Open();
        host.RunUntil(() => Playermuving.isplay && Playermuving.speedmuving <= 10f, 10, "the run start");
        inthepanelpause.pauses!.pause();
        Assert.NotEqual(0f, Time.TimeScale);
        host.UntilRunning();
        // The scale is already 0 at this pause, so saving it again would overwrite 0.9 and a later
        // resume would leave the game frozen.
        inthepanelpause.datatime = 0.9f;
        Time.TimeScale = 0f;
        Playermuving.speedmuving = 15f;
        inthepanelpause.pauses.pause();
        Assert.Equal(0.9f, inthepanelpause.datatime);
    }

    [Fact]
    public void The_first_run_shows_the_four_hints_at_their_marks_the_right_one_giving_way_to_the_left_and_ends_at_time_scale_0_8()
    {
        using var host = Running(tutorial: true);
        var tutorial = howtoplay.Howtoplay!;
        var hand = host.Object("RunnerCanvas/HowToPlay/stylemuving").GetComponent<RectTransform>()!;
        Assert.True(host.Shows("RunnerCanvas/HowToPlay"));
        // Each hint is awaited through its flag turning false, then tied to a distance or to the
        // hand's movement.
        host.RunUntil(() => !tutorial.rightbol, 3, "the right hint");
        Assert.True(Playermuving.player!.Transform.Position.Z > 7.89f);
        Assert.InRange(hand.AnchoredPosition.X, 0f, 21f * 5);
        host.RunUntil(() => !tutorial.Leftbol, 4, "the left hint");
        float leftStart = hand.AnchoredPosition.X;
        host.Step(3);
        Assert.True(hand.AnchoredPosition.X < leftStart);
        host.RunUntil(() => !tutorial.downbol, 5, "the down hint");
        Assert.True(Playermuving.player.Transform.Position.Z > 55f);
        host.RunUntil(() => !host.Shows("RunnerCanvas/HowToPlay"), 3, "the end of the tutorial");
        Assert.Equal(0.8f, Time.TimeScale);
    }
}
