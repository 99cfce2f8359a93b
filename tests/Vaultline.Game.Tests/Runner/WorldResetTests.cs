/*
 * Exercises the two reset coroutines of the track, with a flag choosing the board variant or the
 * replay variant in each test. RunningTo brings a game to a given distance, then the test starts a
 * reset, lets it run for a fraction of a second and compares positions from before and after. The
 * shared measure is a push of 300 units back along Z, found by comparing the same pool entry at
 * both times.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Runner.Player;
using static Vaultline.Game.Tests.Support.RunnerLaunch;

namespace Vaultline.Game.Tests.Runner;

/// <summary>The two world resets after a crash the run survives: the replay reset and the board reset.</summary>
public class WorldResetTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The extra 0.6 s leaves the hero
    /// somewhat past z.
    /// </summary>
    private static TestHost RunningTo(float z)
    {
        var host = Open();
        host.UntilStartPieces();
        host.UntilRunning();
        host.Ghost();
        host.RunTo(z);
        host.RunFor(0.6);
        return host;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reset_pushes_the_pool_back_clears_the_coins_and_lays_revival_coins_ahead(bool board)
    {
        using var host = RunningTo(300f);
        var t = Track;
        var before = t.allemty.Select(o => o.Transform.Position.Z).ToList();
        Assert.NotEmpty(t.ManagerAllcoin);
        float at = HeroZ;
        t.StartRoutine(board ? t.MuvingbackAllemtyWenhaveitemVan(true) : t.MuvingbackAllemtyWendie());
        host.RunFor(0.3);
        float z = HeroZ;
        var moved = t.allemty.Select(o => o.Transform.Position.Z).ToList();
        // Pairs old and new positions by index, which holds as long as the pool list keeps its
        // order.
        int pushed = before.Zip(moved).Count(p => MathF.Abs(p.Second - (p.First - 300f)) < 0.01f);
        // Up to 25 objects may end up elsewhere, enough for one whole piece set out ahead, as the
        // largest has 21 objects.
        Assert.True(pushed >= t.allemty.Count - 25, $"{pushed} pushed back");
        host.RunFor(0.6);
        Assert.NotEmpty(t.ManagerAllcoin);
        // Coins left over from before the reset would lie nearer than this, so the check covers
        // both the clearing and the new coins.
        Assert.All(t.ManagerAllcoin, c => Assert.True(c.Transform.Position.Z >= at + 15.9f, $"a coin at {c.Transform.Position.Z}, reset at {at}"));
        // The board reset keeps the run going, while after the replay reset play is still stopped.
        Assert.Equal(!board, !Playermuving.isplay);
        Assert.False(t.MapHowToPlay!.ActiveSelf);
        Assert.Contains(t.allemty, o => o.ActiveSelf && o.Transform.Position.Z > z);
    }

    [Theory]
    [InlineData(false, 85f)]
    [InlineData(true, 90f)]
    public void A_hero_on_Map4_is_put_past_it_in_the_middle_lane(bool board, float past)
    {
        using var host = RunningTo(100f);
        var t = Track;
        // Puts the hero 40 units into the 80-unit segment; the next line moves it one lane to the
        // side.
        t.Map4!.Transform.Position = new Vector3(0f, 0f, HeroZ - 40f);
        Playermuving.player!.Transform.Position += new Vector3(2.5f, 0f, 0f);
        host.Step();
        t.StartRoutine(board ? t.MuvingbackAllemtyWenhaveitemVan(true) : t.MuvingbackAllemtyWendie());
        host.RunFor(0.3);
        var hero = Playermuving.player.Transform.Position;
        Assert.Equal(0f, hero.X);
        // 85 or 90 from the segment's start is beyond its end, and the 5 on top allow for distance
        // run since.
        Assert.InRange(hero.Z, t.Map4.Transform.Position.Z + past, t.Map4.Transform.Position.Z + past + 5f);
    }

    /// <summary>
    /// The replay reset still refuses at 0.3 s and accepts at 0.7 s; the board reset accepts from
    /// 0.5 s at the latest.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3, false)]
    [InlineData(false, 0.7, true)]
    [InlineData(true, 0.3, false)]
    [InlineData(true, 0.5, true)]
    public void A_second_reset_too_soon_does_nothing(bool board, double after, bool runs)
    {
        using var host = RunningTo(200f);
        var t = Track;
        var reset = () => t.StartRoutine(board ? t.MuvingbackAllemtyWenhaveitemVan(true) : t.MuvingbackAllemtyWendie());
        reset();
        host.RunFor(after);
        var probe = t.allemty[0];
        // Read after the first reset, so only a second push can lower it by another 300.
        float z = probe.Transform.Position.Z;
        reset();
        host.RunFor(0.3);
        Assert.Equal(runs, MathF.Abs(probe.Transform.Position.Z - (z - 300f)) < 0.01f);
    }
}
