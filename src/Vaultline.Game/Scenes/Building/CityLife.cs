using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Game.Content.Levels;
using static Vaultline.Game.Content.Levels.CityPlan;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// The city's population machinery, built once with the city and switched on by the level in play: a spawner per
/// ring road whose children are the waypoints of its two lanes, a spawner per block whose children are its pavement
/// loop, and a spawner per park and plaza whose children are a loop across it for the navigation-agent walkers. Each
/// spawner's last child is the parent of its members. <see cref="Populate"/> sets the sizes and the templates from a
/// level's <see cref="CityPopulation"/> and switches the spawners on.
/// </summary>
internal sealed class CityLife
{
    public const float LaneSpacing = 8f;
    public const float WalkSpacing = 7f;
    public const float RingReach = 1000f;
    public const float BlockReach = 90f;

    private static readonly Template[] CarKinds = [TrafficCars.Sedan, TrafficCars.Taxi, TrafficCars.RedSedan, TrafficCars.Van, TrafficCars.Sedan];
    private static readonly Template[] Forward = Looks(0);
    private static readonly Template[] Backward = Looks(1);
    private static readonly Template[] Thugs = [Pedestrians.Walker(0, 0, hostile: true), Pedestrians.Walker(0, 1, hostile: true)];
    private static readonly Template[] ParkLooks = [Pedestrians.ParkWalker(3), Pedestrians.ParkWalker(9), Pedestrians.ParkWalker(15), Pedestrians.ParkWalker(21)];

    private readonly List<LifeSpawner> rings = [];
    private readonly List<LifeSpawner> blocks = [];
    private readonly List<LifeSpawner> parks = [];

    public IReadOnlyList<LifeSpawner> Rings => rings;
    public IReadOnlyList<LifeSpawner> Blocks => blocks;
    public IReadOnlyList<LifeSpawner> Parks => parks;

    public static CityLife Build(SceneObject traffic, SceneObject pedestrians)
    {
        var life = new CityLife();
        var centre = new Vector3(BlocksPerSide * Pitch / 2f, 0f, BlocksPerSide * Pitch / 2f);
        for (int r = 0; r < CityTraffic.Rings; r++)
        {
            var spawner = Spawner(traffic, "Ring " + r, centre, RingReach);
            var corners = CityTraffic.RingCorners(r);
            Lane(spawner, "Outer", Offset(corners, CityTraffic.LaneOffset), 0f, 1.2f, LaneSpacing, chamfer: 5f);
            Lane(spawner, "Inner", Reverse(Offset(corners, -CityTraffic.LaneOffset)), 0f, 1.2f, LaneSpacing, chamfer: 5f);
            life.rings.Add(Finish(spawner, centre));
        }
        for (int i = 0; i < BlocksPerSide; i++)
        {
            for (int j = 0; j < BlocksPerSide; j++)
            {
                var middle = BlockCentre(i, j);
                var spawner = Spawner(pedestrians, $"Block {i},{j}", middle, BlockReach);
                float half = BlockSize / 2f - CityTraffic.WalkwayInset;
                Lane(spawner, "Walk", Square(middle, half), CityBuilder.KerbHeight, 0.6f, WalkSpacing, chamfer: 2f);
                life.blocks.Add(Finish(spawner, middle));
                if (KindOf(i, j) is Park or Plaza)
                {
                    var park = Spawner(pedestrians, $"Park {i},{j}", middle, BlockReach);
                    Lane(park, "Wander", Wander(middle), CityBuilder.KerbHeight, 1.5f, float.MaxValue, chamfer: 0f);
                    life.parks.Add(Finish(park, middle));
                }
            }
        }
        return life;
    }

    /// <summary>Sizes every spawner for <paramref name="population"/>, gives it its templates and switches it on.</summary>
    public void Populate(CityPopulation population)
    {
        var cars = new Template[CarKinds.Length];
        for (int c = 0; c < cars.Length; c++) cars[c] = c < population.PoliceInFive ? TrafficCars.Police : CarKinds[c];
        for (int r = 0; r < rings.Count; r++) Start(rings[r], r < population.CarsPerLane.Count ? 2 * population.CarsPerLane[r] : 0, cars);
        for (int b = 0; b < blocks.Count; b++) Start(blocks[b], population.WalkersPerBlock, Walkers(b, population.HostileEvery));
        for (int p = 0; p < parks.Count; p++) Start(parks[p], population.ParkWalkers, ParkLooks);
    }

    private static void Start(LifeSpawner spawner, int count, Template[] templates)
    {
        spawner.NumberToSpawn = Math.Min(count, spawner.Transform.ChildCount - 2);
        spawner.Traffic = templates;
        spawner.SceneObject.SetActive(spawner.NumberToSpawn > 0);
    }

    /// <summary>The block's walkers, both ways round, with a thug among every <paramref name="hostileEvery"/> of them.</summary>
    private static Template[] Walkers(int block, int hostileEvery)
    {
        int count = hostileEvery > 0 ? hostileEvery : 6;
        var templates = new Template[count];
        for (int w = 0; w < count; w++)
        {
            int look = (block + w) % Forward.Length;
            templates[w] = w % 2 == 0 ? Forward[look] : Backward[look];
        }
        if (hostileEvery > 0) templates[count - 1] = Thugs[block % 2];
        return templates;
    }

    private static Template[] Looks(int direction)
    {
        var templates = new Template[Pedestrians.Townsfolk / 2];
        for (int i = 0; i < templates.Length; i++) templates[i] = Pedestrians.Walker(direction * templates.Length + i, direction, hostile: false);
        return templates;
    }

    private static SceneObject Spawner(SceneObject parent, string name, Vector3 at, float reach)
    {
        var obj = Building.Blocks.Group(parent, name + " Spawner", at);
        var spawner = obj.AddComponent<LifeSpawner>();
        spawner.SpawnerDistance = reach;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Adds the members' parent as the spawner's last child, where no member ever starts.</summary>
    private static LifeSpawner Finish(SceneObject spawnerObject, Vector3 at)
    {
        var members = Building.Blocks.Group(spawnerObject, "Members");
        members.Transform.Position = at;
        var spawner = spawnerObject.GetComponent<LifeSpawner>()!;
        spawner.SpawnerObject = members;
        return spawner;
    }

    /// <summary>A closed chain of waypoints round <paramref name="corners"/> in their order, cut short of each corner by <paramref name="chamfer"/>.</summary>
    private static void Lane(SceneObject spawner, string name, Vector3[] corners, float height, float width, float spacing, float chamfer)
    {
        var points = new List<Vector3>();
        for (int c = 0; c < corners.Length; c++)
        {
            var a = corners[c];
            var b = corners[(c + 1) % corners.Length];
            float length = Vector3.Distance(a, b);
            var along = (b - a) / length;
            float from = chamfer, to = length - chamfer;
            int steps = Math.Max(1, (int)MathF.Ceiling((to - from) / spacing));
            for (int s = 0; s < steps; s++) points.Add(a + along * (from + (to - from) * s / steps));
            if (chamfer > 0f) points.Add(a + along * to);
        }
        var chain = new WayPoint[points.Count];
        for (int p = 0; p < points.Count; p++)
        {
            var next = points[(p + 1) % points.Count];
            var heading = next - points[p];
            var obj = Building.Blocks.Group(spawner, name + " " + p);
            obj.Transform.Position = points[p] + new Vector3(0f, height, 0f);
            obj.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(heading), Vector3.UnitY);
            chain[p] = obj.AddComponent<WayPoint>();
            chain[p].Width = width;
        }
        for (int p = 0; p < chain.Length; p++)
        {
            chain[p].NextWayPoint = chain[(p + 1) % chain.Length];
            chain[p].PreviousWayPoint = chain[(p + chain.Length - 1) % chain.Length];
        }
    }

    private static Vector3[] Offset(Vector3[] corners, float by)
    {
        var centre = (corners[0] + corners[2]) / 2f;
        var result = new Vector3[corners.Length];
        for (int c = 0; c < corners.Length; c++)
        {
            var d = corners[c] - centre;
            result[c] = corners[c] + new Vector3(MathF.Sign(d.X) * by, 0f, MathF.Sign(d.Z) * by);
        }
        return result;
    }

    private static Vector3[] Reverse(Vector3[] corners)
    {
        var result = (Vector3[])corners.Clone();
        Array.Reverse(result);
        return result;
    }

    private static Vector3[] Square(Vector3 middle, float half) =>
    [
        middle + new Vector3(-half, 0f, -half), middle + new Vector3(half, 0f, -half),
        middle + new Vector3(half, 0f, half), middle + new Vector3(-half, 0f, half),
    ];

    /// <summary>A loop across a park or plaza, clear of its trees, benches and fountain.</summary>
    private static Vector3[] Wander(Vector3 middle) =>
    [
        middle + new Vector3(7f, 0f, 0f), middle + new Vector3(3.5f, 0f, 6f), middle + new Vector3(-3.5f, 0f, 6f),
        middle + new Vector3(-7f, 0f, 0f), middle + new Vector3(-3.5f, 0f, -6f), middle + new Vector3(3.5f, 0f, -6f),
    ];
}
