using System.Numerics;
using Vaultline.Engine.Hosting;

namespace Vaultline.Engine.Tests.Navigation;

/// <summary>Launches a scene whose builder lays out a navigation mesh, and checks paths against plain geometry.</summary>
public static class NavFixture
{
    public static TestHost Launch(Action<NavMeshLayout> lay, Action<Scene>? afterBuild = null) =>
        TestHost.Launch(new SceneCatalog().Add("Nav", scene =>
        {
            var layout = new NavMeshLayout();
            lay(layout);
            NavMesh.Build(layout);
            afterBuild?.Invoke(scene);
        }));

    /// <summary>A 40 x 20 m floor centred on the origin at height 0.</summary>
    public static NavMeshLayout Floor(this NavMeshLayout layout) => layout.AddRectangle(Vector3.Zero, 40f, 20f);

    /// <summary>
    /// A 200 x 200 m city: ten by ten blocks of 14 m on a 20 m pitch (6 m streets), with a car parked at the kerb of
    /// every other street stretch. Returns the blocks' centres and sizes.
    /// </summary>
    public static List<(Vector3 Center, Vector3 Size)> City(this NavMeshLayout layout)
    {
        var boxes = new List<(Vector3, Vector3)>();
        layout.AddRectangle(Vector3.Zero, 200f, 200f);
        for (int i = 0; i < 10; i++)
        {
            for (int j = 0; j < 10; j++)
            {
                var block = new Vector3(-90f + 20f * i, 5f, -90f + 20f * j);
                boxes.Add((block, new Vector3(14f, 10f, 14f)));
                if ((i + j) % 2 == 0 && i < 9) boxes.Add((block + new Vector3(10f, -4f, 3f), new Vector3(1.8f, 2f, 4.5f)));
            }
        }
        foreach (var (center, size) in boxes) layout.AddObstacle(center, size);
        return boxes;
    }

    /// <summary>Ground distance from <paramref name="p"/> to a box's footprint turned by <paramref name="yawDegrees"/> (0 inside).</summary>
    public static float DistanceToBox(Vector3 p, Vector3 center, Vector3 size, float yawDegrees = 0f)
    {
        var local = Vector3.Transform(p - center, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -yawDegrees * MathF.PI / 180f));
        float dx = MathF.Max(MathF.Abs(local.X) - size.X / 2, 0f), dz = MathF.Max(MathF.Abs(local.Z) - size.Z / 2, 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The least ground distance to the box from any point of the path, sampled every <paramref name="step"/> metres.</summary>
    public static float Closest(NavPath path, Vector3 center, Vector3 size, float yawDegrees = 0f, float step = 0.02f)
    {
        float least = float.MaxValue;
        for (int i = 1; i < path.CornerCount; i++)
        {
            var a = path.Corners[i - 1];
            var b = path.Corners[i];
            int samples = Math.Max(1, (int)(Vector3.Distance(a, b) / step));
            for (int s = 0; s <= samples; s++)
                least = MathF.Min(least, DistanceToBox(Vector3.Lerp(a, b, s / (float)samples), center, size, yawDegrees));
        }
        return least;
    }

    /// <summary>Every leg of the path is a straight walk that the mesh itself calls clear.</summary>
    public static void AssertLegsClear(NavPath path)
    {
        for (int i = 1; i < path.CornerCount; i++)
        {
            bool blocked = NavMesh.Raycast(path.Corners[i - 1], path.Corners[i], out var hit);
            Assert.False(blocked, $"leg {i} from {path.Corners[i - 1]} to {path.Corners[i]} is blocked at {hit}");
        }
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
