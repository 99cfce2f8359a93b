/*
 * Checks how a NavAgent plans and walks on a flat floor, with or without a box in its way. Walk
 * launches a host with the mesh and one agent; each test then sets a destination, steps frames and
 * reads position, velocity, remaining distance and PlanCount. PlanCount tells a kept path from one
 * that was searched again. The timing sums assume 60 frames a second.
 */
using System.Numerics;
using Vaultline.Engine.Hosting;
using static Vaultline.Engine.Tests.Navigation.NavFixture;

namespace Vaultline.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// With its size the box covers z from -1.7 to 2.3, so a walk along z = 0 meets it and has the
    /// shorter way round on the -z side.
    /// </summary>
    private static readonly Vector3 BoxCenter = new(0f, 1f, 0.3f);
    private static readonly Vector3 BoxSize = new(4f, 2f, 4f);

    private static TestHost Walk(out NavAgent agent, Vector3 from, bool box = true, Action<NavAgent>? setUp = null)
    {
        // A lambda cannot capture an out parameter, so the agent is passed through this local. It
        // must be set by the time Launch returns, which means that the scene is built during the
        // launch.
        NavAgent? made = null;
        var host = Launch(l =>
        {
            l.Floor();
            if (box) l.AddObstacle(BoxCenter, BoxSize);
        }, _ =>
        {
            var guard = new SceneObject("Guard");
            guard.Transform.Position = from;
            made = guard.AddComponent<NavAgent>();
            setUp?.Invoke(made);
        });
        agent = made!;
        return host;
    }

    /// <summary>
    /// Degrees from +Z towards +X: facing +Z gives 0 and facing +X gives 90.
    /// </summary>
    private static float Yaw(Transform t) => MathF.Atan2(t.Forward.X, t.Forward.Z) * 180f / MathF.PI;

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1.5f, true)]
    [InlineData(0.5f, false)]
    [InlineData(30f, false)]
    public void An_agent_walks_round_the_box_and_stands_at_its_stopping_distance(float stoppingDistance, bool box)
    {
        using var host = Walk(out var agent, new Vector3(-12f, 0f, 0f), box, a => a.StoppingDistance = stoppingDistance);
        var goal = new Vector3(12f, 0f, 0f);
        Assert.True(agent.SetDestination(goal));
        // A stopping distance of 30 is more than the 24 m to the goal, so that agent is already
        // close enough and stays where it is.
        float expected = MathF.Min(stoppingDistance, agent.RemainingDistance);
        float closest = float.MaxValue, fastest = 0f;

        // The condition steps the host itself and samples after the step. Being within the
        // stopping distance is not enough to finish, as the agent may still be braking.
        host.RunUntil(() =>
        {
            host.Step();
            closest = MathF.Min(closest, DistanceToBox(agent.Transform.Position, BoxCenter, BoxSize));
            fastest = MathF.Max(fastest, agent.Velocity.Length());
            return agent.RemainingDistance <= agent.StoppingDistance && agent.Velocity == Vector3.Zero;
        }, 20, "the guard to stand at its stopping distance");

        var stand = agent.Transform.Position;
        // The agent may stand up to 2 cm too near, but not short of its stopping distance.
        Assert.InRange(agent.RemainingDistance, expected - 0.02f, expected);
        Assert.True(agent.HasPath);
        Assert.Equal(0f, stand.Y);
        Assert.InRange(fastest, 0f, agent.Speed + 0.01f);
        if (box) Assert.True(closest >= 0.4f - 0.36f, $"the guard came within {closest} m of the box");
        // The straight way is 24 m long; an agent that may stop farther away than that never sets
        // off and has no top speed to check.
        if (stoppingDistance < 24f) Assert.True(fastest > agent.Speed - 0.01f, "the guard never reached its top speed");
        host.RunFor(0.5);
        Assert.Equal(stand, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void An_agent_finds_its_path_again_only_when_the_destination_or_the_mesh_changes()
    {
        using var host = Walk(out var agent, new Vector3(-12f, 0f, 0f));
        var goal = new Vector3(12f, 0f, 5f);
        agent.SetDestination(goal);
        for (int i = 0; i < 30; i++)
        {
            // Setting the same goal again, by method or by property, must not start a new search.
            agent.SetDestination(goal);
            agent.Destination = goal;
            host.Step();
        }
        Assert.Equal(1, agent.PlanCount);

        agent.SetDestination(new Vector3(12f, 0f, -5f));
        host.Step(10);
        Assert.Equal(2, agent.PlanCount);
        Assert.Equal(new Vector3(12f, 0f, -5f), agent.Destination);

        // The new mesh has no box, so the path is found again and becomes a straight line of two
        // corners, start and goal.
        NavMesh.Build(new NavMeshLayout().Floor());
        host.Step(10);
        Assert.Equal(3, agent.PlanCount);
        Assert.Equal(2, agent.Path.CornerCount);

        agent.ResetPath();
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(agent.Transform.Position, agent.Destination);
        // The same goal as before the reset still needs a new plan, and it is ready when the call
        // returns, with no frame in between.
        agent.SetDestination(new Vector3(12f, 0f, -5f));
        Assert.Equal(4, agent.PlanCount);
        Assert.False(agent.PathPending);
    }

    [Fact]
    public void A_destination_set_before_the_mesh_is_built_is_walked_once_it_is()
    {
        NavAgent? agent = null;
        using var host = TestHost.Launch(new SceneCatalog().Add("Late", _ =>
        {
            agent = new SceneObject("Early").AddComponent<NavAgent>();
            // The order matters: the destination is set while there is no mesh yet, and Build
            // follows.
            agent.SetDestination(new Vector3(5f, 0f, 0f));
            NavMesh.Build(new NavMeshLayout().Floor());
        }));

        Assert.False(agent!.HasPath);
        // RemainingDistance is also 0 without a path, so HasPath has to be asked as well.
        host.RunUntil(() => agent.RemainingDistance == 0f && agent.HasPath, 5, "the early guard to arrive");
        // One plan belongs to the early SetDestination and one to the mesh that came later.
        Assert.Equal(2, agent.PlanCount);
        AssertNear(new Vector3(5f, 0f, 0f), agent.Transform.Position);
        Assert.False(Log.Contains("off the navigation mesh"));
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_the_agent_and_one_lets_it_walk_on()
    {
        using var host = Walk(out var agent, new Vector3(-12f, 0f, 0f));
        agent.SetDestination(new Vector3(12f, 0f, 0f));
        host.RunFor(0.5);
        var frozenAt = agent.Transform.Position;
        var frozenYaw = Yaw(agent.Transform);
        float remaining = agent.RemainingDistance;

        Time.TimeScale = 0f;
        host.RunFor(1);
        // Frames keep running at time scale zero, so even a tiny drift would break these exact
        // comparisons.
        Assert.Equal(frozenAt, agent.Transform.Position);
        Assert.Equal(frozenYaw, Yaw(agent.Transform));
        Assert.Equal(remaining, agent.RemainingDistance);

        Time.TimeScale = 1f;
        host.Step();
        Assert.True(agent.RemainingDistance < remaining);
    }

    [Theory]
    [InlineData(2f, 90f)]
    [InlineData(8f, 360f)]
    [InlineData(0f, 30f)]
    public void Speed_and_turning_grow_no_faster_than_acceleration_and_angular_speed_allow(float acceleration, float angularSpeed)
    {
        using var host = Walk(out var agent, new Vector3(-12f, 0f, -5f), box: false, a =>
        {
            a.Acceleration = acceleration;
            a.AngularSpeed = angularSpeed;
        });
        agent.SetDestination(new Vector3(12f, 0f, -5f));

        for (int frame = 1; frame <= 30; frame++)
        {
            host.Step();
            float t = frame / 60f;
            float speed = agent.Velocity.Length();
            // Zero acceleration means top speed from the first frame. With 2, frame 30 is at 0.5 s
            // and expects 1 m/s.
            float expected = acceleration > 0f ? MathF.Min(acceleration * t, agent.Speed) : agent.Speed;
            Assert.InRange(speed, expected - 0.01f, expected + 0.01f);
            // The agent starts facing +Z and turns towards 90, so at 90 degrees a second it may
            // have turned at most 45 after half a second.
            Assert.InRange(Yaw(agent.Transform), 0f, angularSpeed * t + 0.01f);
        }
        // The slowest case needs 3 s for 90 degrees at 30 a second, which fits in the limit of 4.
        host.RunUntil(() => MathF.Abs(Yaw(agent.Transform) - 90f) < 0.01f, 4, "the guard to face +x");
        // Walking does not follow the facing: the agent keeps to its line while it is still
        // turning.
        Assert.Equal(-5f, agent.Transform.Position.Z, 3);
    }

    [Fact]
    public void Stopping_brakes_and_keeps_the_path_and_a_warp_moves_at_once_and_plans_again()
    {
        using var host = Walk(out var agent, new Vector3(-12f, 0f, 0f));
        agent.SetDestination(new Vector3(12f, 0f, 0f));
        host.RunFor(1);

        agent.IsStopped = true;
        host.Step();
        // One frame after the stop it must still be moving, which shows braking and not a sudden
        // halt.
        Assert.InRange(agent.Velocity.Length(), 0.01f, agent.Speed);
        host.RunFor(1);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        var stoppedAt = agent.Transform.Position;
        host.RunFor(0.5);
        Assert.Equal(stoppedAt, agent.Transform.Position);
        Assert.True(agent.HasPath);
        agent.IsStopped = false;
        host.Step(5);
        Assert.True(agent.Velocity.Length() > 0f);

        int plans = agent.PlanCount;
        Assert.True(agent.Warp(new Vector3(8f, 0f, 9f)));
        AssertNear(new Vector3(8f, 0f, 9f), agent.Transform.Position);
        // A warp drops the speed and plans at once from the new place, without waiting for a
        // frame.
        Assert.Equal(plans + 1, agent.PlanCount);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        AssertNear(agent.Transform.Position, agent.Path.Corners[0], 1e-4f);

        // This point lies beyond the floor, so the warp is refused and the agent keeps its place.
        Assert.False(agent.Warp(new Vector3(0f, 0f, 40f)));
        AssertNear(new Vector3(8f, 0f, 9f), agent.Transform.Position);
        Assert.True(Log.Contains("cannot warp"));
    }

    [Fact]
    public void An_agent_off_the_mesh_logs_and_stands_and_one_with_a_partial_path_walks_to_its_end()
    {
        using var host = Walk(out var agent, new Vector3(0f, 0f, 30f));
        Assert.False(agent.SetDestination(new Vector3(5f, 0f, 5f)));
        Assert.Equal(NavPathStatus.Invalid, agent.PathStatus);
        Assert.True(Log.Contains("is off the navigation mesh"));
        host.RunFor(0.5);
        Assert.Equal(new Vector3(0f, 0f, 30f), agent.Transform.Position);

        Assert.True(agent.Warp(new Vector3(0f, 0f, 9f)));
        // The goal refused while the agent stood off the mesh is kept, and the warp plans towards
        // it.
        Assert.True(agent.HasPath);
        agent.SetDestination(new Vector3(0f, 0f, 60f));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        // RemainingDistance runs to the end of the partial path, so it reaches 0 at the floor's
        // edge near z = 10 although the goal is at z = 60.
        host.RunUntil(() => agent.Velocity == Vector3.Zero && agent.RemainingDistance == 0f, 5, "the guard to reach the floor's edge");
        Assert.InRange(agent.Transform.Position.Z, 9.9f, 10f);
    }
}
