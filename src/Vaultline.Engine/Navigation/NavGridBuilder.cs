/*
 * Turns a layout's areas and obstacles into a finished grid, in passes that share no state but the
 * grid itself. Build sizes the grid from checked settings, then LayAreas and Cut fill AreaOf, Link
 * derives Moves from it, and Label derives Region from Moves. That order matters, since each pass
 * reads what the one before wrote and none runs twice. CellRange limits the first two passes to
 * the cells a shape can touch.
 */
using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// Rasterises a <see cref="NavMeshLayout"/> into a <see cref="NavGrid"/>, once per <see cref="NavMesh.Build"/>: lays the
/// areas in order (a cell is walkable when its centre is inside an area), cuts every obstacle (a cell goes when its
/// centre is nearer the footprint than the clearance, or the footprint overlaps it at all, so thin walls always cut),
/// links each cell to the neighbours an agent may step to, and labels the connected regions so that a query knows at
/// once whether its goal can be reached. A layout too large for <see cref="MaxCells"/> gets coarser cells, with a warning.
/// </summary>
internal static class NavGridBuilder
{
    /// <summary>
    /// 1,048,576 cells, which at 0.5 m is a square of 512 m a side.
    /// </summary>
    public const int MaxCells = 1 << 20;
    private const float DefaultCellSize = 0.5f;
    /// <summary>
    /// A box whose top is no more than this above the ground counts as floor, so a slab flush with
    /// an area does not cut it through rounding.
    /// </summary>
    private const float FloorSlack = 0.01f;

    public static NavGrid? Build(NavMeshLayout layout)
    {
        if (layout.Areas.Count == 0)
        {
            Log.Warning("Navigation: the layout has no walkable area; there is no navigation mesh");
            return null;
        }
        // The cell size is divided by below, so zero is refused; a radius, step or snap distance
        // of zero is usable.
        float cellSize = Checked(layout.CellSize, DefaultCellSize, "cell size", positive: true);
        float radius = Checked(layout.AgentRadius, 0.4f, "agent radius", positive: false);
        float agentHeight = Checked(layout.AgentHeight, 2f, "agent height", positive: true);
        float step = Checked(layout.MaxStepHeight, 0.4f, "step height", positive: false);
        float snap = Checked(layout.SnapDistance, 2f, "snap distance", positive: false);

        // The bounds start inside out, so the first area replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var area in layout.Areas)
        {
            min = Vector2.Min(min, area.Min);
            max = Vector2.Max(max, area.Max);
        }
        float originX, originZ;
        int width, height;
        while (true)
        {
            // The origin is rounded down to a multiple of the cell size, then the far side is
            // rounded up. With 0.5 m cells and x from -3.2 to 3.2, the origin is -3.5 and the
            // width is ceil(13.4) = 14.
            originX = MathF.Floor(min.X / cellSize) * cellSize;
            originZ = MathF.Floor(min.Y / cellSize) * cellSize;
            width = Math.Max(1, (int)MathF.Ceiling((max.X - originX) / cellSize));
            height = Math.Max(1, (int)MathF.Ceiling((max.Y - originZ) / cellSize));
            // The product is taken as a long because two large int sides could overflow and seem
            // to fit. Each retry doubles the cell and so roughly quarters the count: 1000 x 1000 m
            // needs 4,000,000 cells at 0.5 m, but 1,000,000 at 1 m, which fits.
            if ((long)width * height <= MaxCells) break;
            Log.Warning($"Navigation: {max.X - min.X:0.#} x {max.Y - min.Y:0.#} m needs more than {MaxCells} cells of {cellSize} m; cells of {cellSize * 2} m are used");
            cellSize *= 2f;
        }

        var grid = new NavGrid(originX, originZ, cellSize, width, height, [.. layout.Areas], snap);
        LayAreas(grid);
        // Cutting needs the areas in place, as it reads each cell's ground height. An obstacle's
        // own clearance wins even when it is 0.
        foreach (var obstacle in layout.Obstacles) Cut(grid, obstacle, obstacle.Clearance ?? radius, agentHeight);
        Link(grid, step);
        int walkable = Label(grid);
        Log.Info($"Navigation mesh built: {width} x {height} cells of {cellSize} m, {walkable} walkable, {grid.RegionCount} regions");
        return grid;
    }

    private static float Checked(float value, float fallback, string what, bool positive)
    {
        if (float.IsFinite(value) && (positive ? value > 0f : value >= 0f)) return value;
        Log.Error($"Navigation: {what} {value} is not usable; {fallback} is used");
        return fallback;
    }

    private static void LayAreas(NavGrid grid)
    {
        var areas = grid.Areas;
        for (int a = 0; a < areas.Length; a++)
        {
            var area = areas[a];
            CellRange(grid, area.Min, area.Max, out int x0, out int z0, out int x1, out int z1);
            for (int z = z0; z <= z1; z++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    int cell = z * grid.Width + x;
                    var c = grid.CenterOf(cell);
                    // Centres are ground points, so c.Y holds world z. Overwriting the index is
                    // what lets a later area cover an earlier one.
                    if (area.Contains(c.X, c.Y)) grid.AreaOf[cell] = a;
                }
            }
        }
    }

    private static void Cut(NavGrid grid, in NavObstacle obstacle, float clearance, float agentHeight)
    {
        float half = grid.CellSize * 0.5f;
        // Wide enough for both tests below: centres within the clearance, and squares of half a
        // cell that touch the footprint.
        var reach = obstacle.Reach + new Vector2(clearance + half);
        CellRange(grid, obstacle.Center - reach, obstacle.Center + reach, out int x0, out int z0, out int x1, out int z1);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int cell = z * grid.Width + x;
                if (!grid.IsWalkable(cell)) continue;
                var c = grid.CenterOf(cell);
                float ground = grid.HeightAt(cell, c.X, c.Y);
                // With ground at 0 and an agent 2 m tall, a box spanning 0 to 1 cuts, while one
                // starting at 2 does not.
                if (obstacle.Top <= ground + FloorSlack || obstacle.Bottom >= ground + agentHeight) continue;
                // The distance is 0 inside the footprint, so with a clearance of 0 the first test
                // never holds and the overlap alone cuts.
                if (obstacle.DistanceTo(c) < clearance || obstacle.Overlaps(c, half)) grid.AreaOf[cell] = NavGrid.Blocked;
            }
        }
    }

    /// <summary>Straight moves first (walkable neighbour within a step), then diagonals whose two straight ways round the corner are both open.</summary>
    private static void Link(NavGrid grid, float step)
    {
        int width = grid.Width, count = grid.CellCount;
        var moves = grid.Moves;
        var heights = new float[count];
        for (int cell = 0; cell < count; cell++)
        {
            if (!grid.IsWalkable(cell)) continue;
            var c = grid.CenterOf(cell);
            heights[cell] = grid.HeightAt(cell, c.X, c.Y);
        }
        for (int cell = 0; cell < count; cell++)
        {
            if (!grid.IsWalkable(cell)) continue;
            int x = cell % width, z = cell / width;
            // Even directions are the straight ones, odd the diagonals.
            for (int d = 0; d < 8; d += 2)
            {
                int nx = x + NavGrid.StepX[d], nz = z + NavGrid.StepZ[d];
                // Without this check, a step of +x from the last column would land on the first
                // cell of the next row.
                if (nx < 0 || nz < 0 || nx >= width || nz >= grid.Height) continue;
                int n = cell + grid.Offset[d];
                // The height test is the same from both sides, so straight moves always come in
                // pairs; Label relies on this to flood from any cell of a region.
                if (grid.IsWalkable(n) && MathF.Abs(heights[n] - heights[cell]) <= step) moves[cell] |= (byte)(1 << d);
            }
        }
        // A separate pass, because it reads the neighbours' straight moves, which must all be set
        // by now.
        for (int cell = 0; cell < count; cell++)
        {
            int m = moves[cell];
            for (int d = 1; d < 8; d += 2)
            {
                // For d = 1 (+x, +z), alongX is 0 and alongZ is 2: the cell must allow both, its
                // +x neighbour must allow 2 and its +z neighbour 0. No bounds check is needed, as
                // straight moves never leave the grid.
                int alongX = NavGrid.Direction(NavGrid.StepX[d], 0), alongZ = NavGrid.Direction(0, NavGrid.StepZ[d]);
                if ((m & (1 << alongX)) == 0 || (m & (1 << alongZ)) == 0) continue;
                if ((moves[cell + grid.Offset[alongX]] & (1 << alongZ)) == 0) continue;
                if ((moves[cell + grid.Offset[alongZ]] & (1 << alongX)) == 0) continue;
                moves[cell] |= (byte)(1 << d);
            }
        }
    }

    /// <summary>Numbers the connected regions by flood fill over the allowed moves; returns the walkable cell count.</summary>
    private static int Label(NavGrid grid)
    {
        var region = grid.Region;
        // Blocked cells keep -1; regions count up from 0 in scan order.
        Array.Fill(region, -1);
        var queue = new int[grid.CellCount];
        int regions = 0, walkable = 0;
        for (int seed = 0; seed < grid.CellCount; seed++)
        {
            if (!grid.IsWalkable(seed) || region[seed] >= 0) continue;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            // Marked when queued rather than when taken out, so no cell enters twice and the queue
            // cannot outgrow the cell count.
            region[seed] = regions;
            while (head < tail)
            {
                int cell = queue[head++];
                walkable++;
                int m = grid.Moves[cell];
                // Straight moves suffice, since a diagonal exists only where two straight moves
                // reach the same cell.
                for (int d = 0; d < 8; d += 2)
                {
                    if ((m & (1 << d)) == 0) continue;
                    int n = cell + grid.Offset[d];
                    if (region[n] >= 0) continue;
                    region[n] = regions;
                    queue[tail++] = n;
                }
            }
            regions++;
        }
        grid.RegionCount = regions;
        return walkable;
    }

    /// <summary>
    /// Both ends are inclusive and clipped to the grid. A box wholly outside gives a first index
    /// above the last, so the callers' loops do not run.
    /// </summary>
    private static void CellRange(NavGrid grid, Vector2 min, Vector2 max, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Math.Max(0, (int)MathF.Floor((min.X - grid.OriginX) * grid.InverseCell));
        z0 = Math.Max(0, (int)MathF.Floor((min.Y - grid.OriginZ) * grid.InverseCell));
        x1 = Math.Min(grid.Width - 1, (int)MathF.Floor((max.X - grid.OriginX) * grid.InverseCell));
        z1 = Math.Min(grid.Height - 1, (int)MathF.Floor((max.Y - grid.OriginZ) * grid.InverseCell));
    }
}
