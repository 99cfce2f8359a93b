/*
 * Puts single pedestrians on an empty street and drives them through damage, bullets, force,
 * contact and reset, then compares their flags, animator state and switched-on parts. Most tests
 * use the walker built by Walker, whose health, intelligence, mover and hit detector sit together
 * and affect one another; the last test uses the park walker, which has its own knock-down and
 * wake-up cycle. The host is stepped before a pedestrian is touched, and again where the effect
 * takes frames to show.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Game.Scenes.Building;
using static Vaultline.Game.Tests.City.TrafficSystem.Streets;

namespace Vaultline.Game.Tests.City.TrafficSystem;

/// <summary>Pedestrians: death and reuse, falls by where the player stands, the hostile switch, the get-up timings.</summary>
public class PedestrianTests
{
    /// <summary>
    /// Death comes when health reaches zero: 200 - 200 = 0 dies, 201 - 200 = 1 lives, and a second
    /// contact takes that one to -199.
    /// </summary>
    [Theory]
    [InlineData(200, 1, true)]
    [InlineData(201, 1, false)]
    [InlineData(201, 2, true)]
    public void Contacts_take_two_hundred_each_and_a_pedestrian_dies_once(int full, int hits, bool dead)
    {
        CivilianHealth walker = null!;
        using var host = Launch(() => walker = Walker(Vector3.Zero, full));
        host.Step(2);
        for (int h = 0; h < hits; h++) walker.DealDamage(CivilianHealth.ContactDamage);
        host.Step();

        Assert.Equal(dead, walker.IsDead);
        Assert.Equal(dead, walker.DeathDoll!.ActiveSelf);
        Assert.Equal(!dead, walker.CharacterRenderer!.Enabled);
        // The effect is cut loose from the dead pedestrian, so it no longer depends on the body's
        // object.
        if (dead) Assert.Null(walker.ParticleEffect!.Transform.Parent);
    }

    [Fact]
    public void A_dead_pedestrian_is_reset_to_a_walking_ordinary_pedestrian()
    {
        CivilianHealth walker = null!;
        using var host = Launch(() => walker = Walker(Vector3.Zero, 200, hostile: true));
        host.Step(2);
        // The pedestrian is provoked before it is killed, so that vengeance and its navigation
        // agent are switched on and the reset has something to undo.
        walker.Intelligence!.ToggleHit(true);
        Assert.True(walker.Intelligence.OnVengence);
        Assert.True(walker.GetComponent<NavAgent>()!.Enabled);
        walker.DealDamage(200);
        walker.Reset();
        host.Step(2);

        // After the reset even a pedestrian created hostile is an ordinary one: the flags are
        // cleared, the agent gives way to the mover and navigator, and the box collider is on in
        // place of the sphere.
        Assert.False(walker.IsDead);
        Assert.False(walker.Intelligence.HostileBehaviour || walker.Intelligence.OnVengence || walker.Intelligence.IsNowHostile);
        Assert.False(walker.GetComponent<NavAgent>()!.Enabled);
        Assert.True(walker.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(walker.GetComponent<SphereCollider>()!.Enabled);
        Assert.True(walker.GetComponent<CharacterNavigationController>()!.Enabled && walker.GetComponent<WayPointNavigator>()!.Enabled);
        Assert.True(walker.Intelligence.SceneObject.ActiveSelf && walker.CharacterRenderer!.Enabled);
    }

    /// <summary>
    /// The pedestrian stands unturned at the origin. A player at z = -5 makes it fall to the front,
    /// one at z = 5 to the back, and a player exactly level with it counts as in front.
    /// </summary>
    [Theory]
    [InlineData(-5f, "FallFront")]
    [InlineData(5f, "FallBack")]
    [InlineData(0f, "FallBack")]
    public void A_hit_fells_the_pedestrian_away_from_the_player(float playerZ, string fall)
    {
        CivilianHealth walker = null!;
        using var host = Launch(() =>
        {
            walker = Walker(Vector3.Zero, 200);
            // For z = 0 the player is moved 5 units sideways, so that it does not stand inside the
            // pedestrian.
            Player(new Vector3(playerZ == 0f ? 5f : 0f, 0f, playerZ));
        });
        host.Step(2);
        walker.Intelligence!.ToggleHit(true);
        host.Step(2);
        Assert.Equal(fall, walker.GetComponent<Animator>()!.CurrentState);
    }

    [Fact]
    public void Two_bullets_within_the_reaction_make_one_fall_and_the_pedestrian_walks_again_at_frame_120()
    {
        CivilianHealth walker = null!;
        using var host = Launch(() =>
        {
            // The large health keeps the bullets from killing, so that only the fall and the
            // getting up are seen.
            walker = Walker(Vector3.Zero, 100_000);
            Player(new Vector3(0f, 0f, -5f));
        });
        host.Step(2);
        var detector = walker.GetComponent<CharacterHitDetector>()!;
        var mover = walker.GetComponent<CharacterNavigationController>()!;
        var bullet = BulletAt(Vector3.Zero);
        host.Step(3);
        Assert.True(detector.Reacting && walker.Intelligence!.IsHit);
        Assert.False(mover.EngineRunning);
        // The first bullet is switched off so that the later touch can only come from the second
        // one.
        bullet.SetActive(false);
        host.Step(30);
        BulletAt(Vector3.Zero);
        // Counted from the first bullet this makes 3 + 30 + 84 = 117 frames, just before the
        // reaction ends at 120.
        host.Step(84);
        Assert.True(detector.Reacting);
        // Frame 122 is past the end of the first reaction. Had the second bullet restarted the
        // count, the pedestrian would be lying until about frame 153.
        host.Step(5);
        Assert.False(detector.Reacting || walker.Intelligence!.IsHit);
        // The end of the reaction is not yet the walk: the animator and the mover get 20 more
        // frames to take it up again.
        host.Step(20);
        Assert.Equal("Walk", walker.GetComponent<Animator>()!.CurrentState);
        Assert.True(mover.EngineRunning);
    }

    [Fact]
    public void A_hostile_pedestrian_never_falls_but_turns_aggressive_and_hides_its_cross_hair_when_it_dies()
    {
        CivilianHealth walker = null!;
        using var host = Launch(() => walker = Walker(Vector3.Zero, 200, hostile: true));
        host.Step(2);
        walker.Intelligence!.ToggleHit(true);
        host.Step(2);

        var animator = walker.GetComponent<Animator>()!;
        Assert.Equal("AggressiveMode", animator.CurrentState);
        // Turning aggressive switches off both the object that carries the intelligence and the
        // walking mover, while the cross hair stays lit until death.
        Assert.False(walker.Intelligence.SceneObject.ActiveSelf);
        Assert.False(walker.GetComponent<CharacterNavigationController>()!.Enabled);
        Assert.True(walker.Intelligence.CrossHair!.ActiveSelf);
        walker.DealDamage(200);
        // Checked without a step in between, so the cross hair must go out inside the DealDamage
        // call itself.
        Assert.False(walker.Intelligence.CrossHair.ActiveSelf);
    }

    [Fact]
    public void A_death_thrown_by_a_force_shows_the_body_double_and_throws_it()
    {
        CivilianHealth walker = null!;
        using var host = Launch(() => walker = Walker(Vector3.Zero, 200));
        host.Step(2);
        walker.DieFromExternalForce(Vector3.UnitX, 1f);
        host.Step(3);

        Assert.True(walker.IsDead && walker.BodyDouble!.ActiveSelf);
        // The two deaths show different bodies: damage brings up DeathDoll, force brings up
        // BodyDouble, and the two must not appear together.
        Assert.False(walker.DeathDoll!.ActiveSelf);
        Assert.True(walker.BodyDouble.Transform.GetChild(0).GetComponent<Rigidbody>()!.Velocity.X > 1f);
    }

    [Fact]
    public void A_death_by_force_or_by_damage_without_its_body_parts_or_spawner_is_still_a_quiet_death()
    {
        CivilianHealth thrown = null!, shot = null!;
        using var host = Launch(() =>
        {
            thrown = Walker(Vector3.Zero, 200);
            shot = Walker(new Vector3(5f, 0f, 0f), 200);
        });
        host.Step(2);
        // Each pedestrian loses the parts its own kind of death would use: the thrown one its body
        // double, the shot one its effect and doll. Both must still end up dead.
        thrown.BodyDouble = null;
        shot.ParticleEffect = null;
        shot.DeathDoll = null;
        thrown.DieFromExternalForce(Vector3.UnitX, 1f);
        shot.DealDamage(200);
        host.Step(2);
        Assert.True(thrown.IsDead && shot.IsDead);
    }

    [Fact]
    public void A_pedestrian_run_into_lies_until_the_touch_ends_then_gets_up_after_its_wake_up_time()
    {
        CivilianAI walker = null!;
        SceneObject player = null!;
        using var host = Launch(() =>
        {
            walker = SceneObject.Instantiate(Pedestrians.ParkWalker(0), Vector3.Zero, Quaternion.Identity).GetComponent<CivilianAI>()!;
            player = Player(new Vector3(30f, 0f, 0f));
            var motor = player.AddComponent<CharacterMotor>();
            // A height of 1.8 centred at 0.9 puts the bottom of the motor at the player's
            // position, level with the ground.
            motor.Height = 1.8f;
            motor.Center = new Vector3(0f, 0.9f, 0f);
        });
        host.Step(2);
        player.Transform.Position = new Vector3(0.5f, 0f, 0f);
        host.Step(3);
        Assert.True(walker.Hit && walker.StillCollision);
        Assert.True(walker.RagDoll!.ActiveSelf && !walker.CharacterModel!.ActiveSelf);
        // The player keeps touching for a second longer than the wake-up time, which shows that
        // the time does not run during the touch.
        host.RunFor(walker.WakeUpTime + 1);
        Assert.True(walker.Hit);

        player.Transform.Position = new Vector3(30f, 0f, 0f);
        host.Step(2);
        // The wake-up time starts when the touch ends: 0.2 s short of it the walker still lies,
        // and the next 0.4 s carry the run about 0.2 s past it.
        host.RunFor(walker.WakeUpTime - 0.2);
        Assert.True(walker.Hit);
        host.RunFor(0.4);
        Assert.False(walker.Hit || walker.RagDoll.ActiveSelf);
        Assert.True(walker.CharacterModel.ActiveSelf && walker.GetComponent<NavAgent>()!.Enabled);
        Assert.True(walker.GetComponent<Rigidbody>()!.IsKinematic);
    }

    /// <summary>
    /// Health is set on the new copy after it is made, so the template's own value does not matter
    /// to the tests.
    /// </summary>
    private static CivilianHealth Walker(Vector3 at, int health, bool hostile = false)
    {
        var walker = SceneObject.Instantiate(Pedestrians.Walker(0, 0, hostile), at, Quaternion.Identity).GetComponent<CivilianHealth>()!;
        walker.Health = health;
        return walker;
    }

    /// <summary>
    /// Makes a trigger one unit above the given point, at body height. Being kinematic it hangs
    /// there and goes on touching until the caller switches it off.
    /// </summary>
    private static SceneObject BulletAt(Vector3 at)
    {
        var bullet = new SceneObject("Bullet") { Tag = "Bullet" };
        bullet.Transform.Position = at + new Vector3(0f, 1f, 0f);
        bullet.AddComponent<BoxCollider>().IsTrigger = true;
        bullet.AddComponent<Rigidbody>().IsKinematic = true;
        return bullet;
    }
}
