/*
 * Exercises traffic cars built from their real templates in the street scene: damage, smoke and
 * explosion, the sensor that makes them wait, the police drop and the reset for reuse. Car
 * instantiates a template and hands back its health component, from which the tests reach the
 * mover, sensor and body. Drive gives the mover a destination directly, so no waypoint chain is
 * needed. Damage and sensor effects are mostly read after a few host steps, because they show up
 * as the scene runs and not at the call itself.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Game.Scenes.Building;
using static Vaultline.Game.Tests.City.TrafficSystem.Streets;

namespace Vaultline.Game.Tests.City.TrafficSystem;

/// <summary>Traffic cars: the damage table, the sensor's stops, the police drop and the reset for reuse.</summary>
public class TrafficCarTests
{
    /// <summary>
    /// A bullet takes 30 and the blast 200. Three bullets leave 100 - 90 = 10 with heavy smoke, and
    /// a fourth gives -20, so health is not clamped at zero. A row with 0 bullets uses the blast:
    /// 200 falls to exactly 0 and explodes, while 201 survives with 1.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 70, true, false, false)]
    [InlineData(100, 3, 10, false, true, false)]
    [InlineData(100, 4, -20, false, false, true)]
    [InlineData(200, 0, 0, false, false, true)]
    [InlineData(201, 0, 1, false, true, false)]
    public void Bullets_and_the_blast_wear_a_car_down_through_smoke_to_an_explosion(int full, int bullets, int left, bool light, bool heavy, bool exploded)
    {
        TrafficCarHealth car = null!;
        using var host = Launch(() => car = Car(TrafficCars.Sedan, Vector3.Zero, full));
        host.Step(2);
        for (int b = 0; b < bullets; b++) car.DealDamage(TrafficCarHealth.BulletDamage);
        if (bullets == 0) host.Key(Key.B);
        host.Step();

        Assert.Equal(left, car.Health);
        // Comparing all three flags together makes the stages exclusive: light smoke must go out
        // when heavy smoke starts, and both when the car explodes.
        Assert.Equal((light, heavy, exploded), (car.LightSmoke!.ActiveSelf, car.HeavySmoke!.ActiveSelf, car.DeathExplosion!.ActiveSelf));
        Assert.Equal(exploded, car.IsWreck);
        if (!exploded) return;
        // A wreck must stop acting as traffic at once, with wheels hidden, mover off and sensor
        // marked, although the object itself stays for about three seconds.
        Assert.All(car.Wheels, w => Assert.False(w.ActiveSelf));
        Assert.False(car.GetComponent<CharacterNavigationController>()!.Enabled);
        Assert.True(car.CarSensor!.Wrecked);
        host.RunFor(3.1);
        Assert.False(car.IsAlive());
    }

    [Fact]
    public void A_bullet_striking_the_body_takes_thirty()
    {
        TrafficCarHealth car = null!;
        using var host = Launch(() => car = Car(TrafficCars.Sedan, Vector3.Zero));
        host.Step(2);
        var bullet = new SceneObject("Bullet") { Tag = "Bullet" };
        bullet.Transform.Position = new Vector3(0f, 0.8f, 1.5f);
        // The bullet is a trigger with a kinematic body, so it stays inside the car for all three
        // steps. The single loss of 30 shows that damage comes from entering the body and not from
        // each step of overlap.
        bullet.AddComponent<BoxCollider>().IsTrigger = true;
        bullet.AddComponent<Rigidbody>().IsKinematic = true;
        host.Step(3);
        Assert.Equal(car.FullHealth - TrafficCarHealth.BulletDamage, car.Health);
        Assert.True(car.LightSmoke!.ActiveSelf);
    }

    [Fact]
    public void The_blast_key_deals_its_damage_once_in_a_frame_of_several_physics_steps()
    {
        TrafficCarHealth car = null!;
        using var host = Launch(() => car = Car(TrafficCars.Sedan, Vector3.Zero, 201));
        host.Step(2);
        // A 0.07 s frame is long enough for several physics steps. Reading the key in each of them
        // would take 200 repeatedly and leave 201 far below zero; one reading leaves 1. The key
        // press advances the frame itself, which is why no step follows.
        host.FrameTime = 0.07;
        host.Key(Key.B);
        Assert.Equal(1, car.Health);
    }

    [Fact]
    public void A_sensor_holding_a_car_without_a_sensor_of_its_own_goes_on_untroubled()
    {
        TrafficCarHealth car = null!;
        using var host = Launch(() =>
        {
            car = Car(TrafficCars.Sedan, new Vector3(0f, 0f, 20f));
            // The dummy has the traffic tag, a collider and a body but no sensor, and stands 6 m
            // behind the car, the same gap as in the two-car test below. The car's sensor
            // therefore meets a tagged object it cannot tell to wait, and must carry on.
            var dummy = new SceneObject("Dummy Car") { Tag = Resetter.TrafficCarTag };
            dummy.Transform.Position = new Vector3(0f, 0.5f, 14f);
            dummy.AddComponent<BoxCollider>().Size = new Vector3(1.4f, 1f, 3f);
            dummy.AddComponent<Rigidbody>().IsKinematic = true;
        });
        host.Step(5);
        Assert.False(car.CarSensor!.OtherCarDetected);
    }

    [Fact]
    public void A_car_stops_with_brake_lights_for_the_player_ahead_and_pulls_away_when_they_go()
    {
        TrafficCarHealth car = null!;
        SceneObject player = null!;
        using var host = Launch(() =>
        {
            car = Car(TrafficCars.Sedan, Vector3.Zero);
            player = Player(new Vector3(0f, 0f, 200f));
        });
        Drive(car, new Vector3(0f, 0f, 100f));
        host.Step(2);
        var sensor = car.CarSensor!;
        // The player is moved relative to the sensor, not the car, so the test still holds if the
        // sensor is mounted elsewhere on the template.
        player.Transform.Position = sensor.Transform.Position + new Vector3(0f, 0f, 2f);
        host.Step(2);
        var mover = car.GetComponent<CharacterNavigationController>()!;
        Assert.True(mover.HurdleAhead && sensor.IsStopping);
        Assert.True(sensor.BrakeLights!.ActiveSelf);
        var held = car.Transform.Position;
        host.Step(10);
        // Exact equality is intended: a held car must not creep at all during the ten frames.
        Assert.Equal(held, car.Transform.Position);

        player.Transform.Position = new Vector3(30f, 0f, 0f);
        host.Step(2);
        Assert.False(mover.HurdleAhead || sensor.BrakeLights.ActiveSelf);
        // Stopped still reads true here although the car has already moved on, so it must not be
        // taken to mean that the car is standing still.
        Assert.True(mover.Stopped);
        Assert.True(car.Transform.Position.Z > held.Z);
    }

    /// <summary>
    /// The car in front finds the follower in its zone, and the follower's own sensor is marked.
    /// Waiting for a car leaves the brake lights off, unlike waiting for the player.
    /// </summary>
    [Fact]
    public void A_car_in_another_cars_zone_waits_without_brake_lights_and_a_wreck_lets_it_go()
    {
        TrafficCarHealth ahead = null!, behind = null!;
        using var host = Launch(() =>
        {
            ahead = Car(TrafficCars.Sedan, new Vector3(0f, 0f, 20f));
            behind = Car(TrafficCars.Taxi, new Vector3(0f, 0f, 14f));
            Player(new Vector3(100f, 0f, 0f));
        });
        Drive(behind, new Vector3(0f, 0f, 100f));
        host.Step(4);
        var waiting = behind.CarSensor!;
        Assert.True(waiting.OtherCarDetected && waiting.IsStopping);
        Assert.False(waiting.BrakeLights!.ActiveSelf);

        // 500 wrecks the car in front. Its sensor object is switched off, so the follower has to
        // be released as part of the wrecking; the detection flag clears first and the stop a few
        // frames later.
        ahead.DealDamage(500);
        host.Step(3);
        Assert.False(waiting.OtherCarDetected);
        Assert.False(ahead.CarSensor!.SceneObject.ActiveSelf);
        host.Step(3);
        Assert.False(waiting.IsStopping);
    }

    [Fact]
    public void A_police_car_drops_one_policeman_at_its_first_damage_stays_put_and_takes_him_back_when_reset()
    {
        TrafficCarHealth car = null!;
        using var host = Launch(() => car = Car(TrafficCars.Police, Vector3.Zero));
        host.Step(2);
        car.DealDamage(TrafficCarHealth.BulletDamage);
        car.DealDamage(TrafficCarHealth.BulletDamage);
        host.Step();

        // No player character is in this scene, so each CharacterHealth found is a policeman. Two
        // hits with a single result show that only the first damage drops him.
        var policemen = SceneObject.FindAll<Vaultline.Platform.ShooterKit.CharacterHealth>();
        Assert.Single(policemen);
        Assert.Equal(car.PoliceManSpot!.Transform.Position, policemen[0].Transform.Position);
        Assert.False(car.GetComponent<CharacterNavigationController>()!.EngineRunning);

        // The car is put out of action before the reset, as for reuse. The reset must remove the
        // old policeman, restart the engine and allow a new drop, so the final count of one is a
        // fresh man.
        car.DeadWithoutExplosion();
        car.ResetCar();
        host.Step();
        Assert.False(policemen[0].IsAlive());
        Assert.True(car.GetComponent<CharacterNavigationController>()!.EngineRunning);
        car.DealDamage(TrafficCarHealth.BulletDamage);
        host.Step();
        Assert.Single(SceneObject.FindAll<Vaultline.Platform.ShooterKit.CharacterHealth>());
    }

    [Fact]
    public void A_reused_car_drives_and_senses_again_with_both_tilts_frozen_and_its_full_health()
    {
        TrafficCarHealth car = null!;
        using var host = Launch(() => car = Car(TrafficCars.Sedan, Vector3.Zero));
        host.Step(2);
        car.DealDamage(40);
        car.DeadWithoutExplosion();
        // The wrecked mark is read before any step, so it has to be set within the call; the reset
        // then has to clear it.
        Assert.True(car.CarSensor!.Wrecked);
        car.ResetCar();
        host.Step();

        Assert.False(car.IsWreck || car.CarSensor.Wrecked);
        Assert.True(car.CarSensor.SceneObject.ActiveSelf && car.CarSensor.Enabled);
        Assert.Equal(car.FullHealth, car.Health);
        // The exact set matters: the two tilts are frozen, while rotation about Y stays free so
        // that the car can steer.
        Assert.Equal(RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ, car.GetComponent<Rigidbody>()!.Constraints);
        Assert.Equal(new Vector3(TrafficCarHealth.TemplateScale), car.Transform.LocalScale);
        Assert.True(car.GetComponent<WayPointNavigator>()!.Enabled);
    }

    /// <summary>
    /// Health is overwritten right after instantiation, before the host steps again. With null the
    /// template's own value stays, which the tests comparing against FullHealth rely on.
    /// </summary>
    private static TrafficCarHealth Car(Template template, Vector3 at, int? health = null)
    {
        var car = SceneObject.Instantiate(template, at, Quaternion.Identity);
        var damage = car.GetComponent<TrafficCarHealth>()!;
        if (health.HasValue) damage.Health = health.Value;
        return damage;
    }

    private static void Drive(TrafficCarHealth car, Vector3 to) => car.GetComponent<CharacterNavigationController>()!.SetDestination(to);
}
