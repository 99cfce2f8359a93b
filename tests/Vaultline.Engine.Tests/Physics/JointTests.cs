/*
 * Checks hinge and fixed joints by how the joined bodies move and by the joint's IsBuilt flag.
 * Scenes are built in the World.Launch callback, where a joint component is added to one body and
 * either left without a connected body, which ties it to the world, or given one. Most tests take
 * a step before pushing or measuring, so that the joint is in force by then.
 */
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Engine.Tests.PhysicsTests;

public class JointTests
{
    /// <summary>A 1 m wide, 2 m tall door hung on the world at its left edge (x = 0), about the vertical axis.</summary>
    private static HingeJoint Door()
    {
        var door = World.Body("Door", new Vector3(0.5f, 1, 0), gravity: false, size: new Vector3(1, 2, 0.1f));
        var hinge = door.SceneObject.AddComponent<HingeJoint>();
        // The anchor is in the door's local space: the centre at x = 0.5 plus -0.5 puts the hinge
        // line at world x = 0.
        hinge.Anchor = new Vector3(-0.5f, 0, 0);
        hinge.Axis = Vector3.UnitY;
        return hinge;
    }

    [Fact]
    public void A_pushed_door_swings_about_its_hinge_and_stays_upright()
    {
        HingeJoint hinge = null!;
        using var host = World.Launch(() => hinge = Door());
        host.Step();
        var door = hinge.GetComponent<Rigidbody>()!;
        // The push lands on the free edge, one unit from the hinge, so it both moves and turns the
        // door. A loose door would fly off along z, which the edge check below would catch.
        door.AddForceAtPosition(new Vector3(0, 0, 1.5f), new Vector3(1, 1, 0), ForceMode.Impulse);
        host.Step(20);
        var t = door.Transform;
        var edge = t.TransformPoint(new Vector3(-0.5f, 0, 0));
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), edge) < 0.02f, $"hinge edge at {edge}");
        Assert.True(Vector3.Dot(t.Up, Vector3.UnitY) > 0.999f, $"up is {t.Up}");
        Assert.True(MathF.Abs(hinge.Angle) > 20f, $"swung to {hinge.Angle}");
        Assert.True(hinge.IsBuilt);
    }

    [Fact]
    public void Hinge_limits_stop_the_swing()
    {
        HingeJoint hinge = null!;
        using var host = World.Launch(() =>
        {
            hinge = Door();
            hinge.UseLimits = true;
            hinge.MinAngle = -30f;
            hinge.MaxAngle = 30f;
        });
        host.Step();
        var door = hinge.GetComponent<Rigidbody>()!;
        door.AddForceAtPosition(new Vector3(0, 0, 1.5f), new Vector3(1, 1, 0), ForceMode.Impulse);
        // The widest angle is tracked over every step, since a door that overshoots its limit and
        // swings back would look correct at the end. A result under 25 would mean the stop was
        // never reached.
        float widest = 0f;
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            widest = MathF.Max(widest, MathF.Abs(hinge.Angle));
        }
        Assert.InRange(widest, 25f, 34f);
    }

    [Fact]
    public void A_hinge_motor_turns_the_door_at_its_speed()
    {
        HingeJoint hinge = null!;
        using var host = World.Launch(() =>
        {
            hinge = Door();
            hinge.UseMotor = true;
            hinge.MotorSpeed = 90f;
            hinge.MotorMaxTorque = 1000f;
        });
        // 90 degrees per second for 26 steps of 0.02 s is about 47 degrees; the range leaves room
        // for starting up. The sign is dropped, so the turning direction is not checked.
        host.Step(26);
        Assert.InRange(MathF.Abs(hinge.Angle), 35f, 55f);
    }

    [Fact]
    public void Welded_bodies_fall_together_without_pushing_each_other_apart()
    {
        Rigidbody a = null!, b = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            a = World.Body("Arm", new Vector3(0, 3, 0));
            // The two unit boxes are only 0.8 apart in x and 0.2 in y, so they overlap. If welded
            // bodies still collided, the contact would drive them apart and change the offset.
            b = World.Body("Hand", new Vector3(0.8f, 3.2f, 0));
            var weld = b.SceneObject.AddComponent<FixedJoint>();
            weld.ConnectedBody = a;
        });
        host.Step();
        var offset = b.Transform.Position - a.Transform.Position;
        // About half a second of fall covers roughly 1.3 units, so both bodies are still in the
        // air and the floor has not disturbed the offset.
        host.Step(25);
        Assert.True(a.Transform.Position.Y < 2.5f, "they fell");
        Assert.True(Vector3.Distance(offset, b.Transform.Position - a.Transform.Position) < 0.02f,
            $"offset went from {offset} to {b.Transform.Position - a.Transform.Position}");
    }

    [Fact]
    public void A_joint_lets_go_while_its_connected_body_is_away_and_holds_again_when_it_is_back()
    {
        Rigidbody a = null!;
        FixedJoint weld = null!;
        using var host = World.Launch(() =>
        {
            a = World.Body("Anchor", new Vector3(0, 5, 0), gravity: false);
            var b = World.Body("Weight", new Vector3(0, 4, 0));
            weld = b.SceneObject.AddComponent<FixedJoint>();
            weld.ConnectedBody = a;
        });
        host.Step(5);
        Assert.True(weld.IsBuilt);
        // Losing or regaining the connected body is checked after a step, whereas disabling the
        // joint itself must clear IsBuilt at once, with no step in between.
        a.Enabled = false;
        host.Step();
        Assert.False(weld.IsBuilt);
        a.Enabled = true;
        host.Step();
        Assert.True(weld.IsBuilt);
        weld.Enabled = false;
        Assert.False(weld.IsBuilt);
    }
}
