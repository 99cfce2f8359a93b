using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// What a scene builder lays out for <see cref="NavMesh.Build"/>: the walkable areas (axis-aligned rectangles and convex
/// polygons, each at its own height; a sloped polygon is a ramp; an area added later covers earlier ones where they
/// overlap), the boxes that cut holes in them, and the agent's size. An agent's centre keeps
/// <see cref="AgentRadius"/> (or an obstacle's own clearance) from every obstacle; the edges of the walkable areas are
/// where a centre may still stand. A box cuts only where it stands between the ground and <see cref="AgentHeight"/>
/// above it, so a floor slab under the floor or a sign overhead cuts nothing. Bad input is logged and left out.
/// </summary>
public sealed class NavMeshLayout
{
    internal readonly List<NavArea> Areas = [];
    internal readonly List<NavObstacle> Obstacles = [];

    /// <summary>The side of one grid cell, in metres.</summary>
    public float CellSize { get; set; } = 0.5f;
    public float AgentRadius { get; set; } = 0.4f;
    public float AgentHeight { get; set; } = 2f;

    /// <summary>The largest height difference between neighbouring cells that an agent steps over.</summary>
    public float MaxStepHeight { get; set; } = 0.4f;

    /// <summary>How far a query's start or goal may lie from the mesh and still be moved onto it.</summary>
    public float SnapDistance { get; set; } = 2f;

    /// <summary>A walkable rectangle at the height of <paramref name="center"/>, <paramref name="width"/> along x and <paramref name="depth"/> along z.</summary>
    public NavMeshLayout AddRectangle(Vector3 center, float width, float depth)
    {
        if (!Finite(center) || !(width > 0f) || !(depth > 0f) || !float.IsFinite(width) || !float.IsFinite(depth))
        {
            Log.Error($"Navigation: walkable rectangle at {center} of {width} x {depth} m left out: its size must be positive");
            return this;
        }
        Areas.Add(NavArea.Rectangle(center, width, depth));
        return this;
    }

    /// <summary>A walkable convex polygon; its corners, in either winding, also give its height and slope.</summary>
    public NavMeshLayout AddPolygon(params ReadOnlySpan<Vector3> corners)
    {
        var area = NavArea.Polygon(corners, out var problem);
        if (area == null) Log.Error($"Navigation: walkable polygon left out: {problem}");
        else Areas.Add(area);
        return this;
    }

    /// <summary>
    /// A box that cuts a hole: <paramref name="size"/> along its own axes, turned by <paramref name="yawDegrees"/> about
    /// the vertical axis (as a transform's yaw turns +z toward +x). <paramref name="clearance"/> replaces
    /// <see cref="AgentRadius"/> for this box.
    /// </summary>
    public NavMeshLayout AddObstacle(Vector3 center, Vector3 size, float yawDegrees = 0f, float? clearance = null)
    {
        if (!Finite(center) || !Finite(size) || !float.IsFinite(yawDegrees) || clearance is { } c && !(c >= 0f && float.IsFinite(c)))
        {
            Log.Error($"Navigation: obstacle at {center} left out: its size, turn and clearance must be numbers");
            return this;
        }
        Obstacles.Add(new NavObstacle(center, size, yawDegrees, clearance));
        return this;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
