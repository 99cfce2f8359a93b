/*
 * Covers a running game with an overlay and checks what stops, what goes on and what resumes. A
 * probe in the game scene records pause calls and updates, while a ticker on the overlay counts
 * the frames it still gets. The second test combines the cover with lost focus, two reasons to
 * pause that must act as one.
 */
using Vaultline.Engine.Tests.Core;

namespace Vaultline.Engine.Tests;

/// <summary>The platform's full-screen overlay over the game: the game pauses as on a phone, only the overlay lives.</summary>
public sealed class CoverTests
{
    private sealed class Ticker : Behaviour
    {
        public int Ticks;
        public override void Update() => Ticks++;
    }

    [Fact]
    public void A_cover_stops_the_games_frames_and_clocks_and_only_the_cover_draws_ticks_and_takes_clicks()
    {
        int gameClicks = 0, coverClicks = 0;
        using var host = Launch.One(_ =>
        {
            new SceneObject("P").AddComponent<Probe>();
            Ui.Button(Ui.Canvas("Game"), "Play", "Play", UiLayout.Center(300, 100), () => gameClicks++);
        });
        // Built after the launch, outside the scene's builder; its root object is what the
        // assertions expect as the cover.
        var overlay = Ui.Canvas("Overlay", sortOrder: 100).SceneObject;
        var ticker = overlay.AddComponent<Ticker>();
        var close = Ui.Button(overlay, "Close", "Close", UiLayout.At(TextAnchor.UpperRight, -20, -20, 100, 50), () => coverClicks++);
        host.Step(2);
        var probe = SceneObject.FindFirst<Probe>()!;
        // Snapshots taken just before covering; the later assertions measure from these and not
        // from zero.
        int updates = probe.Updates, ticks = ticker.Ticks;
        double scaled = Time.Elapsed, unscaled = Time.UnscaledElapsed, real = Time.RealtimeSinceStartup;
        var wall = WallClock.Now;

        // Passes the button, a child of the overlay, yet the cover becomes the overlay itself, the
        // root of that hierarchy.
        Application.CoverGame(close.SceneObject);
        Assert.Same(overlay, Application.Cover);
        host.RunFor(2);

        Assert.Equal(["P:Pause:True"], Launch.Calls("P").FindAll(c => c.Contains("Pause")));
        Assert.Equal(updates, probe.Updates);
        // Two seconds at 60 frames a second give the overlay 120 updates while the game's probe
        // gets none.
        Assert.Equal(ticks + 120, ticker.Ticks);
        Assert.Equal((scaled, unscaled), (Time.Elapsed, Time.UnscaledElapsed));
        // Real time and the wall clock run on under the cover; only the game's scaled and unscaled
        // clocks stand still.
        Assert.Equal(real + 2, Time.RealtimeSinceStartup, 6);
        Assert.Equal(wall.AddSeconds(2), WallClock.Now, TimeSpan.FromMilliseconds(1));
        Assert.Equal(0f, Time.DeltaTime);
        // The covered button can't be clicked, and the attempt throws instead of being ignored.
        Assert.Throws<InvalidOperationException>(() => host.Click("Game/Play"));
        host.Click("Overlay/Close");
        Assert.Equal((0, 1), (gameClicks, coverClicks));
        var drawn = new List<Graphic>();
        UiSystem.Instance.CollectDrawables(drawn);
        Assert.All(drawn, g => Assert.Same(overlay, g.SceneObject.Transform.Root.SceneObject));

        Application.UncoverGame(overlay);
        host.Step();
        Assert.Equal(["P:Pause:True", "P:Pause:False"], Launch.Calls("P").FindAll(c => c.Contains("Pause")));
        Assert.Equal(updates + 1, probe.Updates);
        // The first frame after uncovering advances the clock by one ordinary frame of 1/60 s; the
        // two covered seconds are not caught up.
        Assert.Equal(scaled + 1 / 60.0, Time.Elapsed, 6);
        host.Click("Game/Play");
        Assert.Equal(1, gameClicks);
    }

    [Fact]
    public void Focus_lost_under_a_cover_pauses_once_the_game_resumes_only_when_both_are_gone_and_a_destroyed_cover_covers_nothing()
    {
        using var host = Launch.One(_ => new SceneObject("P").AddComponent<Probe>());
        var overlay = new SceneObject("Overlay");
        host.Step();
        Application.CoverGame(overlay);
        host.Step();
        // The game is already paused by the cover, so losing focus must not send a second pause.
        host.Runtime.SetFocus(false);
        // Focus is still lost here, so removing the cover alone must not resume the game.
        Application.UncoverGame(overlay);
        host.Step();
        host.Runtime.SetFocus(true);
        SceneObject.Destroy(overlay);
        // Lets a frame pass after the destroy call before the dead object is offered as a cover.
        host.Step();
        Application.CoverGame(overlay);
        host.Step(2);
        Assert.False(Application.IsCovered);
        // One pause and one resume for the whole sequence: the destroyed cover added no third
        // call.
        Assert.Equal(["P:Pause:True", "P:Pause:False"], Launch.Calls("P").FindAll(c => c.Contains("Pause")));
    }
}
