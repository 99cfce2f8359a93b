/*
 * Checks that stopping, starting and resetting the endless countdown hold, resume and refill it on
 * both screens that show it. Open wraps whichever component the scene uses in one Form, so a
 * single test body drives both. Time runs before and after the chosen steps, and the remaining
 * seconds then show which stretches were counted.
 */
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;

namespace Vaultline.Game.Tests.Menus;

public class EndlessTimerControlTests
{
    /// <summary>One form of the endless window, seen through what it publishes.</summary>
    private sealed record Form(Action Start, Action Stop, Action Reset, Func<float> Remaining, Func<string> Shown);

    /// <summary>
    /// The values are wrapped in lambdas so that they are read when asserted, after the last
    /// frames, and not when the form is opened.
    /// </summary>
    private static Form Open(Engine.Hosting.TestHost host, string scene)
    {
        if (scene == "MainMenu")
        {
            var timer = host.Find<EndlessRunnerTimer>();
            return new Form(timer.StartTimer, timer.StopTimer, timer.ResetTimer, () => timer.RemaingingTime, () => timer.timeString);
        }
        var window = host.Find<ButtonUnlockTime>();
        return new Form(window.StartTimer, window.StopTimer, window.ResetTimer, () => window.RemaingingTime, () => window.timerText2!.Content);
    }

    /// <summary>
    /// From 300, "stop" leaves 300 - 10.5 = 289.5, while "reset" alone refills and keeps counting:
    /// 300 - 20.25 = 279.75.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", "", 269.25f, "04 : 29")]
    [InlineData("MainMenu", "stop", 289.5f, "04 : 49")]
    [InlineData("MainMenu", "stop start", 269.25f, "04 : 29")]
    [InlineData("MainMenu", "stop reset", 300f, "05 : 00")]
    [InlineData("MainMenu", "reset", 279.75f, "04 : 39")]
    [InlineData("ModeSelection", "", 269.25f, "04 : 29")]
    [InlineData("ModeSelection", "stop", 289.5f, "04 : 49")]
    [InlineData("ModeSelection", "stop start", 269.25f, "04 : 29")]
    [InlineData("ModeSelection", "stop reset", 300f, "05 : 00")]
    [InlineData("ModeSelection", "reset", 279.75f, "04 : 39")]
    public void Start_stop_and_reset_hold_resume_and_refill_the_window(string scene, string steps, float remaining, string shown)
    {
        using var host = MenuLaunch.At(scene, (PersistedKeys.DailyRewardActive, 1));
        host.FrameTime = 0.25;
        host.RunFor(10.5);
        var form = Open(host, scene);
        foreach (string step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "start") form.Start();
            else if (step == "stop") form.Stop();
            else form.Reset();
        }
        host.RunFor(20.25);

        // The tolerance of 0.2 is smaller than one 0.25 frame.
        Assert.InRange(form.Remaining(), remaining - 0.2f, remaining + 0.2f);
        Assert.Equal(shown, form.Shown());
        Assert.Equal(0, MenuLaunch.Key(PersistedKeys.EnlessUnlocked));
    }
}
