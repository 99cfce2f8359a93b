using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// One box that cuts a hole in the walkable areas: its footprint (a rectangle turned about the vertical axis), its
/// vertical extent and the clearance an agent's centre keeps from it. Made by <see cref="NavMeshLayout"/> and read once,
/// while the grid is rasterised.
/// </summary>
internal readonly struct NavObstacle
{
    private readonly Vector2 center;
    private readonly Vector2 half;
    private readonly float cos;
    private readonly float sin;

    public NavObstacle(Vector3 center, Vector3 size, float yawDegrees, float? clearance)
    {
        this.center = new Vector2(center.X, center.Z);
        half = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Z)) * 0.5f;
        float yaw = yawDegrees * MathF.PI / 180f;
        cos = MathF.Cos(yaw);
        sin = MathF.Sin(yaw);
        Bottom = center.Y - MathF.Abs(size.Y) * 0.5f;
        Top = center.Y + MathF.Abs(size.Y) * 0.5f;
        Clearance = clearance;
        Reach = new Vector2(MathF.Abs(cos) * half.X + MathF.Abs(sin) * half.Y, MathF.Abs(sin) * half.X + MathF.Abs(cos) * half.Y);
    }

    public float Bottom { get; }
    public float Top { get; }
    /// <summary>The box's own clearance, or null to keep the layout's agent radius.</summary>
    public float? Clearance { get; }
    public Vector2 Center => center;

    /// <summary>Half the size of the axis-aligned ground rectangle that the footprint fits in.</summary>
    public Vector2 Reach { get; }

    /// <summary>The footprint's own axes: local x is (cos, -sin), local z is (sin, cos), as a turn of the box by its yaw.</summary>
    private Vector2 ToLocal(Vector2 p)
    {
        var d = p - center;
        return new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    public float DistanceTo(Vector2 p)
    {
        var local = Vector2.Abs(ToLocal(p)) - half;
        return Vector2.Max(local, Vector2.Zero).Length();
    }

    /// <summary>Whether the footprint overlaps the axis-aligned square of half size <paramref name="halfCell"/> at <paramref name="cellCenter"/>.</summary>
    public bool Overlaps(Vector2 cellCenter, float halfCell)
    {
        var d = cellCenter - center;
        if (MathF.Abs(d.X) >= Reach.X + halfCell || MathF.Abs(d.Y) >= Reach.Y + halfCell) return false;
        var local = ToLocal(cellCenter);
        float squareReach = (MathF.Abs(cos) + MathF.Abs(sin)) * halfCell;
        return MathF.Abs(local.X) < half.X + squareReach && MathF.Abs(local.Y) < half.Y + squareReach;
    }
}
