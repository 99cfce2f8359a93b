using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The navigation mesh of the active scene and the queries on it. A scene builder lays out a
/// <see cref="NavMeshLayout"/> and calls <see cref="Build"/>, which replaces any mesh before it. The mesh is a fine grid
/// of square cells (0.5 m unless the layout says otherwise: a 200 x 200 m city is 160,000 cells) rather than polygons,
/// because boxes of any turn cut it exactly and cheaply and a rebuild costs milliseconds; paths are found cell by cell
/// with A* and pulled taut into straight-line corners. The mesh resets itself: it belongs to the scene that was active
/// when it was built and is gone as soon as another scene (of this launch or a later one) is active, so a load or a
/// launch needs no call. Queries are synchronous, main-thread and allocation-free once the caller's
/// <see cref="NavPath"/> has grown; they log nothing and never throw, and answer "no" when there is no mesh.
/// </summary>
public static class NavMesh
{
    private static NavGrid? grid;
    private static NavPathFinder? finder;
    private static Scene? owner;

    /// <summary>Whether the active scene has a navigation mesh.</summary>
    public static bool IsBuilt => Active != null;

    /// <summary>The mesh of the active scene; agents hold on to the grid their path was found on to notice a rebuild.</summary>
    internal static NavGrid? Active
    {
        get
        {
            if (grid != null && owner != EngineRuntime.Current?.ActiveScene)
            {
                grid = null;
                finder = null;
                owner = null;
            }
            return grid;
        }
    }

    /// <summary>Builds the mesh of the active scene from <paramref name="layout"/>, replacing the one before; a bad layout is logged and leaves no mesh.</summary>
    public static void Build(NavMeshLayout layout)
    {
        grid = null;
        finder = null;
        owner = EngineRuntime.Current?.ActiveScene;
        if (layout == null)
        {
            Log.Error("Navigation: Build was given no layout; there is no navigation mesh");
            return;
        }
        grid = NavGridBuilder.Build(layout);
        if (grid != null) finder = new NavPathFinder(grid);
    }

    /// <summary>
    /// Finds the path from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>. Both ends are
    /// first moved to the nearest walkable point within the layout's snap distance. Complete when the goal's point is
    /// reachable; Partial, ending at the reachable point nearest the goal, when it is not (or the goal is farther off the
    /// mesh); Invalid, with no corners and false returned, when the start has no walkable point near it.
    /// </summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        if (path == null) return false;
        path.Clear();
        var g = Active;
        if (g == null || finder == null || !Finite(from) || !Finite(to)) return false;
        int start = g.Nearest(from, g.SnapDistance, NavGrid.AnyRegion, out var startPoint);
        if (start < 0) return false;
        int region = g.Region[start];
        var status = NavPathStatus.Complete;
        int goal = g.Nearest(to, g.SnapDistance, NavGrid.AnyRegion, out var endPoint);
        if (goal < 0 || g.Region[goal] != region)
        {
            goal = g.Nearest(to, float.PositiveInfinity, region, out endPoint);
            status = NavPathStatus.Partial;
        }
        if (!finder.Find(start, goal)) return false;
        NavCornerPuller.Pull(g, finder.Route, finder.RouteLength, startPoint, endPoint, path);
        path.Status = status;
        return true;
    }

    /// <summary>The walkable point nearest to <paramref name="position"/>, height included, if one lies within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 position, out Vector3 hit, float maxDistance)
    {
        hit = position;
        var g = Active;
        if (g == null || !Finite(position) || !(maxDistance >= 0f)) return false;
        return g.Nearest(position, maxDistance, NavGrid.AnyRegion, out hit) >= 0;
    }

    /// <summary>
    /// Whether the straight walk along the ground from <paramref name="from"/> to <paramref name="to"/> is blocked; true
    /// when it leaves the walkable cells, with <paramref name="hit"/> where it does (at <paramref name="from"/> when that
    /// is off the mesh), and false with <paramref name="hit"/> at <paramref name="to"/> on the ground when the way is clear.
    /// </summary>
    public static bool Raycast(Vector3 from, Vector3 to, out Vector3 hit)
    {
        hit = from;
        var g = Active;
        if (g == null || !Finite(from) || !Finite(to)) return true;
        bool clear = g.Trace(from.X, from.Z, to.X, to.Z, out float stop);
        var end = Vector3.Lerp(from, to, stop);
        float back = MathF.Max(0f, stop - 1e-4f);
        var ground = Vector3.Lerp(from, to, back);
        if (g.TryGroundHeight(ground.X, ground.Z, out float height)) end.Y = height;
        hit = end;
        return !clear;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
