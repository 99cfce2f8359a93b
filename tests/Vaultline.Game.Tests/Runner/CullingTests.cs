/*
 * Places coins, items and obstacles around a running hero and watches them become active, show
 * their child object and disappear as the hero moves past. Running brings the hero beyond the
 * stretch at the start where nothing is hidden, and Put takes an object from the track's pool at a
 * distance ahead of it. The tests then step or run on and read the object's active state, its
 * behaviour's Enabled flag and the track's lists.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Runner.Item;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Runner.Player;
using static Vaultline.Game.Tests.Support.RunnerLaunch;

namespace Vaultline.Game.Tests.Runner;

/// <summary>The two volumes the hero carries: what wakes, shows and goes as things come into range and fall behind.</summary>
public class CullingTests
{
    /// <summary>
    /// Hiding begins only once the hero is past z 30, so a run to 40 is needed before anything can
    /// be seen to go.
    /// </summary>
    private static TestHost Running()
    {
        var host = Started(running: true);
        host.RunTo(40f);
        return host;
    }

    private static SceneObject Put(Template template, float ahead, float x = 0f)
    {
        var at = new Vector3(x, 0.7f, HeroZ + ahead);
        return Track.Takefrompool(template, at, Quaternion.Identity)!;
    }

    [Theory]
    [InlineData(-2.5f, "bumleft")]
    [InlineData(0f, "bum")]
    [InlineData(2.5f, "bumright")]
    public void A_coin_in_range_wakes_shows_and_sparkles_in_its_lane_and_goes_once_behind(float x, string sparkle)
    {
        using var host = Running();
        var coin = Put(Track.makeitemcoin!, 30f, x);
        // Taking a coin from the pool does not list it here, so it is added by hand; otherwise its
        // absence at the end would prove nothing.
        Track.ManagerAllcoin.Add(coin);
        host.Step(2);
        Assert.True(coin.GetComponent<Chekdestroi>()!.Enabled);
        Assert.True(coin.Transform.GetChild(0).SceneObject.ActiveSelf);
        var shown = SceneObject.Find(sparkle)!;
        Assert.True(shown.ActiveSelf);
        Assert.Equal(coin.Transform.Position, shown.Transform.Position);

        host.RunUntil(() => !coin.ActiveSelf, 5, "the coin to go");
        Assert.True(HeroZ - coin.Transform.Position.Z > 7f);
        Assert.DoesNotContain(coin, Track.ManagerAllcoin);
    }

    public static TheoryData<string, bool> Items() => new()
    {
        { "makeitemhutcoin", true },
        { "makeitembay", true },
        { "makeitemkey", true },
        { "makeitemx2coin", false },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void An_item_in_range_shows_wakes_and_goes_once_behind_double_coins_too(string template, bool wakes)
    {
        using var host = Running();
        // The theory data names the field, and GetField finds public fields only, so renaming a
        // template or making it non-public breaks this at run time, not at compile time.
        var item = Put((Template)typeof(Makesupway).GetField(template)!.GetValue(Track)!, 30f);
        host.Step(2);
        Assert.True(item.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal(wakes, item.GetComponent<Intheitem>()!.Enabled);
        host.RunFor(4);
        Assert.False(item.ActiveSelf);
    }

    [Fact]
    public void An_item_woken_while_no_run_plays_goes_at_once()
    {
        using var host = Running();
        Playermuving.isplay = false;
        var item = Put(Track.makeitemkey!, 20f);
        host.Step(3);
        Assert.False(item.ActiveSelf);
    }

    [Fact]
    public void Obstacles_behind_hide_whole_but_never_the_roads_own()
    {
        using var host = Running();
        // ToList fixes the set now; a lazy query would be evaluated again after the run and leave
        // out the very obstacles that had been hidden.
        var passed = Track.allemty.Where(o => o.ActiveSelf && o.Transform.Position.Z < HeroZ + 60f).ToList();
        Assert.NotEmpty(passed);
        host.RunTo(passed.Max(o => o.Transform.Position.Z) + 20f);
        Assert.All(passed, o => Assert.False(o.ActiveSelf, o.Name + " at " + o.Transform.Position.Z));
        Assert.True(Track.Map1!.ActiveSelf);
        Assert.True(Track.Map2!.ActiveSelf);
    }

    [Fact]
    public void Nothing_hides_while_the_hero_is_before_z_30()
    {
        using var host = Started();
        var car = SceneObject.Instantiate(Track.makeemtyshipdie1!, new Vector3(0f, 1.6f, HeroZ + 20f), Quaternion.Identity);
        host.Step(2);
        // The car is first in range ahead, then 30 units behind, where it would be hidden later in
        // a run.
        car.Transform.Position = new Vector3(0f, 1.6f, HeroZ - 30f);
        host.Step(3);
        Assert.True(car.ActiveSelf);
    }
}
