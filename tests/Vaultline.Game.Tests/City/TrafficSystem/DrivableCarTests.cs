/*
 * Plays a career level through the test host the way a person would, with buttons, held keys and
 * simulated time, and checks the scene after each stage of getting in, driving, getting out and
 * walking off. The tests begin with WalkUpAndEnter, which returns the zone whose entry was just
 * requested; the fade is still to run, so a test must advance the host before it relies on the
 * car. The level manager, the active player vehicle and the enter and exit handlers are shared
 * static state, and they are read as the evidence of who is in control.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Platform.ShooterKit;
using Vaultline.Platform.VehicleKit;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.TrafficSystem;

/// <summary>The drivable car of a career level, played by input: in through the enter button, driven with the keys, out again, and left behind.</summary>
public class DrivableCarTests
{
    [Fact]
    public void Getting_in_fades_swaps_cameras_and_controls_and_offers_the_exit_two_seconds_later()
    {
        using var host = Level(Career, 1);
        var zone = WalkUpAndEnter(host);
        var manager = Registry.ref_level_Manager!;
        host.Step();
        var car = zone.PlayerCar!;
        Assert.True(car.ActiveSelf && manager.FadeIn!.ActiveSelf);
        // By now the car stands at the scene root with the zone beneath it, so neither hangs under
        // the zone's MainParent, which is gone once the fade is over.
        Assert.Null(car.Transform.Parent);
        Assert.Same(car.Transform, zone.Transform.Parent);
        Assert.False(manager.EnterInCarBtn!.ActiveSelf);
        Assert.Same(car.GetComponent<CarController>(), VehicleSceneManager.Instance.ActivePlayerVehicle);

        // The extra 0.05 s carries the run just past the end of the fade, when cameras, controls
        // and physics have changed hands but the exit button must still be hidden.
        host.RunFor(CarEnterExit.FadeTime + 0.05);
        Assert.False(manager.FadeIn.ActiveSelf);
        Assert.True(manager.RccCamera!.ActiveSelf && manager.RccControlls!.ActiveSelf);
        Assert.False(manager.MainCamera!.SceneObject.ActiveSelf || manager.PlayerControlls!.ActiveSelf);
        Assert.False(manager.Player!.ActiveSelf);
        Assert.False(car.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(manager.ExitfromCarBtn!.ActiveSelf);
        Assert.False(zone.MainParent.IsAlive());
        host.RunFor(CarEnterExit.ExitButtonDelay);
        Assert.True(manager.ExitfromCarBtn.ActiveSelf);
    }

    [Fact]
    public void The_car_drives_on_the_keys_and_the_player_steps_out_upright_beside_it_with_the_engine_off()
    {
        using var host = Level(Career, 1);
        var zone = WalkUpAndEnter(host);
        var manager = Registry.ref_level_Manager!;
        // Four seconds outlast the fade and the exit button's delay, so the car can be driven and
        // HUD/ExitCar can be pressed afterwards.
        host.RunFor(4);
        var car = zone.PlayerCar!;
        var controller = car.GetComponent<CarController>()!;
        var parked = car.Transform.Position;

        host.Hold(Key.W, 3);
        Assert.True(Vector3.Distance(parked, car.Transform.Position) > 8f);
        // Braking with S takes the speed under 1.5 units a second, so the exit is tried from a
        // near standstill and the player can be looked for close to the car.
        host.Hold(Key.S, 1.1);
        Assert.True(MathF.Abs(controller.ForwardSpeed) < 1.5f);

        host.Press("HUD/ExitCar");
        host.Step();
        Assert.False(controller.EngineRunning);
        Assert.True(manager.FadeOut!.ActiveSelf);
        var player = manager.Player!;
        // The player object is switched off while driving, so its ActiveSelf marks the end of the
        // fade out; the wait fails if that takes over 0.1 s longer than FadeTime.
        host.RunUntil(() => player.ActiveSelf, CarEnterExit.FadeTime + 0.1, "the player back on foot");
        Assert.Equal(Quaternion.Identity, player.Transform.Rotation);
        Assert.True(manager.MainCamera!.SceneObject.ActiveSelf && manager.PlayerControlls!.ActiveSelf);
        Assert.False(manager.RccCamera!.ActiveSelf || manager.RccControlls!.ActiveSelf);
        Assert.Null(player.Transform.Parent);
        Assert.True(Vector3.Distance(player.Transform.Position, car.Transform.Position) < 6f);
        Assert.True(car.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Null(VehicleSceneManager.Instance.ActivePlayerVehicle);
        Assert.True(zone.Watching);
    }

    [Fact]
    public void A_car_left_behind_stays_at_69_9_units_and_goes_at_70_and_the_buttons_are_unbound_with_it()
    {
        using var host = Level(Career, 1);
        var zone = WalkUpAndEnter(host);
        host.RunFor(4);
        host.Press("HUD/ExitCar");
        host.RunFor(2);
        var car = zone.PlayerCar!;
        var player = Registry.ref_level_Manager!.Player!;

        Place(player, car.Transform.Position + new Vector3(0f, 0f, 69.9f));
        host.Step(2);
        Assert.True(car.IsAlive());
        // The 0.05 over the limit keeps float rounding from leaving the distance a hair below 70.
        Place(player, car.Transform.Position + new Vector3(0f, 0f, 70.05f));
        host.Step(2);
        Assert.False(car.IsAlive());
        // Both handlers are read from the type, not from an instance, so they would outlive the
        // car if its removal did not clear them.
        Assert.Null(CarEnterExit.OnEnter);
        Assert.Null(CarEnterExit.OnExit);
    }

    [Fact]
    public void A_walker_run_into_at_speed_is_thrown_as_its_body_double()
    {
        using var host = Level(Career, 1);
        var zone = WalkUpAndEnter(host);
        host.RunFor(4);
        var car = zone.PlayerCar!;
        host.Hold(Key.W, 1.5);
        Assert.True(car.GetComponent<CarController>()!.ForwardSpeed > 6f);
        var walker = Array.Find(SceneObject.FindAll<CivilianHealth>(), w => !w.IsDead)!;
        // A mover with its power killed stands still, so the walker stays where the next line puts
        // it.
        walker.GetComponent<CharacterNavigationController>()!.KillPower();
        walker.Transform.Position = car.Transform.Position + car.Transform.Forward * 4f;

        // At 6 units a second, the least the check above lets through, 0.3 s covers 1.8 units. The
        // gap of 4 is measured between the two transforms, so the size of the bodies closes part
        // of it too.
        host.Hold(Key.W, 0.3);
        Assert.True(walker.IsDead);
        Assert.True(walker.BodyDouble!.ActiveSelf);
        Assert.False(walker.DeathDoll!.ActiveSelf);
    }

    /// <summary>Starts the mission, steps into level 1's car zone (the enter button shows) and presses it.</summary>
    private static CarEnterExit WalkUpAndEnter(Engine.Hosting.TestHost host)
    {
        host.StartMission();
        var zone = Array.Find(SceneObject.FindAll<CarEnterExit>(), z => z.Transform.Parent!.Parent!.Name == "Level 1")!;
        host.MoveTo(zone.Transform.Position + new Vector3(0f, -1.2f, 0f));
        Assert.True(Registry.ref_level_Manager!.EnterInCarBtn!.ActiveSelf);
        host.Press("HUD/EnterCar");
        return zone;
    }

    /// <summary>Puts the player somewhere at once: the distance watch reads the transform the frame it runs.</summary>
    private static void Place(SceneObject player, Vector3 at)
    {
        // Keeps the player's own height, so callers only choose the place on the ground and the Y
        // they pass is ignored.
        at.Y = player.Transform.Position.Y;
        player.GetComponent<ThirdPersonMotor>()!.Teleport(at);
    }
}
