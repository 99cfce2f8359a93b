namespace Vaultline.Engine;

/// <summary>Straight lines over the grid: a walk through every cell the line crosses, each crossing checked against the allowed moves.</summary>
internal sealed partial class NavGrid
{
    /// <summary>
    /// Whether an agent can walk the straight line from (ax, az) to (bx, bz); when it cannot, <paramref name="stop"/>
    /// is the fraction of the line at which it leaves the walkable cells (0 when it starts off them).
    /// </summary>
    public bool Trace(float ax, float az, float bx, float bz, out float stop)
    {
        stop = 0f;
        if (!TryCellAt(ax, az, out int cell) || !IsWalkable(cell)) return false;
        float u0 = (ax - OriginX) * InverseCell, v0 = (az - OriginZ) * InverseCell;
        float u1 = (bx - OriginX) * InverseCell, v1 = (bz - OriginZ) * InverseCell;
        int cx = cell % Width, cz = cell / Width;
        int ex = (int)MathF.Floor(u1), ez = (int)MathF.Floor(v1);
        float du = u1 - u0, dv = v1 - v0;
        int sx = Math.Sign(du), sz = Math.Sign(dv);
        float nextX = sx == 0 ? float.PositiveInfinity : (sx > 0 ? cx + 1 - u0 : u0 - cx) / MathF.Abs(du);
        float nextZ = sz == 0 ? float.PositiveInfinity : (sz > 0 ? cz + 1 - v0 : v0 - cz) / MathF.Abs(dv);
        float deltaX = sx == 0 ? float.PositiveInfinity : 1f / MathF.Abs(du);
        float deltaZ = sz == 0 ? float.PositiveInfinity : 1f / MathF.Abs(dv);

        while (cx != ex || cz != ez)
        {
            int dx = 0, dz = 0;
            float t;
            if (MathF.Abs(nextX - nextZ) < 1e-6f)
            {
                t = nextX;
                dx = sx;
                dz = sz;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (nextX < nextZ)
            {
                t = nextX;
                dx = sx;
                nextX += deltaX;
            }
            else
            {
                t = nextZ;
                dz = sz;
                nextZ += deltaZ;
            }
            if (t > 1f) break;
            int dir = Direction(dx, dz);
            if ((Moves[cell] & (1 << dir)) == 0)
            {
                stop = t;
                return false;
            }
            cx += dx;
            cz += dz;
            cell += Offset[dir];
        }
        stop = 1f;
        return true;
    }
}
