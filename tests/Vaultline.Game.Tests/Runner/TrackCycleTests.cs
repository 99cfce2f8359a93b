/*
 * Runs the hero along the track with a scripted draw in place of chance, then compares segment
 * positions, the road-end cursor and the step counter with exact numbers. The second test calls
 * the placing routine directly, with one gate set up at a time. Both wait for the start pieces and
 * for the run to begin before touching the track, since the positions they rely on exist only from
 * then on.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Runner;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Tests.Support;
using static Vaultline.Game.Tests.Support.RunnerLaunch;

namespace Vaultline.Game.Tests.Runner;

/// <summary>The eight-step segment cycle as the hero runs, the pieces it places, and when it places none.</summary>
public class TrackCycleTests
{
    [Fact]
    public void Each_80_units_move_one_segment_to_the_road_end_and_place_a_piece_16_beyond_it()
    {
        // 5 and 0 serve the two start pieces and 3 the first piece of the run. The repeated 3
        // yields no second piece of that number: the next step ends on 8.
        using var host = Open(script: t => t.Draw = Scripted(5, 0, 3, 3, 8));
        host.UntilStartPieces();
        host.UntilRunning();
        host.Ghost();
        var t = Track;
        host.RunTo(101f);
        host.Step(25);
        // Map1 jumps from 0 to the old road end at 400, which moves the cursor by one segment to
        // 480 and the counter to 1.
        Assert.Equal((400f, 480f, 1), (t.Map1!.Transform.Position.Z, t.Cursor, t.Valueofmap));
        Assert.InRange(t.PieceList(ObstaclePieces.RunDraw[3])[0].Transform.Position.Z, 196f, 196.1f);
        Assert.All(t.PieceList(ObstaclePieces.RunDraw[3]), o => Assert.True(o.ActiveSelf));

        host.RunTo(181f);
        host.Step(25);
        Assert.Equal(8, t.Lasrandum);
        Assert.InRange(t.PieceList(ObstaclePieces.RunDraw[8])[0].Transform.Position.Z, 276f, 276.1f);

        host.RunTo(661f);
        host.Step(5);
        // Each copy has moved 400 on from its start-up place, 160 to 560 and so on.
        Assert.Equal([560f, 600f, 640f, 680f, 720f, 760f], new[] { 2, 3, 4 }.SelectMany(s => t.RoadCopies(s)).Select(c => c.Transform.Position.Z));
        Assert.Equal((480f, 800f, 880f, 960f), (t.Map2!.Transform.Position.Z, t.Map6hamcho!.Transform.Position.Z, t.Map5!.Transform.Position.Z, t.Map4!.Transform.Position.Z));
        // Eight steps of 80 take the cursor from 400 to 1040, and the counter wraps to 0.
        Assert.Equal((1040f, 0), (t.Cursor, t.Valueofmap));

        host.RunTo(741f);
        host.Step(2);
        Assert.Equal(1040f, t.Map1.Transform.Position.Z);
        Assert.True(t.Cursor - HeroZ is > 370f and < 390f, $"road ends {t.Cursor - HeroZ} ahead");
    }

    public enum Block { None, Map4, FarTrail, NearTrail, SoonAfter }

    [Theory]
    [InlineData(Block.None, true)]
    [InlineData(Block.Map4, false)]
    [InlineData(Block.FarTrail, false)]
    [InlineData(Block.NearTrail, true)]
    [InlineData(Block.SoonAfter, false)]
    public void A_piece_is_placed_unless_a_gate_holds(Block block, bool placed)
    {
        int draws = 0;
        // Successive draws differ (0, 1, 2 and on for 15; 12 and 11 in turn for 13), so an
        // unchanged Lasrandum below means that no piece was placed rather than that the same one
        // came up again.
        using var host = Open(script: t => t.Draw = n => n == 15 ? draws++ % 15 : n == 13 ? 12 - draws++ % 2 : 0);
        host.UntilStartPieces();
        host.UntilRunning();
        host.Ghost();
        host.RunFor(0.6);
        var t = Track;
        float z = HeroZ;
        switch (block)
        {
            case Block.Map4: t.Map4!.Transform.Position = new Vector3(0f, 0f, z + 100f); break;
            case Block.FarTrail:
            case Block.NearTrail:
                Manageritem.baylongcoin = true;
                // With the coin flight on, a trail ending 200 ahead holds the piece back, while
                // one ending 100 ahead does not.
                t.coinend = t.Takefrompool(t.makeitemcoin, new Vector3(0f, 14.5f, z + (block == Block.FarTrail ? 200f : 100f)), Quaternion.Identity);
                break;
            case Block.SoonAfter: t.randumtheemty(); host.RunFor(0.3); break;
        }
        host.Step();
        int before = t.Lasrandum;
        t.randumtheemty();
        Assert.Equal(placed, t.Lasrandum != before);
    }
}
