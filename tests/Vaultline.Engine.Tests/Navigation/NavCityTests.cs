/*
 * Runs path queries across the street grid that City lays out: one test checks the shape of the
 * paths, the other that repeated queries allocate no memory. StreetPoints snaps seeded random
 * points to the mesh, so the city must be launched before it is called. Both tests then join
 * consecutive points and reuse one NavPath throughout.
 */
using System.Numerics;
using static Vaultline.Engine.Tests.Navigation.NavFixture;

namespace Vaultline.Engine.Tests.Navigation;

public class NavCityTests
{
    private static Vector3[] StreetPoints(int count, int seed)
    {
        var random = new Random(seed);
        var points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            var p = new Vector3(random.NextSingle() * 196f - 98f, 0f, random.NextSingle() * 196f - 98f);
            // The 12 m reach lets a point dropped at the middle of a 14 m block, 7 m from its
            // sides, still find a street.
            Assert.True(NavMesh.SamplePosition(p, out points[i], 12f), $"no street near {p}");
        }
        return points;
    }

    [Fact]
    public void Paths_across_a_city_are_complete_stay_on_the_streets_and_go_no_long_way_round()
    {
        List<(Vector3 Center, Vector3 Size)> boxes = [];
        using var host = Launch(l => boxes = l.City());
        var points = StreetPoints(61, seed: 7);
        var path = new NavPath();

        for (int i = 0; i + 1 < points.Length; i++)
        {
            var (from, to) = (points[i], points[i + 1]);
            Assert.True(NavMesh.CalculatePath(from, to, path));
            Assert.Equal(NavPathStatus.Complete, path.Status);
            AssertNear(to, path.Corners[path.CornerCount - 1]);
            AssertLegsClear(path);
            foreach (var (center, size) in boxes)
                Assert.True(Closest(path, center, size, step: 0.1f) > 0f, $"the path from {from} to {to} goes through the box at {center}");
            float manhattan = MathF.Abs(to.X - from.X) + MathF.Abs(to.Z - from.Z);
            // The straight line is the lower bound, less 1 cm for rounding. The 20 m above the
            // Manhattan distance, one block pitch, leaves room for a detour.
            Assert.InRange(path.Length, Vector3.Distance(from, to) - 0.01f, manhattan + 20f);
        }
    }

    [Fact]
    public void A_warmed_up_query_allocates_nothing()
    {
        using var host = Launch(l => l.City());
        var points = StreetPoints(40, seed: 11);
        var path = new NavPath();
        // A first pass over the same pairs lets reused storage reach the size it needs before
        // counting starts.
        for (int i = 0; i + 1 < points.Length; i++) NavMesh.CalculatePath(points[i], points[i + 1], path);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i + 1 < points.Length; i++)
        {
            NavMesh.CalculatePath(points[i], points[i + 1], path);
            NavMesh.SamplePosition(points[i], out _, 3f);
            NavMesh.Raycast(points[i], points[i + 1], out _);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
