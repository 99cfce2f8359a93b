using System.Numerics;
using static Vaultline.Game.Content.Levels.CityPlan;

namespace Vaultline.Game.Content.Levels;

/// <summary>
/// The city's traffic plan over <see cref="CityPlan"/>: three ring roads, one inside the other, so that no two rings
/// ever cross. Ring r runs along streets r and <see cref="BlocksPerSide"/> − r both ways, between the same two
/// streets the other way, with a lane each direction (drivers keep right: the outer lane runs anticlockwise). The
/// streets between the rings carry no traffic; parked cars stand there. Pedestrians loop each block's pavement.
/// </summary>
public static class CityTraffic
{
    public const int Rings = 3;
    public const float LaneOffset = RoadWidth / 4f;
    /// <summary>Distance of a walker's path from the kerb, on the pavement's outer half (the street props stand on the inner half).</summary>
    public const float WalkwayInset = 1f;

    /// <summary>The corners of ring <paramref name="ring"/>'s centre line, anticlockwise from the south-west corner.</summary>
    public static Vector3[] RingCorners(int ring)
    {
        float lo = ring * Pitch, hi = (BlocksPerSide - ring) * Pitch;
        return [new(lo, 0f, lo), new(hi, 0f, lo), new(hi, 0f, hi), new(lo, 0f, hi)];
    }

    /// <summary>Whether a ring road runs along street <paramref name="street"/> between crossings <paramref name="from"/> and <paramref name="from"/> + 1.</summary>
    public static bool Carries(int street, int from)
    {
        for (int r = 0; r < Rings; r++)
        {
            if ((street == r || street == BlocksPerSide - r) && from >= r && from + 1 <= BlocksPerSide - r) return true;
        }
        return false;
    }

    /// <summary>
    /// A parking spot by the kerb of the street segment without traffic nearest to <paramref name="start"/> (walking
    /// the streets), a third of the way along from the crossing nearest the start, nose along the street.
    /// </summary>
    public static (Vector3 At, Vector3 Along) ParkingNear(Vector3 start)
    {
        int k0 = Math.Clamp((int)MathF.Round(start.X / Pitch), 0, BlocksPerSide);
        int l0 = Math.Clamp((int)MathF.Round(start.Z / Pitch), 0, BlocksPerSide);
        (Vector3, Vector3)? best = null;
        float bestDistance = float.MaxValue;
        for (int k = 0; k <= BlocksPerSide; k++)
        {
            for (int s = 0; s < BlocksPerSide; s++)
            {
                Consider(!Carries(k, s), Intersection(k, s), Intersection(k, s + 1), k0, l0, ref best, ref bestDistance);
                Consider(!Carries(k, s), Intersection(s, k), Intersection(s + 1, k), k0, l0, ref best, ref bestDistance);
            }
        }
        return best ?? (Intersection(k0, l0), Vector3.UnitZ);
    }

    private static void Consider(bool free, Vector3 a, Vector3 b, int k0, int l0, ref (Vector3, Vector3)? best, ref float bestDistance)
    {
        if (!free) return;
        var origin = Intersection(k0, l0);
        var near = Vector3.Distance(a, origin) <= Vector3.Distance(b, origin) ? a : b;
        var far = near == a ? b : a;
        float walk = MathF.Abs(near.X - origin.X) + MathF.Abs(near.Z - origin.Z);
        if (walk >= bestDistance) return;
        bestDistance = walk;
        var along = Vector3.Normalize(far - near);
        var kerbSide = new Vector3(along.Z, 0f, -along.X);
        best = (near + along * (BlockSize / 3f + RoadWidth / 2f) + kerbSide * (RoadWidth / 2f - 1.4f), along);
    }
}
