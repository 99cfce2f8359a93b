/*
 * Checks a line renderer's points, widths and segment count. The first test creates its line
 * inside the launch callback to check placement; the others launch an empty scene, add a line
 * afterwards and query it directly without stepping the host.
 */
using System.Numerics;

namespace Vaultline.Engine.Tests.Rendering;

[Collection("Engine statics")]
public sealed class LineRendererTests
{
    /// <summary>
    /// In local space (1, 2, 0) is scaled to (2, 4, 0), turned by the 90 degree yaw to (0, 4, -2)
    /// and moved to (10, 4, -2). In world space the object's transform is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 2f, 0f)]
    [InlineData(false, 10f, 4f, -2f)]
    public void Points_move_with_the_object_only_in_its_own_space(bool useWorldSpace, float x, float y, float z)
    {
        LineRenderer line = null!;
        using var host = RenderRig.Launch(() =>
        {
            var obj = new SceneObject("Laser");
            obj.Transform.Position = new Vector3(10f, 0f, 0f);
            obj.Transform.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
            obj.Transform.LocalScale = new Vector3(2f);
            line = obj.AddComponent<LineRenderer>();
            line.UseWorldSpace = useWorldSpace;
            line.SetPositions([Vector3.Zero, new Vector3(1f, 2f, 0f)]);
        });

        Assert.Equal(new Vector3(x, y, z), line.GetWorldPosition(1), new Vector3Comparer(1e-4f));
        Assert.Contains(line, RenderRegistry.Instance.Lines);
    }

    [Fact]
    public void Width_runs_from_start_to_end_and_a_loop_closes_only_three_or_more_points()
    {
        using var host = RenderRig.Launch(() => { });
        var line = new SceneObject("Route").AddComponent<LineRenderer>();
        line.StartWidth = 0.2f;
        line.EndWidth = 1f;
        line.SetPositions([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.One]);

        // Width is interpolated by point index, not by length along the line: the segments differ
        // in length, yet the steps are equal thirds of 0.8.
        Assert.Equal([0.2f, 0.2f + 0.8f / 3f, 0.2f + 1.6f / 3f, 1f], Enumerable.Range(0, 4).Select(line.WidthAt), new FloatComparer(1e-5f));
        Assert.Equal(3, line.SegmentCount);
        line.Loop = true;
        Assert.Equal(4, line.SegmentCount);
        // Loop is still on, but two points give one segment, since closing them would only retrace
        // it.
        line.PositionCount = 2;
        Assert.Equal(1, line.SegmentCount);
        line.PositionCount = 1;
        Assert.Equal(0, line.SegmentCount);
        // A single point has no span to interpolate over and takes the start width.
        Assert.Equal(0.2f, line.WidthAt(0));
    }

    [Fact]
    public void Growing_keeps_the_points_adds_new_ones_at_the_origin_and_checks_indices()
    {
        using var host = RenderRig.Launch(() => { });
        var line = new SceneObject("Trail").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.One, new Vector3(2f)]);
        // Dropping to one point and growing again must not bring the old (2, 2, 2) back at index
        // 1.
        line.PositionCount = 1;

        line.PositionCount = 5;

        Assert.Equal(Vector3.One, line.GetPosition(0));
        Assert.Equal(Vector3.Zero, line.GetPosition(1));
        Assert.Equal(Vector3.Zero, line.GetPosition(4));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(5));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(-1, Vector3.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.PositionCount = -1);
    }
}

/// <summary>
/// Lets a list of floats be compared element by element within a tolerance.
/// </summary>
internal sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

    public int GetHashCode(float v) => 0;
}
