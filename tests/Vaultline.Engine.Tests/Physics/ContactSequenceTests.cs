/*
 * Checks which contact callbacks 3D colliders send, in what order, how often and with what
 * content. Each test builds a small scene inside the World.Launch callback, attaches ContactProbe
 * components that record the calls they receive, advances the host by steps or seconds, and
 * compares the recorded sequence with an expected list. Collision and trigger calls are checked
 * from both sides of a pair in several tests, because each side must name the other. Later tests
 * change the scene between steps, by moving, disabling, destroying or converting a collider, and
 * check that the matching exit or enter follows.
 */
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Engine.Tests.PhysicsTests;

public class ContactSequenceTests
{
    [Fact]
    public void Resting_box_enters_stays_every_step_and_exits_once_when_lifted_away()
    {
        // The null! values only quiet the compiler: the Launch callback assigns them, and the code
        // below relies on that callback having run when Launch returns.
        Rigidbody box = null!;
        ContactProbe boxProbe = null!, floorProbe = null!;
        using var host = World.Launch(() =>
        {
            floorProbe = World.Floor().Probe();
            box = World.Body("Box", new Vector3(0, 0.5f, 0));
            boxProbe = box.Probe();
        });
        // Thirty steps still have to compare equal to a list with one Stay, so Sequence is read
        // here as the order of distinct phases, while OnePerFrame guards against doubled calls
        // within a step.
        host.Step(30);
        Assert.Equal(["CollisionEnter:Floor", "CollisionStay:Floor"], boxProbe.Sequence());
        Assert.True(boxProbe.OnePerFrame(), "one call per step");
        // The box's lower face starts at 0.5 - 0.5 = 0, level with the floor, so the first call
        // must come within the first few frames and not after a fall.
        Assert.InRange(boxProbe.Frames[0], 1, 3);
        Assert.Equal(["CollisionEnter:Box", "CollisionStay:Box"], floorProbe.Sequence());

        // Without gravity or leftover speed the box simply hangs at y = 5, so the lift alone
        // explains the exit and no second enter can follow.
        box.UseGravity = false;
        box.Velocity = Vector3.Zero;
        box.Transform.Position = new Vector3(0, 5, 0);
        host.Step(10);
        Assert.Equal(["CollisionEnter:Floor", "CollisionStay:Floor", "CollisionExit:Floor"], boxProbe.Sequence());
        Assert.Equal(1, floorProbe.Count("CollisionExit:Box"));
    }

    [Fact]
    public void Collision_record_says_who_was_hit_where_and_how_fast_from_each_side()
    {
        Rigidbody box = null!;
        ContactProbe boxProbe = null!, floorProbe = null!;
        using var host = World.Launch(() =>
        {
            floorProbe = World.Floor().Probe();
            box = World.Body("Box", new Vector3(2, 3, 0));
            boxProbe = box.Probe();
        });
        // The lower face falls from 2.5 to 0, which gives a landing speed of about sqrt(2 * 9.81 *
        // 2.5) = 7 units per second, the middle of the ranges below.
        host.RunUntil(() => boxProbe.Calls.Count > 0, 3, "the box to land");

        // Normals and relative velocities are mirrored: each side gets a normal pointing towards
        // itself, and the other's velocity minus its own. For the box that is 0 - (-7) = +7, for
        // the floor -7.
        Assert.True(boxProbe.EnterNormal.Y > 0.99f, $"normal towards the box: {boxProbe.EnterNormal}");
        Assert.True(floorProbe.EnterNormal.Y < -0.99f, $"normal towards the floor: {floorProbe.EnterNormal}");
        Assert.InRange(boxProbe.EnterRelativeVelocity.Y, 6f, 8f);
        Assert.InRange(floorProbe.EnterRelativeVelocity.Y, -8f, -6f);
        var seenByFloor = floorProbe.LastCollision!;
        Assert.Same(box, seenByFloor.Rigidbody);
        Assert.Same(box.Transform, seenByFloor.Transform);
        Assert.Equal("Floor", seenByFloor.ThisCollider.Name);
        // The contact point lies on the floor's top at y = 0, somewhere under the box, whose x
        // range is 1.5 to 2.5; both checks allow 0.1 of slack.
        Assert.InRange(seenByFloor.Point.Y, -0.1f, 0.1f);
        Assert.InRange(seenByFloor.Point.X, 1.4f, 2.6f);
    }

    [Fact]
    public void Body_passing_through_a_trigger_enters_stays_and_exits_on_both_sides()
    {
        ContactProbe zone = null!, mover = null!;
        using var host = World.Launch(() =>
        {
            zone = World.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).Probe();
            var body = World.Body("Mover", new Vector3(-3, 0, 0), gravity: false);
            body.Velocity = new Vector3(5, 0, 0);
            mover = body.Probe();
        });
        // Two seconds carry the mover from x = -3 to about x = 7, right through the zone and well
        // clear of it.
        host.RunFor(2);
        Assert.Equal(["TriggerEnter:Mover", "TriggerStay:Mover", "TriggerExit:Mover"], zone.Sequence());
        Assert.Equal(["TriggerEnter:Zone", "TriggerStay:Zone", "TriggerExit:Zone"], mover.Sequence());
        Assert.True(zone.OnePerFrame(), "one call per step");
        // The boxes overlap while the mover's centre is between x = -1.5 and 1.5. At speed 5 that
        // takes 0.6 s, or 30 steps of 0.02 s, and one of them is spent on the enter call.
        Assert.InRange(zone.Count("TriggerStay:Mover"), 27, 30);
    }

    [Fact]
    public void A_world_gone_to_sleep_still_sees_a_collider_moved_into_a_trigger_and_a_body_pushed_off()
    {
        ContactProbe zone = null!;
        Rigidbody ball = null!;
        Rigidbody crate = null!;
        using var host = World.Launch(() =>
        {
            zone = World.Box("Zone", new Vector3(10, 0, 0), new Vector3(2, 2, 2), trigger: true).Probe();
            crate = World.Body("Crate", new Vector3(-10, 0, 0), kinematic: true);
            ball = World.Body("Ball", new Vector3(0, 20, 0), gravity: false);
        });
        // A long idle run gives the bodies time to fall asleep, so the changes below must be
        // noticed without any motion already going on.
        host.RunFor(20);
        Assert.Empty(zone.Calls);

        // The crate is kinematic and is moved only through its transform, so no force or velocity
        // tells the simulation that something changed.
        crate.Transform.Position = new Vector3(10, 0, 0);
        host.Step(3);
        Assert.Equal(["TriggerEnter:Crate", "TriggerStay:Crate"], zone.Sequence());

        // VelocityChange sets the ball going at 50 units per second, so ten steps of 0.02 s should
        // cover about 10 units, twice what the check asks for.
        ball.AddForce(new Vector3(0, 0, 50), ForceMode.VelocityChange);
        host.Step(10);
        Assert.True(ball.Transform.Position.Z > 5f, $"the ball moved: {ball.Transform.Position}");
    }

    public enum Ending { DisableCollider, Deactivate, Destroy }

    /// <summary>
    /// Crosses both contact kinds with three ways of leaving the world. The exit must reach the
    /// observer even though the leaving collider is disabled, inactive or destroyed by the time it
    /// is sent.
    /// </summary>
    [Theory]
    [InlineData(false, Ending.DisableCollider)]
    [InlineData(false, Ending.Deactivate)]
    [InlineData(false, Ending.Destroy)]
    [InlineData(true, Ending.DisableCollider)]
    [InlineData(true, Ending.Deactivate)]
    [InlineData(true, Ending.Destroy)]
    public void Touching_collider_that_leaves_the_world_gives_the_other_side_exactly_one_exit(bool trigger, Ending ending)
    {
        Rigidbody box = null!;
        ContactProbe observer = null!;
        using var host = World.Launch(() =>
        {
            observer = (trigger ? World.Box("Zone", Vector3.Zero, new Vector3(3, 3, 3), trigger: true) : World.Floor()).Probe();
            // In the trigger case the box floats at the zone's centre, so gravity is off; in the
            // collision case gravity keeps it pressed on the floor.
            box = World.Body("Box", trigger ? Vector3.Zero : new Vector3(0, 0.5f, 0), gravity: !trigger);
        });
        host.Step(5);
        string kind = trigger ? "Trigger" : "Collision";
        Assert.Equal([$"{kind}Enter:Box", $"{kind}Stay:Box"], observer.Sequence());

        switch (ending)
        {
            case Ending.DisableCollider: box.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Ending.Deactivate: box.SceneObject.SetActive(false); break;
            default: SceneObject.Destroy(box.SceneObject); break;
        }
        // Many more steps than needed are run, so that a repeated or late second exit would show
        // up in the count.
        host.Step(20);
        Assert.Equal([$"{kind}Enter:Box", $"{kind}Stay:Box", $"{kind}Exit:Box"], observer.Sequence());
        Assert.Equal(1, observer.Count($"{kind}Exit:Box"));
    }

    /// <summary>
    /// Switching an object off and on must forget the old contact: the second activation starts
    /// with a fresh Enter instead of going on with Stay.
    /// </summary>
    [Fact]
    public void Reactivated_collider_enters_again()
    {
        Rigidbody box = null!;
        ContactProbe zone = null!;
        using var host = World.Launch(() =>
        {
            zone = World.Box("Zone", Vector3.Zero, new Vector3(3, 3, 3), trigger: true).Probe();
            box = World.Body("Box", Vector3.Zero, gravity: false);
        });
        host.Step(3);
        box.SceneObject.SetActive(false);
        host.Step(3);
        box.SceneObject.SetActive(true);
        host.Step(3);
        Assert.Equal(["TriggerEnter:Box", "TriggerStay:Box", "TriggerExit:Box", "TriggerEnter:Box", "TriggerStay:Box"], zone.Sequence());
    }

    [Fact]
    public void A_solid_turned_trigger_exits_its_collision_and_enters_as_a_trigger()
    {
        Rigidbody box = null!;
        ContactProbe probe = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            box = World.Body("Box", new Vector3(0, 0.5f, 0));
            probe = box.Probe();
        });
        host.Step(10);
        // Changing the flag while the two are touching ends one kind of contact and starts the
        // other. The box loses its support as well, so it sinks through the floor and finally
        // leaves it, which gives the closing TriggerExit.
        box.GetComponent<BoxCollider>()!.IsTrigger = true;
        host.RunFor(1.5);
        Assert.Equal(["CollisionEnter:Floor", "CollisionStay:Floor", "CollisionExit:Floor", "TriggerEnter:Floor",
            "TriggerStay:Floor", "TriggerExit:Floor"], probe.Sequence());
        Assert.True(box.Transform.Position.Y < -1f, "fell through the floor");
    }

    /// <summary>
    /// The rows show that a trigger alone is not enough. Two bodiless colliders report nothing,
    /// whether one or both are triggers, while a Rigidbody on either side is enough, even on the
    /// solid one.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false, true)]
    [InlineData(true, true, true, true, true)]
    [InlineData(true, false, false, true, true)]
    [InlineData(true, false, true, false, false)]
    [InlineData(true, false, false, false, false)]
    public void Trigger_overlap_is_reported_when_one_side_is_a_trigger_and_one_side_has_a_body(
        bool aTrigger, bool aBody, bool bTrigger, bool bBody, bool reported)
    {
        ContactProbe a = null!, b = null!;
        using var host = World.Launch(() =>
        {
            a = Side("A", new Vector3(0, 0, 0), aTrigger, aBody);
            // Unit boxes half a unit apart overlap from the start, so a missing report can only
            // come from the pairing rule.
            b = Side("B", new Vector3(0.5f, 0, 0), bTrigger, bBody);
        });
        host.Step(5);
        Assert.Equal(reported ? ["TriggerEnter:B", "TriggerStay:B"] : [], a.Sequence());
        Assert.Equal(reported ? ["TriggerEnter:A", "TriggerStay:A"] : [], b.Sequence());

        static ContactProbe Side(string name, Vector3 at, bool trigger, bool body)
        {
            var box = World.Box(name, at, trigger: trigger);
            // With gravity off the bodies stay where they were placed and the overlap lasts
            // through the five steps.
            if (body) box.SceneObject.AddComponent<Rigidbody>().UseGravity = false;
            return box.Probe();
        }
    }

    [Fact]
    public void Colliders_of_one_compound_body_never_touch_each_other_and_its_object_hears_its_childrens_contacts()
    {
        ContactProbe root = null!, foot = null!, sensor = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            var body = World.Body("Robot", new Vector3(0, 1.2f, 0));
            // The root's box, this sphere and the trigger sphere on the child all overlap around
            // the body's centre, so any contact between parts of one body would appear in the
            // probes.
            body.SceneObject.AddComponent<SphereCollider>().Radius = 0.6f;
            root = body.Probe();
            var footObject = new SceneObject("Foot");
            footObject.SetParent(body.SceneObject);
            footObject.Transform.LocalPosition = new Vector3(0, -0.8f, 0);
            // The foot's lower face is at -0.8 - 0.2 = -1 from the root, below the root's box
            // (-0.5) and sphere (-0.6), so the foot is the only part that lands.
            footObject.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.4f, 0.8f);
            foot = footObject.AddComponent<ContactProbe>();
            var sensorObject = new SceneObject("Sensor");
            sensorObject.SetParent(body.SceneObject);
            sensorObject.Transform.LocalPosition = Vector3.Zero;
            var trigger = sensorObject.AddComponent<SphereCollider>();
            trigger.IsTrigger = true;
            sensor = sensorObject.AddComponent<ContactProbe>();
        });
        host.RunFor(1);
        Assert.Equal(["CollisionEnter:Floor", "CollisionStay:Floor"], foot.Sequence());
        // The root's own shapes stay above the floor, so these calls come from the child's
        // contact, passed to the object that holds the Rigidbody.
        Assert.Equal(["CollisionEnter:Floor", "CollisionStay:Floor"], root.Sequence());
        Assert.Empty(sensor.Calls);
        // Resting on a foot 0.4 high puts its centre at y = 0.2.
        Assert.InRange(foot.Transform.Position.Y, 0.15f, 0.25f);
    }
}
