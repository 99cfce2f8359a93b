using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// A line through a list of points (a bullet trail, a laser, a route), drawn unlit in <see cref="Color"/> with a width
/// that runs from <see cref="StartWidth"/> at the first point to <see cref="EndWidth"/> at the last. The points are in
/// world space, or in the object's own space (moving, turning and scaling with it) when <see cref="UseWorldSpace"/> is
/// off. Like the other renderers it is drawn while active and enabled, registering on enable and leaving on disable.
/// Setting points allocates only when the line grows beyond any earlier length.
/// </summary>
public sealed class LineRenderer : Behaviour
{
    private Vector3[] points = [];
    private int count;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both ends' width.</summary>
    public float Width
    {
        set => StartWidth = EndWidth = value;
    }

    public Color Color { get; set; } = Color.White;

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>How many points the line has; growing it adds points at the origin, shrinking it drops the last ones.</summary>
    public int PositionCount
    {
        get => count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            if (value > count) Array.Clear(points, count, value - count);
            count = value;
        }
    }

    /// <summary>How many straight segments are drawn: one fewer than the points, or as many as the points for a loop of three or more.</summary>
    public int SegmentCount => count < 2 ? 0 : Loop && count > 2 ? count : count - 1;

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return points[index];
    }

    /// <summary>Replaces every point with <paramref name="positions"/>.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    /// <summary>Point <paramref name="index"/> in world space, whichever space the points are kept in.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    /// <summary>The width at point <paramref name="index"/>, by its place between the first and the last point.</summary>
    public float WidthAt(int index)
    {
        CheckIndex(index);
        return count < 2 ? StartWidth : StartWidth + (EndWidth - StartWidth) * index / (count - 1);
    }

    public override void OnEnable() => RenderRegistry.Instance.Add(this);

    public override void OnDisable() => RenderRegistry.Instance.Remove(this);

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"the line has {count} points");
    }
}
