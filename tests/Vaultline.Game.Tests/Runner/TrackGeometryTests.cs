/*
 * Measures the obstacle templates with physics rays and compares the hits with the heights the
 * hero reaches when jumping, standing and rolling. Build places one object far from the start and
 * returns its position, and TopOf drops a ray on it, checks the tag and returns the height of the
 * hit. The constants are derived from the hero's own measures, so a change to the hero's body or
 * jump has to be carried over here by hand.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Runner;
using Vaultline.Game.Runner.Maps;
using static Vaultline.Game.Tests.Support.RunnerLaunch;

namespace Vaultline.Game.Tests.Runner;

/// <summary>The templates against the hero's measures: what a ray finds above the road at each kind, in its lane.</summary>
public class TrackGeometryTests
{
    /// <summary>
    /// Height of the feet at the top of a plain jump: 15² / (2 × 40) = 2.8125 above the road.
    /// </summary>
    private const float JumpFoot = RunnerGeometry.RoadTop + 15f * 15f / (2f * 40f);
    /// <summary>
    /// The body's centre lies 0.08 below the rest height and half of its 1.77 height is added,
    /// which puts the head 0.805 above HeroRest.
    /// </summary>
    private const float StandingTop = RunnerGeometry.HeroRest - 0.08f + 1.77f / 2f;
    /// <summary>
    /// Rolling brings the top down to 0.05 above HeroRest, 0.755 lower than standing.
    /// </summary>
    private const float RollingTop = RunnerGeometry.HeroRest - 0.45f + 0.5f;

    /// <summary>
    /// The second value shifts the ray along the track. The ramp is probed 3.7 past its origin,
    /// where it has to be near roof height.
    /// </summary>
    [Theory]
    [InlineData(ObstacleKinds.Car, 0f, "mai")]
    [InlineData(ObstacleKinds.Ship, 3.7f, "upcamera")]
    [InlineData(ObstacleKinds.Small, 0f, "die")]
    [InlineData(ObstacleKinds.Bigger, 0f, "mai")]
    public void What_stands_in_a_lane_tops_out_where_the_hero_needs_it(string kind, float along, string tag)
    {
        using var host = Open();
        host.Step();
        float top = TopOf(kind, along, tag);
        switch (kind)
        {
            case ObstacleKinds.Car:
                Assert.Equal(RunnerGeometry.RoofTop, top, 0.01f);
                Assert.True(JumpFoot < top - 0.5f, "a plain jump stays below the roof");
                break;
            // The ramp may end up to 0.3 under the roof but hardly above it.
            case ObstacleKinds.Ship: Assert.InRange(top, RunnerGeometry.RoofTop - 0.3f, RunnerGeometry.RoofTop + 0.05f); break;
            default: Assert.True(top < JumpFoot - 0.4f, $"{kind} tops at {top}, a jump clears {JumpFoot}"); break;
        }
    }

    [Fact]
    public void The_hero_stands_on_the_road_and_a_raised_bar_is_rolled_under_but_not_walked()
    {
        using var host = Open();
        host.UntilStartPieces();
        // X = -4 lies outside the lanes and Z = 20 short of the first start piece, so the ray
        // meets bare road.
        Assert.True(Physics.Raycast(new Vector3(-4f, 8f, 20f), -Vector3.UnitY, out var road, 20f), "the road");
        Assert.Equal("map", road.Collider.SceneObject.Tag);
        Assert.Equal(RunnerGeometry.RoadTop, road.Point.Y, 0.01f);
        // Centre minus half the height gives the feet, which must touch the road top.
        Assert.Equal(RunnerGeometry.RoadTop, RunnerGeometry.HeroRest - 0.08f - 1.77f / 2f, 0.01f);

        var bar = Build(ObstacleKinds.Big);
        // Each ray starts 2 units before the bar and reaches 2 beyond it, so a miss means a free
        // path at that height.
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, bar.Z - 2f), Vector3.UnitZ, out _, 4f) is false, "free at the feet");
        Assert.True(Physics.Raycast(new Vector3(0f, RollingTop - 0.05f, bar.Z - 2f), Vector3.UnitZ, out _, 4f) is false, "free for a roll");
        Assert.True(Physics.Raycast(new Vector3(0f, StandingTop - 0.1f, bar.Z - 2f), Vector3.UnitZ, out var hit, 4f), "blocked standing");
        Assert.Equal("die", hit.Collider.SceneObject.Tag);
    }

    private static float TopOf(string kind, float along, string tag)
    {
        var at = Build(kind);
        Assert.True(Physics.Raycast(new Vector3(0f, 12f, at.Z + along), -Vector3.UnitY, out var hit, 20f), kind);
        Assert.Equal(tag, hit.Collider.SceneObject.Tag);
        return hit.Point.Y;
    }

    /// <summary>Makes one object of the kind in the middle lane 600 units out, clear of the start, and lets the physics see it.</summary>
    private static Vector3 Build(string kind)
    {
        var track = Track;
        var place = new Vector3(0f, ObstacleKinds.Named(kind)!.Y(1, 1.6f), 600f);
        var template = kind switch
        {
            ObstacleKinds.Car => track.makeemtyshipdie1,
            ObstacleKinds.Ship => track.makeemtyship,
            ObstacleKinds.Small => track.makeembars_smore,
            ObstacleKinds.Big => track.makeembars_big,
            _ => track.makeembars_biger,
        };
        SceneObject.Instantiate(template!, place, Quaternion.Identity);
        // Brings the physics up to date with the new object, as the ray is cast without a frame in
        // between.
        Physics.SyncTransforms();
        return place;
    }
}
