/*
 * Checks the hero's score formula, lane changes, jumps and reactions to tagged obstacles. Apart
 * from the score, the tests work in a hosted scene: they bring the run to full speed or catch its
 * slow start, swipe or place an obstacle ahead, step on and read the hero's position, animation
 * flags and the global gravity. Gravity and much of the run's state are static, so the order of
 * setting, stepping and reading decides what a test sees.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Emty;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Ui;
using Vaultline.Game.Tests.Support;

namespace Vaultline.Game.Tests.Runner;

/// <summary>The hero's run: distance score, lanes by swipe, jumps, and what the track's tags do to it.</summary>
public class HeroMovementTests
{
    /// <summary>
    /// The expected scores fit distance * 3 * (time scale + 0.3) cubed, cut toward zero: 100 * 3 *
    /// 1.3^3 = 659.1 gives 659, 100 * 3 * 1.1^3 = 399.3 gives 399, and -5 units at scale 1 make
    /// -32.955, which gives -32.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f, 659)]
    [InlineData(100f, 0.8f, 399)]
    [InlineData(100f, 1.05f, 738)]
    [InlineData(-5f, 1f, -32)]
    [InlineData(0f, 1f, 0)]
    public void The_distance_score_is_three_points_a_unit_scaled_three_times_by_the_time_scale(float distance, float timeScale, int score) =>
        Assert.Equal(score, Playermuving.Score(distance, timeScale));

    /// <summary>
    /// Lanes lie 2.5 apart. A swipe right from the outer lane at 2.5 would lead to 5 but is held at
    /// 3.5.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.Right, 0f, 2.5f)]
    [InlineData(SwipeDirection.Left, 0f, -2.5f)]
    [InlineData(SwipeDirection.Left, 2.5f, 0f)]
    [InlineData(SwipeDirection.Right, 2.5f, 3.5f)]
    public void A_swipe_moves_one_lane_and_snaps_onto_it_except_past_the_outer_lane_where_the_clamp_holds(SwipeDirection swipe, float from, float to)
    {
        using var host = RunnerStage.Launch();
        var hero = host.RunStarted();
        hero.Transform.Position = new Vector3(from, hero.Transform.Position.Y, hero.Transform.Position.Z);
        host.Step();
        host.Swipe(swipe);
        host.RunFor(1.2);
        Assert.Equal(to, hero.Transform.Position.X, 3);
    }

    [Fact]
    public void Swipes_are_refused_in_the_first_moments_of_a_run_while_the_speed_is_low()
    {
        using var host = RunnerStage.Launch();
        // The speed climbs from 5 within a few steps, so the swipe has to come in this short
        // window to be refused.
        host.RunUntil(() => Playermuving.isplay && Playermuving.speedmuving <= 10f, 10, "the slow start");
        host.Swipe(SwipeDirection.Right);
        host.RunFor(0.5);
        Assert.Equal(0f, Playermuving.player!.Transform.Position.X, 3);
    }

    [Fact]
    public void A_jump_rises_about_2_8_units_under_gravity_40_and_the_shoes_stop_at_7_then_fall_under_9_8()
    {
        using var host = RunnerStage.Launch();
        var hero = host.RunStarted();
        float peak = Peak(host, hero);
        // Peak returns a height, not a gain; 0.8 is taken off as the height the hero runs at.
        Assert.InRange(peak - 0.8f, 2.4f, 3.1f);
        Assert.Equal(new Vector3(0f, -40f, 0f), Physics.Gravity);

        // Gives the hero time to be back on the ground, so the jump with the shoes starts from
        // there.
        host.RunFor(1);
        Manageritem.giay = true;
        peak = Peak(host, hero);
        Assert.InRange(peak, 7f, 7.6f);
        Assert.Equal(new Vector3(0f, -9.8f, 0f), Physics.Gravity);
    }

    /// <summary>
    /// Watches 150 steps after the swipe, enough to take in the top of the jump, and keeps the
    /// highest y.
    /// </summary>
    private static float Peak(TestHost host, Playermuving hero)
    {
        host.Swipe(SwipeDirection.Up);
        float peak = 0f;
        for (int i = 0; i < 150; i++)
        {
            host.Step();
            peak = MathF.Max(peak, hero.Transform.Position.Y);
        }
        return peak;
    }

    [Fact]
    public void A_side_bounces_the_hero_back_to_its_lane_once_the_chaser_has_dropped_back_and_a_front_kills()
    {
        using var host = RunnerStage.Launch();
        var hero = host.RunStarted();
        // While emty.die is 1 a stumble ends the run, so the bounce can be survived only after it
        // has dropped to 0. The bounce puts it back to 1.
        host.RunUntil(() => emty.die == 0, 10, "the chaser dropping back");
        var z = hero.Transform.Position.Z;
        // The box fills the right lane for 14 units, starting beside the hero's path, so the swipe
        // carries the hero into its side and not its front.
        RunnerStage.Obstacle("ship", 2.5f, z + 4f, size: new Vector3(1.6f, 3f, 14f));
        host.Swipe(SwipeDirection.Right);
        host.RunFor(1);
        Assert.Equal(0f, hero.Transform.Position.X, 2);
        Assert.True(Playermuving.isplay);
        Assert.Equal(1, emty.die);

        RunnerStage.Obstacle("die", 0f, hero.Transform.Position.Z + 6f);
        host.RunUntil(() => !Playermuving.isplay, 2, "the crash");
        Assert.True(hero.animationPlayer!.GetBool("die"));
        Assert.Equal(1, host.Find<UImanager>().checkthedie);
    }

    [Theory]
    [InlineData("mai")]
    [InlineData("wall")]
    [InlineData("upcamera")]
    public void Roofs_end_the_jetpack_walls_end_the_jump_and_camera_raisers_hold_gravity_off_while_touched(string tag)
    {
        using var host = RunnerStage.Launch();
        var hero = host.RunStarted();
        Manageritem.baycoin = tag == "mai";
        // Set by hand, so that finding it cleared afterwards shows the effect of the tag.
        hero.animationPlayer!.SetBool("jump", true);
        RunnerStage.Obstacle(tag, 0f, hero.Transform.Position.Z + 3f);
        bool gravityOff = false;
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            // Gravity is off only during the touch and may be back by the last step, so one
            // sighting in the 30 steps is remembered.
            gravityOff |= !hero.rb!.UseGravity;
        }
        Assert.False(Manageritem.baycoin);
        Assert.Equal(tag == "wall" || tag == "mai", !hero.animationPlayer.GetBool("jump"));
        Assert.Equal(tag == "upcamera", gravityOff);
        Assert.True(Playermuving.isplay);
    }

    [Fact]
    public void The_runner_gravity_is_put_back_when_another_scene_starts_and_kept_when_the_runner_reloads()
    {
        using var host = GameHost.LaunchScene(RunnerStage.Name, _ => { });
        Physics.Gravity = new Vector3(0f, -40f, 0f);
        Vaultline.Engine.Scenes.Load(RunnerStage.Name);
        host.Step();
        Assert.Equal(new Vector3(0f, -40f, 0f), Physics.Gravity);
        // The first game has to end before the second starts. The using declaration disposes it
        // again when the method ends, so Dispose must bear a second call.
        host.Dispose();
        using var city = GameHost.LaunchScene("GP", _ => { });
        Physics.Gravity = new Vector3(0f, -40f, 0f);
        Vaultline.Engine.Scenes.Load("GP");
        city.Step();
        Assert.Equal(Physics.DefaultGravity, Physics.Gravity);
    }
}
