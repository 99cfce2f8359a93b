using System.Numerics;

namespace Vaultline.Engine;

/// <summary>Nearest walkable points: square rings of cells around the query, widened until no nearer cell can follow.</summary>
internal sealed partial class NavGrid
{
    /// <summary>Any region will do.</summary>
    public const int AnyRegion = -1;

    /// <summary>
    /// The walkable cell nearest to <paramref name="p"/> (by the distance to its nearest point, height included) within
    /// <paramref name="maxDistance"/>, in <paramref name="region"/> unless that is <see cref="AnyRegion"/>; -1 when none.
    /// </summary>
    public int Nearest(Vector3 p, float maxDistance, int region, out Vector3 point)
    {
        point = p;
        float u = (p.X - OriginX) * InverseCell, v = (p.Z - OriginZ) * InverseCell;
        int qx = (int)Math.Clamp(MathF.Floor(u), -1f, Width);
        int qz = (int)Math.Clamp(MathF.Floor(v), -1f, Height);
        int rings = Math.Max(Math.Max(qx + 1, Width - qx), Math.Max(qz + 1, Height - qz));
        float best = maxDistance;
        int bestCell = -1;
        for (int r = 0; r <= rings; r++)
        {
            if ((r - 1) * CellSize >= best) break;
            for (int z = qz - r; z <= qz + r; z++)
            {
                if (z < 0 || z >= Height) continue;
                bool edgeRow = z == qz - r || z == qz + r;
                int step = edgeRow ? 1 : Math.Max(2 * r, 1);
                for (int x = qx - r; x <= qx + r; x += step)
                {
                    if (x < 0 || x >= Width) continue;
                    int cell = z * Width + x;
                    if (AreaOf[cell] == Blocked || (region != AnyRegion && Region[cell] != region)) continue;
                    var candidate = PointIn(cell, p.X, p.Z);
                    float d = Vector3.Distance(candidate, p);
                    if (d > best) continue;
                    best = d;
                    bestCell = cell;
                    point = candidate;
                }
            }
        }
        return bestCell;
    }
}
