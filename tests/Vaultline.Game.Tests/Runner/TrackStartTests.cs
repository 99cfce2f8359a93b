/*
 * Checks the state of the track at the moment the start pieces are placed, before the segment
 * cycle has moved anything. Scripted draws name the start pieces, so their positions and the
 * active objects can be compared exactly, for a normal run and for the tutorial. The last test
 * uses real seeds instead and looks only at whether the hero gets through the opening stretch.
 */
using Vaultline.Engine;
using Vaultline.Game.Content.Runner;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Runner.Player;
using static Vaultline.Game.Tests.Support.RunnerLaunch;

namespace Vaultline.Game.Tests.Runner;

/// <summary>The start-up road and start pieces, at the runner's 60 frames a second and at 30, and in the tutorial run.</summary>
public class TrackStartTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void The_start_lays_the_road_and_two_whole_pieces_once_the_pool_is_complete(int fps)
    {
        // The draws 5 and 0 are indexes into StartDraw, not piece numbers.
        using var host = Open(frameTime: 1.0 / fps, script: t => t.Draw = Scripted(5, 0));
        host.UntilStartPieces();
        var track = Track;
        Assert.Equal(0f, track.Map1!.Transform.Position.Z);
        Assert.Equal(80f, track.Map2!.Transform.Position.Z);
        Assert.Equal([160f, 200f, 240f, 280f, 320f, 360f], new[] { 2, 3, 4 }.SelectMany(s => track.RoadCopies(s)).Select(c => c.Transform.Position.Z));
        // The last road copy lies at 360 and copies are 40 apart, so the road ends at 400.
        Assert.Equal(400f, track.Cursor);
        Assert.Equal(205, track.allemty.Count);
        Assert.True(Time.Elapsed >= 3.5, $"placed at {Time.Elapsed:F2} s");

        var first = track.PieceList(ObstaclePieces.StartDraw[5]);
        var second = track.PieceList(ObstaclePieces.StartDraw[0]);
        Assert.All(first.Concat(second), o => Assert.True(o.ActiveSelf));
        // Equal counts show that no pooled object outside the two pieces is active.
        Assert.Equal(first.Count + second.Count, track.allemty.Count(o => o.ActiveSelf));
        Assert.InRange(first[0].Transform.Position.Z, 30f, 30.2f);
        // One segment of 80 after the first piece at 30.
        Assert.InRange(second[0].Transform.Position.Z, 110f, 110.2f);
        Assert.Equal(0, track.Lasrandum);
    }

    [Fact]
    public void A_tutorial_run_starts_with_one_piece_95_ahead_and_its_scenery()
    {
        // The two 3s place nothing here; the single piece comes from the 7.
        using var host = Open(tutorial: true, script: t => t.Draw = Scripted(3, 3, 7));
        host.UntilStartPieces();
        Assert.True(Makesupway.isnewgame);
        Assert.True(Track.MapHowToPlay!.ActiveSelf);
        var piece = Track.PieceList(ObstaclePieces.StartDraw[7]);
        Assert.Equal(piece.Count, Track.allemty.Count(o => o.ActiveSelf));
        Assert.InRange(piece[0].Transform.Position.Z, 95f, 95.2f);
    }

    [Fact]
    public void No_seed_parks_a_train_where_the_hero_starts_so_every_run_reaches_its_first_piece()
    {
        var crashed = new List<int>();
        for (int seed = 1; seed <= 60; seed++)
        {
            // Each host is disposed at the end of its round, before the next seed launches.
            using var host = Open(seed: seed);
            host.UntilRunning();
            // A crash also ends the wait, so the seed is recorded instead of running into the time
            // limit. 25 is just short of the first piece at 30.
            host.RunUntil(() => !Playermuving.isplay || HeroZ > 25f, 10, "the hero to near the first start piece");
            if (!Playermuving.isplay) crashed.Add(seed);
        }
        Assert.Empty(crashed);
    }
}
