/*
 * Walks a capsule motor through small physics scenes and checks where it ends up, whether it is
 * grounded and how fast it went. Each test builds its scene in the World.Launch callback, where
 * Player creates an object whose Walker is given a constant speed; stepping the host then drives
 * the motor, and the result is read back from the transform. Expected positions come from box
 * faces and the 0.5 m capsule radius, with up to 0.03 m allowed as a gap between the motor and
 * what it touches.
 */
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Engine.Tests.PhysicsTests;

public class CharacterMotorTests
{
    /// <summary>A 2 m tall, 0.5 m radius motor whose object stands at <paramref name="feet"/> (the capsule's bottom).</summary>
    private static Walker Player(Vector3 feet, Vector3 speed = default)
    {
        var obj = new SceneObject("Player");
        obj.Transform.Position = feet;
        var motor = obj.AddComponent<CharacterMotor>();
        // Raising the centre by 1 m, half the capsule's height, puts its bottom at the object's
        // position, so Position.Y reads as the height of the feet throughout the tests.
        motor.Center = new Vector3(0, 1, 0);
        var walker = obj.AddComponent<Walker>();
        walker.Speed = speed;
        return walker;
    }

    [Fact]
    public void Standing_on_the_floor_is_grounded_and_perfectly_still()
    {
        // Assigned inside the launch callback, so it is usable only once Launch has returned.
        Walker player = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            player = Player(Vector3.Zero);
        });
        // Ten steps let the motor settle on the floor before its resting state is recorded.
        host.Step(10);
        var motor = player.GetComponent<CharacterMotor>()!;
        Assert.True(motor.IsGrounded);
        int version = player.Transform.Version;
        var at = player.Transform.Position;
        host.Step(120);
        Assert.True(motor.IsGrounded);
        Assert.Equal(at, player.Transform.Position);
        // Version is compared as well as the position, so 120 idle steps must leave both
        // unchanged.
        Assert.Equal(version, player.Transform.Version);
        Assert.InRange(at.Y, 0f, 0.03f);
        Assert.Equal(Vector3.Zero, motor.Velocity);
    }

    [Fact]
    public void A_motor_in_the_air_falls_until_it_lands()
    {
        Walker player = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            player = Player(new Vector3(0, 3, 0));
        });
        host.Step(5);
        var motor = player.GetComponent<CharacterMotor>()!;
        Assert.False(motor.IsGrounded);
        Assert.True(motor.Velocity.Y < 0f);
        // Fails if the landing takes longer than the limit of 3, rather than waiting for ever.
        host.RunUntil(() => motor.IsGrounded, 3, "the motor to land");
        Assert.InRange(player.Transform.Position.Y, 0f, 0.03f);
    }

    /// <summary>
    /// The wall is 0.2 m thick. At 40 m/s it is crossed in 5 ms, so a motor that tested only its
    /// end position each step could jump over it.
    /// </summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(40f)]
    public void Walking_into_a_thin_wall_stops_at_it(float speed)
    {
        Walker player = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            World.Box("Wall", new Vector3(0, 1.5f, 3), new Vector3(6, 3, 0.2f));
            player = Player(Vector3.Zero, new Vector3(0, 0, speed));
        });
        host.RunFor(2);
        float z = player.Transform.Position.Z;
        // The wall's near face is at 2.9 and the radius is 0.5, so contact is at z = 2.4; the
        // motor may stop up to 0.03 m short but not beyond.
        Assert.InRange(z, 3f - 0.1f - 0.5f - 0.03f, 3f - 0.1f - 0.5f);
        Assert.True(player.GetComponent<CharacterMotor>()!.IsGrounded);
        Assert.InRange(player.Transform.Position.Y, 0f, 0.03f);
    }

    [Fact]
    public void One_long_move_cannot_pass_through_a_wall()
    {
        CharacterMotor motor = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            World.Box("Wall", new Vector3(0, 1.5f, 3), new Vector3(6, 3, 0.2f));
            motor = Player(Vector3.Zero).GetComponent<CharacterMotor>()!;
            // Removing the Walker leaves the explicit Move below as the only thing that drives the
            // motor.
            SceneObject.Destroy(motor.GetComponent<Walker>());
        });
        host.Step();
        var flags = motor.Move(new Vector3(0, 0, 50));
        // Contact is at z = 2.4, so 2.41 leaves 1 cm for rounding, while the 50 m move aims far
        // past the wall.
        Assert.True(motor.Transform.Position.Z < 2.41f, $"at {motor.Transform.Position}");
        // Masked because the motor may report other contacts, such as the floor, in the same move.
        Assert.Equal(CollisionFlags.Sides, flags & CollisionFlags.Sides);
    }

    [Fact]
    public void Walking_at_a_wall_at_an_angle_slides_along_it()
    {
        Walker player = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            World.Box("Wall", new Vector3(0, 1.5f, 3), new Vector3(20, 3, 0.2f));
            player = Player(Vector3.Zero, new Vector3(3, 0, 3));
        });
        host.RunFor(2);
        var p = player.Transform.Position;
        Assert.InRange(p.Z, 2.37f, 2.4f);
        // Sliding must keep the sideways part of the speed: 3 m/s for 2 s gives 6 m along the
        // wall, of which at most 0.5 m may be lost.
        Assert.InRange(p.X, 5.5f, 6.1f);
    }

    /// <summary>
    /// The cases bracket the motor's default step offset between 0.28 and 0.35 m; changing that
    /// default beyond this range breaks them.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.28f, true)]
    [InlineData(0.35f, false)]
    [InlineData(0.6f, false)]
    public void A_ledge_lower_than_the_step_offset_is_stepped_onto_and_a_higher_one_blocks(float height, bool stepsUp)
    {
        Walker player = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            // Centred at half its height, the box stands on the floor with its top at the given
            // height. Its front face is at z = 4.
            World.Box("Ledge", new Vector3(0, height / 2f, 7), new Vector3(6, height, 6));
            player = Player(Vector3.Zero, new Vector3(0, 0, 3));
        });
        host.RunFor(2);
        var p = player.Transform.Position;
        var motor = player.GetComponent<CharacterMotor>()!;
        Assert.True(motor.IsGrounded);
        if (stepsUp)
        {
            Assert.True(p.Z > 4.5f, $"walked on: {p}");
            Assert.InRange(p.Y, height, height + 0.03f);
        }
        else
        {
            // The face at z = 4 less the 0.5 m radius puts the blocked motor at about 3.5.
            Assert.InRange(p.Z, 3.4f, 3.52f);
            Assert.InRange(p.Y, 0f, 0.03f);
        }
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void Slopes_within_the_slope_limit_are_walked_up_and_steeper_ones_are_not(float degrees, bool climbs)
    {
        Walker player = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            var ramp = World.Box("Ramp", new Vector3(0, 0, 6), new Vector3(4, 0.4f, 12));
            // The negative angle lifts the far end. The box is centred at floor level, so its near
            // half sinks below the floor and its surface rises out of it at about z = 5.6 for 30
            // degrees, with no lip to step over.
            ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);
            player = Player(new Vector3(0, 0, 3), new Vector3(0, 0, 2));
        });
        host.RunFor(3);
        var p = player.Transform.Position;
        // Unhindered, 2 m/s for 3 s would reach z = 9, where the 30 degree surface is almost 2 m
        // up, so 1.5 m shows a steady climb. The 0.5 m limit lets the motor ride slightly onto the
        // foot of the steep ramp.
        if (climbs) Assert.True(p.Y > 1.5f, $"climbed: {p}");
        else Assert.True(p.Y < 0.5f, $"held at the foot: {p}");
    }

    [Fact]
    public void Walking_off_a_ledge_leaves_the_ground_and_falls()
    {
        Walker player = null!;
        using var host = World.Launch(() =>
        {
            World.Floor(top: -5f);
            World.Box("Roof", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
            player = Player(Vector3.Zero, new Vector3(0, 0, 4));
        });
        var motor = player.GetComponent<CharacterMotor>()!;
        // The roof ends at z = 2 and the radius is 0.5, so past 2.5 no part of the capsule is
        // above it.
        host.RunUntil(() => player.Transform.Position.Z > 2.6f, 2, "the player to reach the edge");
        host.Step(3);
        Assert.False(motor.IsGrounded);
        host.RunUntil(() => motor.IsGrounded, 3, "the player to land below");
        // The lower floor's top is at -5, plus the usual gap of up to 0.03 m.
        Assert.InRange(player.Transform.Position.Y, -5f, -4.97f);
    }

    [Fact]
    public void The_motor_passes_dynamic_bodies_without_pushing_them_and_is_blocked_by_kinematic_ones()
    {
        Walker player = null!;
        Rigidbody crate = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            crate = World.Body("Crate", new Vector3(0, 0.5f, 2));
            World.Body("Gate", new Vector3(0, 1.5f, 6), kinematic: true, size: new Vector3(6, 3, 0.2f));
            player = Player(Vector3.Zero, new Vector3(0, 0, 4));
        });
        host.Step(10);
        // Recorded after ten steps, so that the crate settling on the floor is not mistaken for a
        // push.
        var crateAt = crate.Transform.Position;
        host.RunFor(3);
        // The crate at z = 2 lies straight in the way, so reaching the gate, whose near face is at
        // 5.9, proves the motor went through it.
        Assert.InRange(player.Transform.Position.Z, 5.9f - 0.5f - 0.03f, 5.9f - 0.5f);
        // Passing through must leave the crate in place, to within 1 mm.
        Assert.True(Vector3.Distance(crateAt, crate.Transform.Position) < 1e-3f, $"crate moved to {crate.Transform.Position}");
    }

    [Fact]
    public void Triggers_fire_against_the_motor_and_rays_hit_it()
    {
        Walker player = null!;
        ContactProbe zone = null!, self = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            zone = World.Box("Coin", new Vector3(0, 1, 3), trigger: true).Probe();
            player = Player(Vector3.Zero, new Vector3(0, 0, 4));
            self = player.Probe();
        });
        host.RunFor(2);
        // At 4 m/s for 2 s the player covers 8 m and leaves the trigger at z = 3 well behind, so
        // Exit is heard too. Sequence folds the repeated Stay calls, which makes the check
        // independent of the number of frames spent inside.
        Assert.Equal(["TriggerEnter:Player", "TriggerStay:Player", "TriggerExit:Player"], zone.Sequence());
        Assert.Equal(["TriggerEnter:Coin", "TriggerStay:Coin", "TriggerExit:Coin"], self.Sequence());
        var p = player.Transform.Position;
        // The ray starts 5 m behind the motor at mid height and meets the capsule's side 0.5 m
        // before its axis, hence a distance of 4.5.
        Assert.True(Vaultline.Engine.Physics.Raycast(p + new Vector3(0, 1, -5), Vector3.UnitZ, out var hit));
        Assert.Equal("Player", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, 2);
    }

    [Fact]
    public void Velocity_is_the_speed_the_motor_actually_made()
    {
        Walker player = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            player = Player(Vector3.Zero, new Vector3(3, 0, 4));
        });
        host.Step(20);
        // Read after 20 steps of walking on open floor, where nothing slows the motor, so the
        // velocity made should equal the speed asked for, with no vertical part.
        var v = player.GetComponent<CharacterMotor>()!.Velocity;
        Assert.Equal(3f, v.X, 2);
        Assert.Equal(4f, v.Z, 2);
        Assert.Equal(0f, v.Y, 2);
    }

    [Fact]
    public void A_platform_rising_into_the_motor_lifts_it_on_its_next_move()
    {
        Walker player = null!;
        Rigidbody lift = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            // A 1 m high box centred at -0.5 has its top at 0, level with the motor's feet.
            lift = World.Body("Lift", new Vector3(0, -0.5f, 0), kinematic: true, size: new Vector3(3, 1, 3));
            player = Player(new Vector3(0, 0, 0));
        });
        host.Step(5);
        for (int i = 1; i <= 50; i++)
        {
            // Each target is set before the step that carries it out. Fifty rises of 0.02 m bring
            // the top to 1 m.
            lift.MovePosition(new Vector3(0, -0.5f + i * 0.02f, 0));
            host.Step();
        }
        // The motor is lifted on its own next move, so it may trail the platform by about one 0.02
        // m rise; the range around 1 m allows for that.
        Assert.InRange(player.Transform.Position.Y, 0.97f, 1.05f);
        Assert.True(player.GetComponent<CharacterMotor>()!.IsGrounded);
    }
}
