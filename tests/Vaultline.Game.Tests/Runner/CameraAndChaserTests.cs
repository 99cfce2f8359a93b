/*
 * Drives the runner scene frame by frame through a hosted game and reads back the camera rig, the
 * shake, the culling distances and the chaser's state. A test launches its host, steps to a known
 * point of the run, then sets fields or starts a routine by hand and steps on. Playermuving, emty,
 * folow and IkEmty are read through static members, so the assertions see whatever the last step
 * left there.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Camera;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Emty;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Ui;
using EngineCamera = Vaultline.Engine.Camera;

namespace Vaultline.Game.Tests.Runner;

/// <summary>The camera rig's heights and start dolly, the shake, the early-culled layer, and the chaser's timeline.</summary>
public class CameraAndChaserTests
{
    [Fact]
    public void The_start_dolly_brings_the_speed_from_5_past_10_and_to_16_in_11_of_its_one_frame_steps()
    {
        using var host = RunnerStage.Launch();
        host.RunUntil(() => Playermuving.isplay && Playermuving.speedmuving == 5f, 10, "the run start's speed of 5");
        var speeds = new List<float>();
        // Entry i holds the speed after i + 1 steps from 5, so index 10 is the eleventh step (5 +
        // 11 = 16) and index 9 the tenth (15).
        for (int i = 0; i < 14; i++)
        {
            host.Step();
            speeds.Add(Playermuving.speedmuving);
        }
        Assert.Equal(16f, speeds[10]);
        Assert.Equal(15f, speeds[9]);
        Assert.True(speeds.IndexOf(11f) <= 6, string.Join(",", speeds));
        host.Step(4);
        Assert.False(Perencamera.managerscen!.isfolowsoll);
        Assert.Equal(20f, Perencamera.heightDamping2);
    }

    [Theory]
    [InlineData(4.5f, false, 3f)]
    [InlineData(6f, false, 2f)]
    [InlineData(6f, true, 3f)]
    public void The_rig_sits_3_above_a_hero_on_a_roof_2_above_a_higher_one_and_keeps_its_height_in_a_flight(float y, bool flying, float height)
    {
        using var host = RunnerStage.Launch();
        var hero = host.RunStarted();
        var rig = Perencamera.managerscen!;
        rig.height = 3f;
        // Without gravity and the capsule the hero stays at the given y for the step, so the rig's
        // answer depends on y and the flight flag alone. The rig starts at 3, which makes the
        // flying case at y 6 a check that nothing changed.
        hero.rb!.UseGravity = false;
        hero.Capsule!.Enabled = false;
        Manageritem.baycoin = flying;
        hero.Transform.Position = new Vector3(0f, y, hero.Transform.Position.Z);
        host.Step();
        Assert.Equal(height, rig.height);
    }

    [Fact]
    public void The_shake_ends_where_it_began_and_layer_10_is_culled_at_15_units()
    {
        using var host = RunnerStage.Launch();
        host.Step(2);
        var view = Camerafolow.camfolowplayer!;
        // The shake is measured against the position read next, so the view must not travel by
        // itself in the meantime.
        Camerafolow.speed = 0f;
        var before = view.Transform.Position;
        view.StartRoutine(view.Effect());
        host.Step(3);
        Assert.NotEqual(before, view.Transform.Position);
        host.RunFor(0.3);
        Assert.True(Vector3.Distance(before, view.Transform.Position) < 1e-4f);
        var distances = view.GetComponent<EngineCamera>()!.LayerCullDistances;
        Assert.Equal(15f, distances[10]);
        Assert.Equal(0f, distances[0] + distances[9] + distances[11]);
    }

    [Fact]
    public void A_stumble_within_6_4_s_of_the_start_is_a_catch_and_one_after_it_brings_the_chaser_close_again()
    {
        using var host = RunnerStage.Launch();
        host.RunStarted();
        host.RunFor(3);
        Assert.Equal(1, emty.die);
        emty.emtyplayer!.startatact();
        Assert.False(Playermuving.isplay);
        Assert.Equal(0, emty.die);
        Assert.Equal(0.5f, folow.distance);
        Assert.Equal(1f, IkEmty.iklegth);
        Assert.Equal(1, UImanager.uimanager!.checkthedie);
    }

    [Fact]
    public void Ten_seconds_in_the_chaser_has_dropped_back_so_two_stumbles_2_s_apart_are_a_close_call_then_a_catch()
    {
        using var host = RunnerStage.Launch();
        var hero = host.RunStarted();
        host.RunFor(10);
        // At 0 the first stumble only raises emty.die to 1 and the run goes on; the second, 2 s
        // later, still finds it at 1 and ends the run.
        Assert.Equal(0, emty.die);
        hero.Transform.Position = new Vector3(-2.5f, hero.Transform.Position.Y, hero.Transform.Position.Z);
        emty.emtyplayer!.startatact();
        Assert.True(Playermuving.isplay);
        Assert.Equal(1, emty.die);
        host.RunFor(2);
        emty.emtyplayer.startatact();
        Assert.False(Playermuving.isplay);
        Assert.Equal(-160f, NormalDegrees(emty.emtyplayer.Transform.EulerAngles.Y), 2);
        Assert.Equal(1f, IkEmty.iklegth1);
    }

    /// <summary>
    /// Brings an angle of 0 to 360 into -180 to 180, so 200 reads as -160.
    /// </summary>
    private static float NormalDegrees(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    [Fact]
    public void From_a_distance_of_10_the_approach_takes_41_steps_and_stops_near_1_8()
    {
        using var host = RunnerStage.Launch();
        host.Step(2);
        folow.distance = 10f;
        var chaser = emty.emtyplayer!;
        chaser.StartRoutine(chaser.intheplay());
        host.Step(45);
        float expected = 10f;
        // Subtracting 41 times, instead of taking 8.2 off once, gathers the same float rounding as
        // the routine, which the exact comparison needs. The 45 steps leave four spare to show
        // that the distance stays put.
        for (int i = 0; i < 41; i++) expected -= 0.2f;
        Assert.Equal(expected, folow.distance);
        Assert.InRange(folow.distance, 1.79f, 1.81f);
    }
}
