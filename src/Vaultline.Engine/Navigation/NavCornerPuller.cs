using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// Turns a route of grid cells into the few corners an agent walks in straight lines: from each corner it keeps the
/// farthest later route point that a straight walkable line still reaches (found by doubling the look-ahead, then
/// halving back), so a query costs a handful of line walks per corner rather than one per cell.
/// </summary>
internal static class NavCornerPuller
{
    public static void Pull(NavGrid grid, int[] route, int count, Vector3 start, Vector3 end, NavPath path)
    {
        path.Add(start);
        int last = count - 1;
        int anchor = 0;
        var from = start;
        while (anchor < last)
        {
            int good = anchor + 1;
            int bad = -1;
            for (int ahead = 2; good < last; ahead *= 2)
            {
                int probe = Math.Min(anchor + ahead, last);
                if (!Sees(grid, from, Point(grid, route, probe, last, start, end)))
                {
                    bad = probe;
                    break;
                }
                good = probe;
            }
            while (bad - good > 1)
            {
                int mid = (good + bad) >> 1;
                if (Sees(grid, from, Point(grid, route, mid, last, start, end))) good = mid;
                else bad = mid;
            }
            from = Point(grid, route, good, last, start, end);
            if (good < last) path.Add(from);
            anchor = good;
        }
        path.Add(end);
    }

    private static Vector3 Point(NavGrid grid, int[] route, int index, int last, Vector3 start, Vector3 end)
    {
        if (index == 0) return start;
        if (index == last) return end;
        var c = grid.CenterOf(route[index]);
        return new Vector3(c.X, grid.HeightAt(route[index], c.X, c.Y), c.Y);
    }

    private static bool Sees(NavGrid grid, Vector3 a, Vector3 b) => grid.Trace(a.X, a.Z, b.X, b.Z, out _);
}
