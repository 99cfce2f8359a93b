/*
 * Checks touch input at two levels. The classifier is called directly with a movement in pixels,
 * while the other tests launch the game, feed it touches frame by frame and read the result from
 * the hero's X or from the hoverboard state. Drag plays one finger through began, four moves and
 * ended, stepping a frame after each so that the game sees each phase.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Player;
using Swipe = Vaultline.Game.Runner.Player.SwipeControls.SwipeDirection;

namespace Vaultline.Game.Tests.Runner;

/// <summary>Swipes read on a 1080 × 1920 screen, the top eighth left to the buttons, and the hoverboard's double tap.</summary>
public class TouchInputTests
{
    /// <summary>
    /// The limit on a width of 1080 is 72 pixels and applies to each axis, not to the length: (60,
    /// -60) is about 85 long and still gives Null. Past the limit the larger axis decides, and a
    /// tie such as (100, 100) gives Null.
    /// </summary>
    [Theory]
    [InlineData(100f, 20f, Swipe.Right)]
    [InlineData(30f, 200f, Swipe.Jump)]
    [InlineData(-30f, 200f, Swipe.Jump)]
    [InlineData(60f, -60f, Swipe.Null)]
    [InlineData(60f, 5f, Swipe.Null)]
    [InlineData(-100f, -20f, Swipe.Left)]
    [InlineData(-100f, 30f, Swipe.Left)]
    [InlineData(20f, -150f, Swipe.Duck)]
    [InlineData(-20f, -150f, Swipe.Duck)]
    [InlineData(100f, 100f, Swipe.Null)]
    public void A_movement_is_classified_once_it_passes_a_fifteenth_of_the_width(float x, float y, Swipe expected) =>
        Assert.Equal(expected, SwipeControls.Classify(x, y, 1080));

    [Fact]
    public void A_press_in_the_top_eighth_of_the_screen_starts_no_swipe()
    {
        using var host = RunnerStage.Launch();
        var hero = host.RunStarted();
        // Screen Y grows upwards: the top eighth begins at 1680, so this drag at 1800 lies inside
        // it and the one at 900 lies below.
        Drag(host, new Vector2(540f, 1800f), new Vector2(840f, 1800f));
        host.RunFor(0.6);
        Assert.Equal(0f, hero.Transform.Position.X, 3);
        Drag(host, new Vector2(540f, 900f), new Vector2(840f, 900f));
        host.RunFor(0.6);
        Assert.Equal(2.5f, hero.Transform.Position.X, 3);
    }

    private static void Drag(Vaultline.Engine.Hosting.TestHost host, Vector2 from, Vector2 to)
    {
        host.Touch(0, from, TouchPhase.Began);
        host.Step();
        for (int i = 1; i <= 4; i++)
        {
            host.Touch(0, Vector2.Lerp(from, to, i / 4f), TouchPhase.Moved);
            host.Step();
        }
        host.Touch(0, to, TouchPhase.Ended);
        host.Step();
    }

    [Theory]
    [InlineData(0.15, true)]
    [InlineData(0.25, false)]
    public void Two_taps_close_enough_start_a_hoverboard_when_one_is_owned(double apart, bool rides)
    {
        using var host = RunnerStage.Launch();
        host.RunStarted();
        managerdata.manager!.savevan(2);
        host.RunFor(1.1);
        host.Tap(540f, 900f);
        // The wait is two frames shorter than the gap under test: 0.15 s leaves about 0.117 s.
        host.RunFor(apart - 2.0 / 60.0);
        host.Tap(540f, 900f);
        host.Step(3);
        Assert.Equal(rides, Manageritem.van);
        // Starting a ride uses up one of the two boards.
        Assert.Equal(rides ? 1 : 2, managerdata.manager.getvan());
    }
}
