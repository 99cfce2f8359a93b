using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Scenes.Building;
using static Vaultline.Game.Content.Runner.RunnerGeometry;
using static Vaultline.Game.Scenes.RunnerBuilding.RunnerPalette;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>
/// The road of the runner: three tracks (ballast bed, sleepers, two rails a lane) on an embankment with masts, as
/// segments whose pivot is their start and which run <see cref="SegmentLength"/> (or 40 for the road copies) along +z.
/// The five cycle segments differ in what stands beside the track: the plain yard, a line of warehouses, the waiting
/// tunnel (Map6hamcho), a station with platforms and hidden coins (Map5), and the covered stretch Map4 with its
/// "backmap" and "dowleft" triggers and the three alternative decorations. The tutorial scenery stands at the start.
/// </summary>
internal static class RoadBuilder
{
    private const float BedHalfWidth = 4.4f;
    private const float SleeperSpacing = 1.6f;

    private static readonly Material BallastLook = Material.Patterned(TextureKind.Noise, Ballast, BallastDark, 1.5f);
    private static readonly Material GrassLook = Material.Patterned(TextureKind.Noise, Grass, GrassDark, 3f);
    private static readonly Material SleeperLook = Material.Lit(Sleeper);
    private static readonly Material RailLook = Material.Lit(Rail);
    private static readonly Material MastLook = Material.Lit(Steel);
    private static readonly Material ConcreteLook = Material.Patterned(TextureKind.Checker, Concrete, Concrete * new Color(0.9f, 0.9f, 0.9f), 2f);
    private static readonly Material WarehouseLook = Material.Patterned(TextureKind.Windows, Brick, Glass * new Color(0.6f, 0.6f, 0.7f), 3f);
    private static readonly Material TunnelLook = Material.Patterned(TextureKind.Bricks, Concrete * new Color(0.8f, 0.8f, 0.8f), Dark, 2f);
    private static readonly Material HazardLook = Material.Patterned(TextureKind.Stripes, Hazard, Dark, 1f);

    /// <summary>The 40-unit road copy the start-up lays six times.</summary>
    public static Template RoadCopy { get; } = new("makesupwaymap3", root =>
    {
        root.Name = "mainmap";
        Track(root, RoadCopyLength);
    });

    public static SceneObject Yard(float parkedZ)
    {
        var root = Segment("mainmap", parkedZ);
        for (int i = 0; i < 4; i++) Blocks.Visual(root, "Shed", new Vector3(i % 2 == 0 ? -12f : 13f, 2f, 10f + 20f * i), new Vector3(6f, 4f, 8f), WarehouseLook);
        return root;
    }

    public static SceneObject Warehouses(float parkedZ)
    {
        var root = Segment("mainmap", parkedZ);
        for (int i = 0; i < 4; i++)
        {
            Blocks.Visual(root, "Warehouse", new Vector3(-14f, 4f, 10f + 20f * i), new Vector3(8f, 8f, 16f), WarehouseLook);
            Blocks.Visual(root, "Warehouse", new Vector3(15f, 3f, 20f * i), new Vector3(8f, 6f, 14f), WarehouseLook);
        }
        SprayCans.Place(root, 30f);
        SprayCans.Place(root, 70f);
        return root;
    }

    /// <summary>Map6hamcho: a half-buried waiting tunnel whose walls rise beside the track, with a "down" trigger inside.</summary>
    public static SceneObject WaitingTunnel()
    {
        var root = Segment("mainmap", -3000f);
        Blocks.Visual(root, "Wall Left", new Vector3(-BedHalfWidth - 0.6f, 2.5f, SegmentLength / 2f), new Vector3(1.2f, 5.6f, SegmentLength), TunnelLook);
        Blocks.Visual(root, "Wall Right", new Vector3(BedHalfWidth + 0.6f, 2.5f, SegmentLength / 2f), new Vector3(1.2f, 5.6f, SegmentLength), TunnelLook);
        for (int i = 0; i < 4; i++)
            Blocks.Visual(root, "Beam", new Vector3(0f, 7.6f, 10f + 20f * i), new Vector3(2f * BedHalfWidth + 2.4f, 0.8f, 1.2f), TunnelLook);
        Trigger(root, "Dip", "down", new Vector3(0f, 2f, 40f), new Vector3(8f, 4f, 2f));
        return root;
    }

    /// <summary>Map5: a station with a platform each side, lamps, and groups of hidden coins over the platforms.</summary>
    public static SceneObject Station(List<SceneObject> hidecoin)
    {
        var root = Segment("mainmap", -3200f);
        foreach (float side in new[] { -1f, 1f })
        {
            Blocks.Visual(root, "Platform", new Vector3(side * 7.2f, 0.5f, 40f), new Vector3(5f, 1.3f, 70f), ConcreteLook);
            Blocks.Visual(root, "Edge", new Vector3(side * 4.8f, 1.16f, 40f), new Vector3(0.3f, 0.02f, 70f), HazardLook);
            Blocks.Visual(root, "Canopy", new Vector3(side * 7.6f, 5.4f, 40f), new Vector3(5.6f, 0.3f, 50f), Material.Lit(HazardRed));
            for (int i = 0; i < 5; i++)
            {
                Blocks.Visual(root, "Pillar", new Vector3(side * 8.6f, 3.2f, 20f + 10f * i), new Vector3(0.3f, 4.2f, 0.3f), MastLook);
                var group = Blocks.Group(root, "Hidden Coins", new Vector3(side * 7.2f, 2f, 22f + 10f * i));
                group.Tag = "hidecoin";
                group.Layer = RunnerLayers.Coin;
                var box = group.AddComponent<BoxCollider>();
                box.IsTrigger = true;
                box.Size = new Vector3(1f, 1f, 1f);
                var shine = Blocks.Group(group, "Shine");
                Blocks.Visual(shine, "Coin", Vector3.Zero, new Vector3(0.8f, 0.08f, 0.8f), Material.Glowing(Gold), PrimitiveShape.Cylinder).Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
                shine.SetActive(false);
                hidecoin.Add(group);
            }
        }
        return root;
    }

    /// <summary>Map4: a covered stretch with the "backmap" trigger at its mouth, a low "dowleft" stretch, and three decorations.</summary>
    public static SceneObject Covered(out SceneObject tha1, out SceneObject th2, out SceneObject th3)
    {
        var root = Segment("map4", -3400f);
        for (int i = 0; i < 5; i++)
        {
            float z = 12f + 14f * i;
            Blocks.Visual(root, "Arch Left", new Vector3(-BedHalfWidth - 0.4f, 3f, z), new Vector3(0.8f, 6.4f, 1.5f), TunnelLook);
            Blocks.Visual(root, "Arch Right", new Vector3(BedHalfWidth + 0.4f, 3f, z), new Vector3(0.8f, 6.4f, 1.5f), TunnelLook);
            Blocks.Visual(root, "Arch Top", new Vector3(0f, 6.6f, z), new Vector3(2f * BedHalfWidth + 1.6f, 0.8f, 1.5f), TunnelLook);
        }
        Trigger(root, "Back Map", "backmap", new Vector3(0f, 2f, 6f), new Vector3(8f, 6f, 10f));
        Trigger(root, "Low Roof", "dowleft", new Vector3(0f, 2f, 50f), new Vector3(8f, 6f, 20f));
        tha1 = Decoration(root, "tha1", Material.Patterned(TextureKind.Windows, Concrete, Glass, 2.5f), 10f);
        th2 = Decoration(root, "th2", Material.Lit(Leaf), 5f);
        th3 = Decoration(root, "th3", Material.Patterned(TextureKind.Stripes, White, HazardRed, 2f), 7f);
        return root;
    }

    /// <summary>The tutorial scenery: boards beside the first stretch of track, shown only in a tutorial run.</summary>
    public static SceneObject HowToPlay()
    {
        var root = Blocks.Group(null, "maphd");
        for (int i = 0; i < 3; i++)
        {
            float z = 20f + 25f * i;
            Blocks.Visual(root, "Post", new Vector3(-5.6f, 1.5f, z), new Vector3(0.2f, 3f, 0.2f), MastLook);
            Blocks.Visual(root, "Board", new Vector3(-5.6f, 3.2f, z), new Vector3(2.4f, 1.4f, 0.1f), Material.Patterned(TextureKind.Stripes, Hazard, Dark, 1f));
        }
        root.SetActive(false);
        return root;
    }

    private static SceneObject Decoration(SceneObject parent, string name, Material look, float height)
    {
        var group = Blocks.Group(parent, name);
        for (int i = 0; i < 4; i++)
        {
            Blocks.Visual(group, "Left", new Vector3(-11f - (i % 2) * 3f, height / 2f, 8f + 20f * i), new Vector3(4f, height, 4f), look);
            Blocks.Visual(group, "Right", new Vector3(11f + (i % 2) * 3f, height / 2f, 18f + 20f * i), new Vector3(4f, height, 4f), look);
        }
        group.SetActive(false);
        return group;
    }

    /// <summary>A cycle segment, kept far behind the start until the start-up or a segment step puts it on the road.</summary>
    private static SceneObject Segment(string rootName, float parkedZ)
    {
        var root = Blocks.Group(null, rootName, new Vector3(0f, 0f, parkedZ));
        Track(root, SegmentLength);
        return root;
    }

    private static void Trigger(SceneObject root, string name, string tag, Vector3 centre, Vector3 size)
    {
        var trigger = Blocks.Group(root, name, centre);
        trigger.Tag = tag;
        var box = trigger.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
    }

    /// <summary>The track itself: solid ballast under the hero, grass banks, sleepers across, two rails a lane, masts.</summary>
    private static void Track(SceneObject root, float length)
    {
        float mid = length / 2f;
        var bed = Blocks.Solid(root, "Ballast", new Vector3(0f, RoadTop - 0.3f, mid), new Vector3(2f * BedHalfWidth, 0.6f, length), BallastLook);
        bed.Tag = "map";
        bed.Layer = RunnerLayers.Road;
        Blocks.Visual(root, "Bank Left", new Vector3(-BedHalfWidth - 12f, RoadTop - 0.45f, mid), new Vector3(24f, 0.6f, length), GrassLook);
        Blocks.Visual(root, "Bank Right", new Vector3(BedHalfWidth + 12f, RoadTop - 0.45f, mid), new Vector3(24f, 0.6f, length), GrassLook);
        for (float z = SleeperSpacing / 2f; z < length; z += SleeperSpacing)
            Blocks.Visual(root, "Sleeper", new Vector3(0f, RoadTop + 0.04f, z), new Vector3(2f * LaneWidth + 2.2f, 0.08f, 0.34f), SleeperLook);
        for (int lane = 0; lane < 3; lane++)
        {
            float x = LaneX(lane);
            Blocks.Visual(root, "Rail", new Vector3(x - 0.72f, RoadTop + 0.14f, mid), new Vector3(0.1f, 0.14f, length), RailLook);
            Blocks.Visual(root, "Rail", new Vector3(x + 0.72f, RoadTop + 0.14f, mid), new Vector3(0.1f, 0.14f, length), RailLook);
        }
        for (float z = 5f; z < length; z += 20f)
        {
            Blocks.Visual(root, "Mast", new Vector3(-BedHalfWidth - 0.3f, 3f, z), new Vector3(0.25f, 6.4f, 0.25f), MastLook);
            Blocks.Visual(root, "Mast", new Vector3(BedHalfWidth + 0.3f, 3f, z), new Vector3(0.25f, 6.4f, 0.25f), MastLook);
            Blocks.Visual(root, "Span", new Vector3(0f, 6.1f, z), new Vector3(2f * BedHalfWidth + 0.6f, 0.16f, 0.16f), MastLook);
        }
    }
}
