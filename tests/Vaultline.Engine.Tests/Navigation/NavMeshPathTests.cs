/*
 * Checks path finding, point sampling and straight-walk raycasts on small hand-laid meshes whose
 * answers follow from plain geometry. Each test lays its ground and boxes in a launch callback,
 * which builds the mesh before any query runs, then compares the results with known distances.
 * NavMesh is static and is tied to the loaded scene, so a host stays alive while its mesh is
 * queried. The later tests cover which boxes cut the floor, what happens to the mesh when scenes
 * change, and how bad input is reported.
 */
using System.Numerics;
using Vaultline.Engine.Hosting;
using static Vaultline.Engine.Tests.Navigation.NavFixture;

namespace Vaultline.Engine.Tests.Navigation;

public class NavMeshPathTests
{
    private static readonly Vector3 Start = new(-12f, 0f, 0f);
    private static readonly Vector3 Goal = new(12f, 0f, 0f);

    [Theory]
    [InlineData(4f, 4f, 0f, 0.4f)]
    [InlineData(4f, 4f, 45f, 0.4f)]
    [InlineData(0.1f, 12f, 0f, 0f)]
    [InlineData(8f, 1f, 60f, 1f)]
    [InlineData(3f, 14f, 10f, 0.5f)]
    public void A_path_goes_round_an_obstacle_in_a_few_straight_legs(float sizeX, float sizeZ, float yaw, float clearance)
    {
        var size = new Vector3(sizeX, 2f, sizeZ);
        // The box sits 0.3 m off the line from Start to Goal, so the two ways round differ: an
        // unturned 4 m box reaches z = -1.7 on one side and 2.3 on the other.
        var center = new Vector3(0f, 1f, 0.3f);
        using var host = Launch(l => l.Floor().AddObstacle(center, size, yaw, clearance));
        var path = new NavPath();

        Assert.True(NavMesh.CalculatePath(Start, Goal, path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        AssertNear(Start, path.Corners[0]);
        AssertNear(Goal, path.Corners[path.CornerCount - 1]);
        // Start and goal count as corners, so this allows one to three turning points.
        Assert.InRange(path.CornerCount, 3, 5);
        // Turning points must keep the full clearance, with 1 cm for rounding.
        for (int i = 0; i < path.CornerCount; i++)
            Assert.True(DistanceToBox(path.Corners[i], center, size, yaw) >= clearance - 0.01f, $"corner {path.Corners[i]} is inside the clearance");
        float closest = Closest(path, center, size, yaw);
        // Legs between corners may cut up to 0.36 m into the clearance but never touch the box.
        // With clearance 0.4 the floor is 0.04 m; with clearance 0 it would be negative, so only
        // the first condition counts.
        Assert.True(closest > 0f && closest >= clearance - 0.36f, $"the path comes within {closest} m of the box");
        AssertLegsClear(path);
        // The straight distance is 24 m, so the length must lie between 24.1 and 31.2 m: a real
        // detour, but a short one.
        Assert.InRange(path.Length, Vector3.Distance(Start, Goal) + 0.1f, Vector3.Distance(Start, Goal) * 1.3f);
    }

    [Theory]
    [InlineData(-18f, -9f, 18f, 9f)]
    [InlineData(-18f, -1f, 18f, 2.3f)]
    [InlineData(-3.1f, 7.7f, 3.4f, -8.2f)]
    [InlineData(0.2f, 0.2f, 0.3f, 0.4f)]
    [InlineData(5f, -9.9f, 5f, 9.9f)]
    public void On_open_ground_the_grid_steps_are_pulled_into_one_straight_leg(float x0, float z0, float x1, float z1)
    {
        using var host = Launch(l => l.Floor());
        var path = new NavPath();
        var from = new Vector3(x0, 0f, z0);
        var to = new Vector3(x1, 0f, z1);

        Assert.True(NavMesh.CalculatePath(from, to, path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        // Two corners are just the start and the goal, so no intermediate grid point may survive,
        // even on slanted lines that match no grid direction.
        Assert.Equal(2, path.CornerCount);
        Assert.Equal(Vector3.Distance(from, to), path.Length, 2);
    }

    /// <summary>A 40 x 20 m floor with a walled 6 x 6 m vault at (8, 0) and a platform 3 m up at x = -16..-12, with or without a ramp.</summary>
    private static void Bank(NavMeshLayout l, bool ramp)
    {
        l.Floor();
        l.AddRectangle(new Vector3(-14f, 3f, 0f), 4f, 4f);
        // The ramp drops 3 m over 8 m and shares part of the platform's edge at x = -12. Without
        // it nothing joins the platform to the floor.
        if (ramp) l.AddPolygon(new(-12f, 3f, -1f), new(-4f, 0f, -1f), new(-4f, 0f, 1f), new(-12f, 3f, 1f));
        var wall = new Vector3(0f, 1.5f, 0f);
        // Each wall is 6.3 m long, not 6, so neighbours overlap at the corners and leave no gap:
        // the walls along z = 3 and -3 span x = 4.85 to 11.15.
        l.AddObstacle(new Vector3(5f, 0f, 0f) + wall, new Vector3(0.3f, 3f, 6.3f));
        l.AddObstacle(new Vector3(11f, 0f, 0f) + wall, new Vector3(0.3f, 3f, 6.3f));
        l.AddObstacle(new Vector3(8f, 0f, 3f) + wall, new Vector3(6.3f, 3f, 0.3f));
        l.AddObstacle(new Vector3(8f, 0f, -3f) + wall, new Vector3(6.3f, 3f, 0.3f));
    }

    /// <summary>
    /// The end ranges follow from the layout. The vault's outer faces lie 3.15 m from its centre,
    /// so a path stopping outside ends at least 3.4 m away once clearance is added. A goal at x =
    /// 60 is 40 m past the floor's edge at 20. The goal 0.5 m beyond the edge at z = 10 still
    /// counts as Complete, although the path ends on the edge.
    /// </summary>
    [Theory]
    [InlineData(8f, 0f, 0f, false, NavPathStatus.Partial, 3.4f, 4.3f)]
    [InlineData(8f, 0f, 2.4f, false, NavPathStatus.Partial, 1f, 1.9f)]
    [InlineData(60f, 0f, 0f, false, NavPathStatus.Partial, 40f, 40.1f)]
    [InlineData(-14f, 3f, 0f, false, NavPathStatus.Partial, 3.5f, 4f)]
    [InlineData(-14f, 3f, 0f, true, NavPathStatus.Complete, 0f, 0.01f)]
    [InlineData(3f, 0f, 0f, false, NavPathStatus.Complete, 0f, 0.01f)]
    [InlineData(0f, 0f, 10.5f, false, NavPathStatus.Complete, 0.5f, 0.51f)]
    public void An_unreachable_goal_gives_a_partial_path_to_the_reachable_point_nearest_it(
        float gx, float gy, float gz, bool ramp, NavPathStatus status, float endMin, float endMax)
    {
        using var host = Launch(l => Bank(l, ramp));
        var path = new NavPath();
        var goal = new Vector3(gx, gy, gz);

        // A partial path is still a success for the caller; only Status tells it from a complete
        // one.
        Assert.True(NavMesh.CalculatePath(new Vector3(0f, 0f, -8f), goal, path));

        Assert.Equal(status, path.Status);
        var end = path.Corners[path.CornerCount - 1];
        // For the platform without a ramp, the minimum of 3.5 m rules out the floor straight below
        // the goal, which is only 3 m away.
        Assert.InRange(Vector3.Distance(end, goal), endMin, endMax);
        // The sealed vault floor may be closest to the goal, but it cannot be reached, so ending
        // there is an error even when the distance fits.
        Assert.False(MathF.Abs(end.X - 8f) < 3f && MathF.Abs(end.Z) < 3f && end.Y < 1f, $"the path ends inside the vault at {end}");
        Assert.True(NavMesh.SamplePosition(end, out var onMesh, 0.01f), $"the path ends off the mesh at {end}");
        Assert.Equal(end.Y, onMesh.Y, 3);
        AssertLegsClear(path);
    }

    [Fact]
    public void Corners_and_ground_heights_follow_a_ramp_up_to_a_platform()
    {
        using var host = Launch(l => Bank(l, ramp: true));
        var path = new NavPath();

        NavMesh.CalculatePath(new Vector3(0f, 0f, -8f), new Vector3(-14f, 3f, 0f), path);

        Assert.Equal(3f, path.Corners[path.CornerCount - 1].Y, 3);
        Assert.True(NavMesh.SamplePosition(new Vector3(-8f, 5f, 0f), out var onRamp, 5f));
        // The point nearest to one hovering above a slope need not lie straight below it, so x is
        // only bounded here and the height is worked out from the x returned.
        Assert.InRange(onRamp.X, -12f, -4f);
        // The ramp's height at x: 3 m at x = -12, 1.5 m at -8 and 0 at -4.
        Assert.Equal(3f - (onRamp.X + 12f) * 3f / 8f, onRamp.Y, 3);
        for (int i = 0; i < path.CornerCount; i++)
        {
            var c = path.Corners[i];
            Assert.True(NavMesh.SamplePosition(c, out var ground, 0.01f), $"corner {c} is not on the ground");
            Assert.Equal(ground.Y, c.Y, 3);
        }
    }

    /// <summary>
    /// The box covers 5 m each way from the origin. Starts 20 m past the edge, 5 m above the floor,
    /// at the box's centre or with a NaN coordinate are refused; those 1 m past the edge or 0.5 m
    /// inside the box are moved.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 30f, NavPathStatus.Invalid)]
    [InlineData(10f, 5f, 0f, NavPathStatus.Invalid)]
    [InlineData(0f, 0f, 0f, NavPathStatus.Invalid)]
    [InlineData(float.NaN, 0f, 0f, NavPathStatus.Invalid)]
    [InlineData(0f, 0f, 11f, NavPathStatus.Complete)]
    [InlineData(0f, 0f, 4.5f, NavPathStatus.Complete)]
    public void A_start_off_the_mesh_is_moved_onto_it_only_when_walkable_ground_is_near(float sx, float sy, float sz, NavPathStatus status)
    {
        using var host = Launch(l => l.Floor().AddObstacle(new Vector3(0f, 1f, 0f), new Vector3(10f, 2f, 10f)));
        var path = new NavPath();
        var start = new Vector3(sx, sy, sz);

        bool found = NavMesh.CalculatePath(start, new Vector3(15f, 0f, -8f), path);

        Assert.Equal(status, path.Status);
        Assert.Equal(status != NavPathStatus.Invalid, found);
        if (!found)
        {
            // A failed query must leave the path empty, so callers cannot walk stale corners.
            Assert.Equal(0, path.CornerCount);
            return;
        }
        var first = path.Corners[0];
        Assert.True(NavMesh.SamplePosition(first, out _, 0.01f));
        Assert.InRange(Vector3.Distance(first, start), 0.4f, 2f);
    }

    /// <summary>
    /// From the middle of the 4 m box, its side is 2 m away and about 0.5 m more is kept clear, so
    /// the nearest point is 2.5 m off: a reach of 4 finds it and a reach of 2 does not.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 3f, 1f, true, 0f)]
    [InlineData(0f, 0f, 0f, 4f, true, 2.5f)]
    [InlineData(0f, 0f, 0f, 2f, false, 0f)]
    [InlineData(0f, 0f, 15f, 5.1f, true, 5f)]
    public void Sample_position_finds_the_nearest_walkable_point_within_reach(float x, float y, float z, float reach, bool found, float distance)
    {
        using var host = Launch(l => l.Floor().AddObstacle(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f)));
        var p = new Vector3(x, y, z);

        Assert.Equal(found, NavMesh.SamplePosition(p, out var hit, reach));

        if (found) Assert.Equal(distance, Vector3.Distance(p, hit), 1);
    }

    /// <summary>
    /// Raycast returns true when the walk is blocked. A clear walk reports its own end, x = 10; a
    /// blocked one stops short of the box side at 2 or at the floor's edge at -20.
    /// </summary>
    [Theory]
    [InlineData(-10f, -5f, 10f, -5f, false, 10f)]
    [InlineData(-10f, 0f, 10f, 0f, true, -2.4f)]
    [InlineData(10f, 1f, -10f, 1f, true, 2.4f)]
    [InlineData(-10f, 0f, -30f, 0f, true, -20f)]
    public void Raycast_stops_where_a_straight_walk_leaves_the_mesh(float x0, float z0, float x1, float z1, bool blocked, float stopX)
    {
        using var host = Launch(l => l.Floor().AddObstacle(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f)));

        Assert.Equal(blocked, NavMesh.Raycast(new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z1), out var hit));

        Assert.InRange(hit.X, stopX - 0.5f, stopX + 0.5f);
        Assert.Equal(0f, hit.Y);
    }

    [Fact]
    public void Boxes_cut_only_where_they_stand_in_an_agents_way()
    {
        // The slab's top is level with the floor, the second box hangs from 2.5 to 3.5 m, and the
        // third fills 1 to 2 m. Only the last stands within an agent's height.
        using var host = Launch(l => l.Floor()
            .AddObstacle(new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 30f))
            .AddObstacle(new Vector3(-5f, 3f, 0f), new Vector3(2f, 1f, 2f))
            .AddObstacle(new Vector3(5f, 1.5f, 0f), new Vector3(2f, 1f, 2f)));

        Assert.True(NavMesh.SamplePosition(new Vector3(-5f, 0f, 0f), out var underSign, 0.01f), "a box overhead cuts the floor");
        Assert.True(NavMesh.SamplePosition(new Vector3(0f, 0f, 0f), out _, 0.01f), "a slab under the floor cuts it");
        // The box reaches 1 m from its centre, so a 0.5 m reach cannot slip out to the open floor
        // beside it.
        Assert.False(NavMesh.SamplePosition(new Vector3(5f, 0f, 0f), out _, 0.5f), "a box at head height leaves the floor under it");
        Assert.Equal(0f, underSign.Y);
    }

    [Fact]
    public void The_mesh_belongs_to_the_scene_that_built_it()
    {
        var path = new NavPath();
        using (var host = TestHost.Launch(new SceneCatalog()
            .Add("Built", _ => NavMesh.Build(new NavMeshLayout().Floor()))
            .Add("Empty", _ => { })))
        {
            Assert.True(NavMesh.IsBuilt);
            Scenes.Load("Empty");
            // The scene change is checked only after a step has run, here and after the next load.
            host.Step();
            Assert.False(NavMesh.IsBuilt);
            Assert.False(NavMesh.CalculatePath(Start, Goal, path));
            Assert.Equal(NavPathStatus.Invalid, path.Status);
            Scenes.Load("Built");
            host.Step();
            Assert.True(NavMesh.CalculatePath(Start, Goal, path));
        }
        // The first host is disposed by now, so this also shows that the static mesh does not leak
        // into a later host.
        using var next = TestHost.Launch(new SceneCatalog().Add("Empty", _ => { }));
        Assert.False(NavMesh.IsBuilt);
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 10f));
        // With no mesh, nothing is walkable, so the walk counts as blocked.
        Assert.True(NavMesh.Raycast(Start, Goal, out _));
    }

    [Fact]
    public void Bad_layouts_are_logged_and_left_out()
    {
        // Each entry breaks one rule: two corners only, a dent at (1, 0, 1), a polygon standing
        // upright in the plane x = 0, a negative width, and a NaN centre. The calls chain, so a
        // refused shape must not stop the ones after it.
        using var host = Launch(l => l
            .AddPolygon(new(0f, 0f, 0f), new(1f, 0f, 0f))
            .AddPolygon(new(0f, 0f, 0f), new(4f, 0f, 0f), new(1f, 0f, 1f), new(0f, 0f, 4f))
            .AddPolygon(new(0f, 0f, 0f), new(0f, 1f, 0f), new(0f, 1f, 1f))
            .AddRectangle(Vector3.Zero, -2f, 3f)
            .AddObstacle(new Vector3(float.NaN, 0f, 0f), Vector3.One));

        // With every shape refused, no ground is left and no mesh is built.
        Assert.False(NavMesh.IsBuilt);
        Assert.True(Log.Contains("fewer than three corners"));
        Assert.True(Log.Contains("not convex"));
        Assert.True(Log.Contains("vertical"));
        Assert.True(Log.Contains("walkable rectangle"));
        Assert.True(Log.Contains("obstacle at"));
        Assert.True(Log.Contains("no walkable area"));
    }
}
