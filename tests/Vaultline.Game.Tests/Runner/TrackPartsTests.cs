/*
 * Covers three separate behaviours of built track objects: which template each train car was made
 * from, how a moving train travels and returns, and the rhythm of the pole lights. The car test
 * reads the finished pool, while the other two place a fresh object from a template and watch a
 * named child of it over time.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Runner;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Runner.Player;
using static Vaultline.Game.Tests.Support.RunnerLaunch;

namespace Vaultline.Game.Tests.Runner;

/// <summary>The builder's train-car alternation, the moving trains and the pole lights.</summary>
public class TrackPartsTests
{
    [Fact]
    public void Train_cars_take_the_two_templates_in_blocks_of_ten_over_the_whole_build()
    {
        using var host = Started();
        // The alternation counts cars across pieces, so they must be listed in the order of the
        // build. Moving trains share the name prefix and are filtered out.
        var cars = ObstaclePieces.ChainOrder.SelectMany(n => Track.PieceList(n))
            .Where(o => o.Name.StartsWith("makeemtyshipdie", StringComparison.Ordinal) && !o.Name.Contains("muving")).ToList();
        // Over 40 cars means at least five blocks, so both templates come round again.
        Assert.True(cars.Count > 40);
        // k counts from 1: cars 1 to 10 give 0 and the first template, 11 to 20 give 1 and the
        // second, 21 gives 2 and the first again.
        for (int k = 1; k <= cars.Count; k++)
            Assert.Equal((k - 1) / 10 % 2 == 0 ? "makeemtyshipdie1(Clone)" : "makeemtyshipdie2(Clone)", cars[k - 1].Name);
    }

    [Fact]
    public void A_moving_train_drives_at_a_hero_at_speed_and_goes_back_once_45_units_out()
    {
        using var host = Started(running: true);
        var train = SceneObject.Instantiate(Track.makeemtyshipdiemuving!, new Vector3(0f, 1.6f, HeroZ + 40f), Quaternion.Identity);
        var body = train.Transform.Find("tauchetdi")!;
        host.RunFor(1);
        Assert.InRange(body.Position.Z, train.Transform.Position.Z - 10.5f, train.Transform.Position.Z - 9.5f);
        // At this lower speed of the hero the body stands still.
        Playermuving.speedmuving = 5f;
        float held = body.Position.Z;
        host.RunFor(0.5);
        Assert.Equal(held, body.Position.Z);
        // 46 is just past the limit of 45, so a single frame puts the body back on its parent.
        body.Position = train.Transform.Position - new Vector3(0f, 0f, 46f);
        host.Step();
        Assert.Equal(train.Transform.Position, body.Position);
    }

    [Fact]
    public void A_pole_light_goes_off_after_half_a_second_and_then_blinks()
    {
        using var host = Started();
        var pole = SceneObject.Instantiate(Track.powerpoles!, new Vector3(1.25f, 2f, 600f), Quaternion.Identity);
        var light = pole.Transform.Find("cd")!.SceneObject;
        var seen = new List<bool>();
        // Samples fall every 0.25 s and the light switches every 0.5 s, so each state after the
        // first shows up twice.
        for (int i = 0; i < 8; i++)
        {
            host.RunFor(0.25);
            seen.Add(light.ActiveSelf);
        }
        Assert.Equal([true, false, false, true, true, false, false, true], seen);
    }
}
