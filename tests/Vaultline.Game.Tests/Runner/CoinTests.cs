/*
 * Checks where coins are laid, how a single coin behaves near the hero, and that the track's lists
 * shrink again. The laying tests note the length of ManagerAllcoin, start one of the track's
 * routines far ahead, step until it is done and look only at the entries added since. Flight
 * trails are then separated from ground coins by their height through High. The remaining tests
 * take coins from the pool by hand or let a long run play out.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Item;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Runner.Player;
using static Vaultline.Game.Runner.Maps.Makesupway;
using static Vaultline.Game.Tests.Support.RunnerLaunch;

namespace Vaultline.Game.Tests.Runner;

/// <summary>Coin rows, trails, the coins' own behaviour, and the lists that keep only coins still out.</summary>
public class CoinTests
{
    [Theory]
    [InlineData(stylecreatecoin.line, 5, stylecreatecoinposisition.right, "2.5,0;2.5,2;2.5,4;2.5,6;2.5,8")]
    [InlineData(stylecreatecoin.backtolef, 7, stylecreatecoinposisition.right, "2.5,0;1.25,2;0,4")]
    [InlineData(stylecreatecoin.backtolef, 1, stylecreatecoinposisition.bettwen, "0,0;-1.25,2;-2.5,4")]
    [InlineData(stylecreatecoin.backtoright, 3, stylecreatecoinposisition.leftup, "-2.5,0;-1.25,2;0,4")]
    [InlineData(stylecreatecoin.up, 5, stylecreatecoinposisition.left, "")]
    public void A_row_lays_its_shape_from_its_start(stylecreatecoin shape, int count, stylecreatecoinposisition start, string expected)
    {
        using var host = Started();
        var t = Track;
        // The track has laid coins of its own by now; skipping this many leaves the ones the
        // routine adds.
        int before = t.ManagerAllcoin.Count;
        t.StartRoutine(t.Createitem(count, 1000f, shape, start));
        host.Step(2);
        var laid = t.ManagerAllcoin.Skip(before).Select(c => $"{c.Transform.Position.X:0.##},{c.Transform.Position.Z - 1000f:0.##}");
        Assert.Equal(expected, string.Join(";", laid));
        Assert.All(t.ManagerAllcoin.Skip(before), c => Assert.Equal(0.5f, c.Transform.Position.Y));
    }

    [Fact]
    public void The_jetpack_trail_holds_57_coins_and_ends_in_three_markers()
    {
        using var host = Started();
        var t = Track;
        int before = t.ManagerAllcoin.Count;
        t.StartRoutine(t.creacoinforitemfly(2000f));
        host.Step(25);
        var trail = High(t.ManagerAllcoin.Skip(before));
        Assert.Equal(57, trail.Count);
        Assert.All(trail, c => Assert.Equal(14.5f, c.Transform.Position.Y));
        Assert.Equal(["coinend", "coinend", "coinend"], trail.TakeLast(3).Select(c => c.Name));
        // The markers come in the order middle, left, right, so trail[^3] is the middle one, whose
        // trigger is on, and trail[^2] the left one, whose collider is off.
        Assert.Equal([0f, -2.5f, 2.5f], trail.TakeLast(3).Select(c => c.Transform.Position.X));
        var marker = trail[^3].GetComponent<BoxCollider>()!;
        Assert.True(marker.Enabled && marker.IsTrigger);
        Assert.Equal((new Vector3(-0.177f, -120f, 2.467f), new Vector3(18f, 273f, 4f)), (marker.Center, marker.Size));
        Assert.False(trail[^2].GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_long_trail_grows_with_its_level_and_a_second_one_waits_for_the_first()
    {
        using var host = Started();
        var t = Track;
        // The level has to be saved before the routine starts, since the length of the trail
        // depends on it.
        managerdata.manager!.SaveDataItemFly(2);
        int before = t.ManagerAllcoin.Count;
        t.StartRoutine(t.createcoinforitemflylong(2000f));
        host.Step();
        // Started while the first trail is still being laid. The flag stays false until that one
        // is finished, and the check below that no coin lies past 2500 shows that the trail at
        // 5000 has not begun.
        t.StartRoutine(t.createcoinforitemflylong(5000f));
        Assert.False(t.AlowlcreatecoinforFly);
        host.RunUntil(() => t.AlowlcreatecoinforFly, 10, "the trail to be laid");
        var trail = High(t.ManagerAllcoin.Skip(before));
        Assert.Equal(240, trail.Count);
        // 240 coins from 2000 at 2 units apart end at 2000 + 239 * 2 = 2478.
        Assert.Equal(2478f, trail[^1].Transform.Position.Z);
        Assert.Equal("coinendtem2", trail[^1].Name);
        Assert.Same(trail[^1], t.coinend);
        Assert.Equal(new Vector3(0f, 0f, 4.4f), trail[^1].GetComponent<SphereCollider>()!.Center);
        Assert.All(trail, c => Assert.True(c.Transform.Position.Z < 2500f));
        Assert.All(trail.Select(c => c.Transform.Position.X), x => Assert.Contains(x, new[] { -2.5f, -1.25f, 0f, 1.25f, 2.5f }));
    }

    [Fact]
    public void A_lane_change_of_the_long_trail_bends_the_coins_before_it()
    {
        int turn = 0;
        // Scripted draws replace chance. The first draw out of 3 after a reset gives 0 and later
        // ones give 2; a draw out of 13 or 15 gives the running count modulo n, so a count of 16
        // with n = 15 gives 1; other draws give 0.
        using var host = Open(script: t => t.Draw = n => n == 3 ? (turn++ == 0 ? 0 : 2) : n is 13 or 15 ? turn++ % n : 0);
        host.UntilStartPieces();
        var t = Track;
        int before = t.ManagerAllcoin.Count;
        // Laying the start pieces may have used up draws, so the count restarts to give the trail
        // the same sequence from its first coin.
        turn = 0;
        t.StartRoutine(t.createcoinforitemflylong(2000f));
        host.RunUntil(() => t.AlowlcreatecoinforFly, 10, "the trail to be laid");
        var x = High(t.ManagerAllcoin.Skip(before)).Select(c => c.Transform.Position.X).ToList();
        // Moving over one lane takes one coin in between, at -1.25. The later change from the left
        // lane to the right one spans two lanes and takes three: -1.25, 0 and 1.25.
        Assert.Equal([0f, 0f, -1.25f, -2.5f], x.Skip(7).Take(4));
        Assert.Equal([-1.25f, 0f, 1.25f, 2.5f], x.Skip(17).Take(4));
    }

    [Fact]
    public void A_coin_spins_within_a_second_goes_once_passed_and_flies_to_the_hero_under_the_magnet()
    {
        using var host = Started(running: true);
        var t = Track;
        var hero = Playermuving.player!.Transform.Position;
        // One lane to the side and 5 units ahead, so the hero runs past the coin instead of into
        // it.
        var coin = t.Takefrompool(t.makeitemcoin, hero + new Vector3(2.5f, -0.3f, 5f), Quaternion.Identity)!;
        host.Step(2);
        var behaviour = coin.GetComponent<Chekdestroi>()!;
        Assert.True(behaviour.Enabled, "woken");
        Assert.True(coin.Transform.GetChild(0).SceneObject.ActiveSelf, "shown");
        host.RunFor(1.05);
        Assert.True(behaviour.rotaychidcoi, "spinning");

        Assert.False(coin.ActiveSelf);
        // The first coin is inactive after being passed, so the magnet needs a fresh one near the
        // hero's present position.
        coin = t.Takefrompool(t.makeitemcoin, Playermuving.player.Transform.Position + new Vector3(2.5f, -0.3f, 5f), Quaternion.Identity)!;
        behaviour = coin.GetComponent<Chekdestroi>()!;
        host.Step(2);
        Manageritem.hutcoin = true;
        // Offsets from the hero are compared, not world positions: the hero runs on during the
        // step, and only a shrinking offset shows the coin closing in.
        var from = coin.Transform.Position - Playermuving.player.Transform.Position;
        host.Step();
        var to = coin.Transform.Position - Playermuving.player.Transform.Position;
        Assert.True(MathF.Abs(to.X) < MathF.Abs(from.X) && MathF.Abs(to.Z) < MathF.Abs(from.Z));
        Assert.Equal(10f, behaviour.speed);
        Manageritem.baylongcoin = true;
        host.Step(2);
        Assert.Equal(16.9f, behaviour.speed, 3);
    }

    /// <summary>The coins of the flight trails, laid at flying height.</summary>
    private static List<SceneObject> High(IEnumerable<SceneObject> coins) => [.. coins.Where(c => c.Transform.Position.Y == 14.5f)];

    [Fact]
    public void Coins_that_go_leave_the_lists_so_they_stay_small_through_a_long_run()
    {
        using var host = Started(running: true);
        host.RunTo(1500f);
        var t = Track;
        Assert.All(t.ManagerAllcoin, c => Assert.True(c.ActiveSelf && c.Transform.Position.Z > HeroZ - 10f, $"{c.Name} at {c.Transform.Position.Z}"));
        Assert.All(t.ManagerAllitem, i => Assert.True(i.ActiveSelf));
        // The lower bound matters as well, because Assert.All passes on an empty list.
        Assert.InRange(t.ManagerAllcoin.Count, 1, 200);
        Assert.InRange(t.Coinpool!.Count, 1, 400);
    }
}
