using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// One walkable area of a layout: a convex outline on the ground (x, z) and the plane that gives its height, flat for a
/// floor and sloped for a ramp. Made once by <see cref="NavMeshLayout"/> and read while the grid is rasterised and
/// while heights are looked up for corners and agents.
/// </summary>
internal sealed class NavArea
{
    private readonly Vector2[] outline;
    private readonly float slopeX;
    private readonly float slopeZ;
    private readonly float offset;
    private readonly float winding;

    private NavArea(Vector2[] outline, float slopeX, float slopeZ, float offset, float winding)
    {
        this.outline = outline;
        this.slopeX = slopeX;
        this.slopeZ = slopeZ;
        this.offset = offset;
        this.winding = winding;
        Min = new Vector2(float.MaxValue);
        Max = new Vector2(float.MinValue);
        foreach (var p in outline)
        {
            Min = Vector2.Min(Min, p);
            Max = Vector2.Max(Max, p);
        }
    }

    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public float HeightAt(float x, float z) => slopeX * x + slopeZ * z + offset;

    public bool Contains(float x, float z)
    {
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            float cross = (b.X - a.X) * (z - a.Y) - (b.Y - a.Y) * (x - a.X);
            if (cross * winding < 0f) return false;
        }
        return true;
    }

    public static NavArea Rectangle(Vector3 center, float width, float depth)
    {
        float hx = width * 0.5f, hz = depth * 0.5f;
        Vector2[] outline =
        [
            new(center.X - hx, center.Z - hz), new(center.X + hx, center.Z - hz),
            new(center.X + hx, center.Z + hz), new(center.X - hx, center.Z + hz),
        ];
        return new NavArea(outline, 0f, 0f, center.Y, 1f);
    }

    /// <summary>A convex polygon whose corners also give its plane; null, with the reason, when it is not one.</summary>
    public static NavArea? Polygon(ReadOnlySpan<Vector3> corners, out string? problem)
    {
        problem = null;
        if (corners.Length < 3) { problem = "fewer than three corners"; return null; }
        var normal = Vector3.Zero;
        var centroid = Vector3.Zero;
        for (int i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            if (!float.IsFinite(a.X) || !float.IsFinite(a.Y) || !float.IsFinite(a.Z)) { problem = "a corner is not a number"; return null; }
            normal += new Vector3((a.Y - b.Y) * (a.Z + b.Z), (a.Z - b.Z) * (a.X + b.X), (a.X - b.X) * (a.Y + b.Y));
            centroid += a;
        }
        centroid /= corners.Length;
        if (MathF.Abs(normal.Y) <= 1e-4f * normal.Length()) { problem = "it is vertical or has no area"; return null; }

        var outline = new Vector2[corners.Length];
        for (int i = 0; i < corners.Length; i++) outline[i] = new Vector2(corners[i].X, corners[i].Z);
        float winding = 0f;
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var c = outline[(i + 2) % outline.Length];
            float cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (MathF.Abs(cross) < 1e-9f) continue;
            if (winding == 0f) winding = MathF.Sign(cross);
            else if (MathF.Sign(cross) != winding) { problem = "it is not convex"; return null; }
        }
        if (winding == 0f) { problem = "it has no area"; return null; }

        float slopeX = -normal.X / normal.Y, slopeZ = -normal.Z / normal.Y;
        float offset = centroid.Y - slopeX * centroid.X - slopeZ * centroid.Z;
        return new NavArea(outline, slopeX, slopeZ, offset, winding);
    }
}
