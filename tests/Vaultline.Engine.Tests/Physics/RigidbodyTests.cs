/*
 * Checks how a Rigidbody answers forces, gravity, direct writes to its transform, kinematic moves,
 * constraints, drag and sleep. The tests launch a scene with one or two bodies, change them
 * through their public members, step the host and compare the result with a hand calculation.
 * Those calculations take one host step as one fixed step and apply the new velocity to the
 * position in the same step. Changes made between steps are therefore judged after the next one.
 * Bodies usually float without gravity, so that only the tested effect moves them.
 */
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Engine.Tests.PhysicsTests;

public class RigidbodyTests
{
    /// <summary>
    /// Must remain a compile-time constant, because the attribute rows below use it in their
    /// expected values.
    /// </summary>
    private const float Step = Time.FixedStep;

    /// <summary>
    /// With mass 2, strength 10 and a step of 0.02 s, Force gives 10 * 0.02 / 2 = 0.1, Acceleration
    /// 0.2, Impulse 10 / 2 = 5 and VelocityChange 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f * Step / 2f)]
    [InlineData(ForceMode.Acceleration, 10f * Step)]
    [InlineData(ForceMode.Impulse, 10f / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_velocity_by_their_own_rule_for_one_step(ForceMode mode, float expected)
    {
        Rigidbody body = null!;
        using var host = World.Launch(() => body = World.Body("Box", Vector3.Zero, gravity: false));
        body.Mass = 2f;
        body.AddForce(new Vector3(10, 0, 0), mode);
        host.Step();
        Assert.Equal(expected, body.Velocity.X, 4);
        // Five more steps must leave the velocity unchanged: a force acts for one step and is then
        // used up.
        host.Step(5);
        Assert.Equal(expected, body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(0f, -9.81f, 0f, true)]
    [InlineData(0f, -20f, 0f, true)]
    [InlineData(0f, 5f, 0f, true)]
    [InlineData(3f, 0f, 0f, true)]
    [InlineData(0f, -9.81f, 0f, false)]
    public void Bodies_that_use_gravity_follow_a_gravity_changed_at_run_time(float gx, float gy, float gz, bool useGravity)
    {
        Rigidbody body = null!;
        using var host = World.Launch(() => body = World.Body("Box", new Vector3(0, 50, 0), gravity: useGravity));
        host.Step(5);
        var settled = body.Velocity;
        // Measures a change over ten steps instead of an absolute speed, so how the first steps
        // went does not matter. Default gravity is confirmed before it is replaced.
        host.Step(10);
        Assert.Equal(useGravity ? settled.Y - 9.81f * 10 * Step : 0f, body.Velocity.Y, 3);

        var gravity = new Vector3(gx, gy, gz);
        Physics.Gravity = gravity;
        var before = body.Velocity;
        // Fifty steps are one second, so the velocity must change by exactly the new gravity
        // vector, or stay zero for a body that does not use gravity.
        host.Step(50);
        var expected = useGravity ? before + gravity * (50 * Step) : Vector3.Zero;
        Assert.True(Vector3.Distance(expected, body.Velocity) < 1e-3f, $"expected {expected}, got {body.Velocity}");
    }

    [Fact]
    public void Gravity_starts_from_its_default_at_every_launch()
    {
        // The using statement closes the first world with gravity still changed, so the second
        // launch has to restore the default itself.
        using (World.Launch(() => { })) Physics.Gravity = new Vector3(0, 3, 0);
        using var host = World.Launch(() => { });
        Assert.Equal(new Vector3(0, -9.81f, 0), Physics.Gravity);
    }

    /// <summary>
    /// A mass of zero or less would ruin any division by mass. The body must still simulate with
    /// finite values, while the Mass property returns the number that was set.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void A_body_of_no_mass_falls_lands_and_takes_forces_without_turning_to_nan(float mass)
    {
        Rigidbody body = null!, other = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            body = World.Body("Light", new Vector3(0, 2, 0));
            other = World.Body("Heavy", new Vector3(0, 4, 0));
        });
        body.Mass = mass;
        body.AddForce(new Vector3(1, 0, 0), ForceMode.Impulse);
        body.AddTorque(Vector3.UnitY, ForceMode.Impulse);
        // The blast is centred on the body itself, so there is no direction from centre to body,
        // and normalising that zero vector would give NaN.
        body.AddExplosionForce(5f, body.Transform.Position, 3f);
        host.RunFor(3);
        Assert.Equal(mass, body.Mass);
        Assert.True(float.IsFinite(body.Velocity.Length()) && float.IsFinite(body.AngularVelocity.Length()));
        var p = body.Transform.Position;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"position {p}");
        // A body resting on the floor has its centre at 0.5, so this bound allows for being
        // pressed down by the heavy box but not for falling through.
        Assert.True(p.Y > -0.5f, $"stayed on the floor: {p}");
        Assert.True(float.IsFinite(other.Transform.Position.Y));
    }

    [Fact]
    public void Writing_a_kinematic_bodys_transform_teleports_it()
    {
        Rigidbody mover = null!;
        using var host = World.Launch(() => mover = World.Body("Platform", Vector3.Zero, kinematic: true));
        host.Step();
        mover.Transform.Position = new Vector3(5, 0, 0);
        host.Step();
        // The two rays check both ends of the move: the collider is found at the new place and no
        // longer at the old one.
        Assert.True(Physics.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(mover, hit.Rigidbody);
        Assert.False(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _));
        Assert.Equal(new Vector3(5, 0, 0), mover.Transform.Position);
    }

    [Fact]
    public void A_teleported_falling_body_keeps_its_velocity_and_falls_on_from_the_new_place()
    {
        Rigidbody body = null!;
        using var host = World.Launch(() => body = World.Body("Box", new Vector3(0, 100, 0)));
        host.Step(25);
        float speed = body.Velocity.Y;
        body.Transform.Position = new Vector3(10, 200, 0);
        host.Step();
        // One step adds -0.1962 to the speed. From about -4.905 that gives -5.101, and the new
        // speed moves the body to about 200 - 0.102 = 199.898.
        float newSpeed = speed - 9.81f * Step;
        Assert.Equal(newSpeed, body.Velocity.Y, 3);
        Assert.Equal(10f, body.Transform.Position.X, 4);
        Assert.Equal(200f + newSpeed * Step, body.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The falling parent's new pose is written to its transform each step, which would also drag
    /// the child's transform along. That must not be taken for a user's move, so the child body
    /// keeps its own place and stays still.
    /// </summary>
    [Fact]
    public void A_parents_pose_write_back_does_not_teleport_a_child_body()
    {
        Rigidbody parent = null!, child = null!;
        using var host = World.Launch(() =>
        {
            parent = World.Body("Hips", new Vector3(0, 10, 0));
            child = World.Body("Hand", new Vector3(3, 10, 0), gravity: false);
            child.SceneObject.SetParent(parent.SceneObject);
        });
        host.Step(50);
        Assert.True(parent.Transform.Position.Y < 6f, "the parent fell");
        Assert.Equal(10f, child.Transform.Position.Y, 3);
        Assert.Equal(3f, child.Transform.Position.X, 3);
        Assert.Equal(0f, child.Velocity.Length(), 4);
    }

    [Fact]
    public void Kinematic_move_reaches_its_target_in_one_step_then_stops()
    {
        Rigidbody mover = null!;
        using var host = World.Launch(() => mover = World.Body("Lift", Vector3.Zero, kinematic: true));
        mover.MovePosition(new Vector3(0, 1, 0));
        mover.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f));
        host.Step();
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), mover.Transform.Position) < 1e-4f, $"{mover.Transform.Position}");
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f), mover.Transform.Rotation)) > 0.9999f);
        // Covering one unit in a single step takes a speed of 50, so any speed left over would
        // carry the lift far past its target here.
        host.Step(10);
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), mover.Transform.Position) < 1e-4f, $"{mover.Transform.Position}");
    }

    [Fact]
    public void Kinematic_mover_pushes_a_dynamic_body_out_of_its_way()
    {
        Rigidbody pusher = null!, crate = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            pusher = World.Body("Pusher", new Vector3(-2, 0.5f, 0), kinematic: true);
            crate = World.Body("Crate", new Vector3(0, 0.5f, 0));
        });
        for (int i = 1; i <= 50; i++)
        {
            // Moves 0.04 per step, or 2 units per second, and first touches the crate at x = -1,
            // halfway through the loop.
            pusher.MovePosition(new Vector3(-2 + i * 0.04f, 0.5f, 0));
            host.Step();
        }
        // Unit boxes side by side have centres one unit apart; 0.1 of overlap is tolerated.
        Assert.True(crate.Transform.Position.X > pusher.Transform.Position.X + 0.9f, $"crate at {crate.Transform.Position}, pusher at {pusher.Transform.Position}");
    }

    [Fact]
    public void Frozen_axes_hold_against_gravity_and_torque()
    {
        Rigidbody body = null!;
        using var host = World.Launch(() => body = World.Body("Box", new Vector3(0, 5, 0)));
        // X stays free on purpose: 2 units per second over 20 steps gives 0.8, which proves that
        // the body is still simulated and not just stuck.
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        body.AddForce(new Vector3(2, 0, 0), ForceMode.VelocityChange);
        body.AddTorque(new Vector3(0, 0, 50), ForceMode.VelocityChange);
        host.Step(20);
        Assert.Equal(5f, body.Transform.Position.Y, 4);
        Assert.True(body.Transform.Position.X > 0.5f);
        Assert.Equal(0f, body.AngularVelocity.Length(), 4);
    }

    [Fact]
    public void A_resting_stack_falls_asleep_reads_still_and_wakes_when_pushed()
    {
        Rigidbody bottom = null!, top = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            bottom = World.Body("Bottom", new Vector3(0, 0.5f, 0));
            // Starts 0.02 above its resting height, so the stack has to settle before it can
            // sleep.
            top = World.Body("Top", new Vector3(0, 1.52f, 0));
        });
        host.RunUntil(() => bottom.IsSleeping && top.IsSleeping, 5, "the stack to fall asleep");
        // Exact equality is meant here and for the position below: a sleeping body must read as
        // perfectly still, without solver jitter.
        Assert.Equal(Vector3.Zero, top.Velocity);
        var at = top.Transform.Position;
        host.Step(50);
        Assert.Equal(at, top.Transform.Position);
        top.AddForce(new Vector3(0, 0, 1), ForceMode.VelocityChange);
        // Two frames of 1/60 s always hold a physics step of 0.02 s; one frame may hold none.
        host.Step(2);
        Assert.False(top.IsSleeping);
        // The push gives 1 unit per second, and the lower bound leaves room for friction with the
        // box underneath.
        Assert.True(top.Velocity.Z > 0.5f);
    }

    [Fact]
    public void Drag_slows_a_body_down()
    {
        Rigidbody body = null!;
        using var host = World.Launch(() => body = World.Body("Box", Vector3.Zero, gravity: false));
        body.Drag = 1f;
        body.Velocity = new Vector3(10, 0, 0);
        host.Step(50);
        // Each step divides the velocity by 1 + drag * step, so 50 steps give 10 / 1.02^50, about
        // 3.715. Smooth exponential decay would give 3.679 and fail.
        Assert.Equal(10f / MathF.Pow(1f + Step, 50), body.Velocity.X, 3);
    }

    /// <summary>
    /// Strength falls as 1 - distance / radius, measured to the body's centre: at 3 of 6 it is 10 *
    /// 0.5 = 5. At or beyond the radius it is zero, a radius of 0 means no falloff, and a body at
    /// the centre is pushed straight up. An upwards value of 3 lowers the push origin by 3, so the
    /// direction becomes (3, 3, 0), but the falloff still uses the real distance: 5 * 0.7071 =
    /// 3.5355 on each axis.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0f, 6f, 0f, 5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 6f, 0f, 0f, 10f, 0f)]
    [InlineData(0f, 0f, 6f, 6f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, -9f, 0f, 6f, 0f, 0f, 0f, 0f)]
    [InlineData(3f, 0f, 0f, 0f, 0f, 10f, 0f, 0f)]
    [InlineData(30f, 0f, 0f, 0f, 0f, 10f, 0f, 0f)]
    [InlineData(3f, 0f, 0f, 6f, 3f, 3.5355339f, 3.5355339f, 0f)]
    [InlineData(0f, 0f, 0f, 6f, 3f, 0f, 10f, 0f)]
    public void Explosion_pushes_away_from_its_centre_with_linear_falloff(
        float x, float y, float z, float radius, float upwards, float vx, float vy, float vz)
    {
        Rigidbody body = null!;
        using var host = World.Launch(() => body = World.Body("Box", new Vector3(x, y, z), gravity: false));
        body.AddExplosionForce(10f, Vector3.Zero, radius, upwards, ForceMode.VelocityChange);
        host.Step();
        var expected = new Vector3(vx, vy, vz);
        Assert.True(Vector3.Distance(expected, body.Velocity) < 1e-3f, $"expected {expected}, got {body.Velocity}");
    }

    /// <summary>
    /// Both the velocity and the pending force are set while the scene is still being built. They
    /// must add up in the first step: (0, 0, 2) plus (1, 0, 0).
    /// </summary>
    [Fact]
    public void Values_set_before_the_body_joins_the_world_are_kept()
    {
        Rigidbody body = null!;
        using var host = World.Launch(() =>
        {
            body = World.Body("Box", Vector3.Zero, gravity: false);
            body.Velocity = new Vector3(0, 0, 2);
            body.AddForce(new Vector3(1, 0, 0), ForceMode.VelocityChange);
        });
        host.Step();
        Assert.Equal(new Vector3(1, 0, 2), body.Velocity);
    }

    [Fact]
    public void Values_that_are_not_finite_are_refused_and_logged()
    {
        Rigidbody body = null!;
        using var host = World.Launch(() => body = World.Body("Box", Vector3.Zero, gravity: false));
        body.Velocity = new Vector3(float.NaN, 0, 0);
        body.AddForce(new Vector3(float.PositiveInfinity, 0, 0));
        body.Mass = float.NaN;
        host.Step();
        // A refused write leaves the previous value in place, zero velocity and a mass of 1,
        // instead of throwing, and each of the three attempts must leave a log entry.
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(1f, body.Mass);
        Assert.True(Log.Count("not finite") >= 3);
    }
}
