/*
 * Checks how far a mover travels per frame and how a navigator picks the next lane point. Street
 * scenes are launched with a mover, a spawner or a bare lane point, then stepped frame by frame
 * while the tests read positions back. A mover needs a destination before it goes anywhere, and
 * Brakes, HurdleAhead and KillPower each hold it back in their own way.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.TrafficSystem;
using static Vaultline.Game.Tests.City.TrafficSystem.Streets;

namespace Vaultline.Game.Tests.City.TrafficSystem;

/// <summary>The kinematic mover and the navigator that feeds it: pull-away frames, lane points, arrival.</summary>
public class MoverTests
{
    [Fact]
    public void After_a_stop_the_mover_pulls_away_at_an_eighth_of_the_way_to_full_speed_for_its_frame_count()
    {
        CharacterNavigationController mover = null!;
        using var host = Launch(() => mover = Mover(Vector3.Zero, 10f, 2f, 5));
        mover.SetDestination(new Vector3(0f, 0f, 500f));
        host.Step(2);
        mover.Brakes();

        var steps = new List<float>();
        for (int f = 0; f < 7; f++)
        {
            float z = mover.Transform.Position.Z;
            host.Step();
            steps.Add((mover.Transform.Position.Z - z) / (float)host.FrameTime);
        }
        // The start speed is 2 and the full speed 10, so an eighth of the way is 2 + (10 - 2) / 8
        // = 3. It holds for the five frames given to Mover, then jumps to 10 without a ramp.
        Assert.All(steps.Take(5), v => Assert.Equal(3f, v, 3));
        Assert.All(steps.Skip(5), v => Assert.Equal(10f, v, 3));
    }

    [Fact]
    public void A_blocked_or_switched_off_mover_stands_still()
    {
        CharacterNavigationController mover = null!;
        using var host = Launch(() => mover = Mover(Vector3.Zero, 10f, 2f, 5));
        mover.SetDestination(new Vector3(0f, 0f, 50f));
        mover.HurdleAhead = true;
        host.Step(3);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        mover.RestartPower();
        mover.KillPower();
        host.Step(3);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
    }

    [Fact]
    public void A_lane_of_width_zero_gives_its_own_point_and_a_member_standing_on_it_moves_on()
    {
        LifeSpawner spawner = null!;
        using var host = Launch(() => spawner = Spawner(3, 1, Walker));
        var point = spawner.Transform.GetChild(1).GetComponent<WayPoint>()!;
        Assert.Equal(point.Transform.Position, point.GetPosition());

        host.Step(3);
        var member = spawner.SpawnerObject!.Transform.GetChild(0);
        var navigator = member.GetComponent<WayPointNavigator>()!;
        var first = navigator.CurrentWayPoint;
        // Setting the destination to the member's own position counts as arrival at once, without
        // waiting for the walk.
        member.GetComponent<CharacterNavigationController>()!.Destination = member.Position;
        host.Step(3);
        Assert.NotSame(first, navigator.CurrentWayPoint);
    }

    [Fact]
    public void Points_of_a_wide_lane_spread_across_its_right_axis()
    {
        WayPoint point = null!;
        using var host = Launch(() =>
        {
            point = new SceneObject("Lane").AddComponent<WayPoint>();
            point.Width = 4f;
            // A quarter turn about Y lays the lane's right axis along world Z, so the spread must
            // show in Z while X stays 0.
            point.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        });
        var xs = new List<float>();
        for (int i = 0; i < 200; i++)
        {
            var p = point.GetPosition();
            Assert.Equal(0f, p.X, 4);
            xs.Add(p.Z);
        }
        // A width of 4 reaches 2 to either side. With 200 evenly drawn points, missing the outer
        // half unit of one side has a chance of (7/8)^200, practically nil.
        Assert.InRange(xs.Min(), -2f, -1.5f);
        Assert.InRange(xs.Max(), 1.5f, 2f);
    }
}
