using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Scenes.Building;
using static Vaultline.Game.Content.Runner.RunnerGeometry;
using static Vaultline.Game.Scenes.RunnerBuilding.RunnerPalette;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>
/// The obstacle templates of the track builder, one per kind, each built around its pivot at the height the kind
/// table gives (so that every one stands on the road): train cars whose front is tagged "die", sides "ship" and roof
/// "mai"; a ramp wagon tagged "upcamera" that leads up to the roofs; a moving train whose body is "tauchetdi"; a low
/// hurdle to jump, a raised bar to roll under or jump, a high block to jump; power masts between lanes with a blinking "cd"
/// light; and three footbridges high over the track on pillars tagged "cau".
/// </summary>
internal static class ObstacleTemplates
{
    private const float CarPivot = 1.6f;

    private static readonly Material Freight = Material.Patterned(TextureKind.Windows, FreightRed, FreightRed * new Color(0.7f, 0.7f, 0.7f), 1.9f);
    private static readonly Material Passenger = Material.Patterned(TextureKind.Windows, PassengerBlue, Glass, 1.3f);
    private static readonly Material Engine = Material.Patterned(TextureKind.Windows, EngineYellow, Glass, 1.6f);
    private static readonly Material RoofLook = Material.Lit(Steel);
    private static readonly Material Undercarriage = Material.Lit(Dark);
    private static readonly Material Headlamp = Material.Glowing(Lamp);
    private static readonly Material HazardBar = Material.Patterned(TextureKind.Stripes, White, HazardRed, 0.6f);
    private static readonly Material HazardBlock = Material.Patterned(TextureKind.Stripes, Hazard, Dark, 0.8f);
    private static readonly Material BlockLook = Material.Patterned(TextureKind.Noise, Concrete, Concrete * new Color(0.8f, 0.8f, 0.8f), 1f);
    private static readonly Material RampLook = Material.Patterned(TextureKind.Stripes, Hazard, Dark, 0.9f);
    private static readonly Material MastLook = Material.Lit(Steel);
    private static readonly Material Signal = Material.Glowing(HazardRed);
    private static readonly Material BridgeLook = Material.Patterned(TextureKind.Bricks, Brick, Concrete, 1.2f);

    public static Template Car1 { get; } = new("makeemtyshipdie1", root => TrainCar(root, Freight));
    public static Template Car2 { get; } = new("makeemtyshipdie2", root => TrainCar(root, Passenger));

    /// <summary>The parked train car the start's train spawner places.</summary>
    public static Template Parked { get; } = new("ship", root => TrainCar(root, Freight));

    public static Template Ramp { get; } = new("makeemtyship", BuildRamp);

    public static Template Mover { get; } = new("makeemtyshipdiemuving", root =>
    {
        root.AddComponent<Shipmuving>();
        TrainCar(Blocks.Group(root, "tauchetdi"), Engine);
    });

    /// <summary>A hurdle at knee height, jumped.</summary>
    public static Template Small { get; } = new("makeembars_smore", root =>
    {
        float road = RoadTop - 0.5f;
        Posts(root, road, 1.05f);
        Blocks.Visual(root, "Panel", new Vector3(0f, 0.05f, 0f), new Vector3(2.2f, 0.6f, 0.15f), HazardBar);
        Face(root, "die", new Vector3(0f, (road + 0.35f) / 2f, 0f), new Vector3(2.2f, 0.35f - road, 0.3f));
    });

    /// <summary>A bar at chest height on two posts: rolled under, or jumped.</summary>
    public static Template Big { get; } = new("makeembars_big", root =>
    {
        float road = RoadTop - 1.4f;
        Posts(root, road, 0.7f);
        Face(root, "die", new Vector3(0f, 0.05f, 0f), new Vector3(2.2f, 0.9f, 0.25f), HazardBar);
        Face(root, "thanhchan", new Vector3(-1.15f, (road + 0.7f) / 2f, 0f), new Vector3(0.12f, 0.7f - road, 0.12f));
        Face(root, "thanhchan", new Vector3(1.15f, (road + 0.7f) / 2f, 0f), new Vector3(0.12f, 0.7f - road, 0.12f));
    });

    /// <summary>A block as high as a plain jump clears (its top 2.2 above the ground), jumped or passed from the roofs.</summary>
    public static Template Bigger { get; } = new("makeembars_biger", root =>
    {
        float road = RoadTop - 2f, top = 0.2f, mid = (road + top) / 2f, height = top - road;
        Blocks.Visual(root, "Block", new Vector3(0f, mid, 0f), new Vector3(2.2f, height, 1.2f), BlockLook);
        Face(root, "die", new Vector3(0f, mid, -0.6f), new Vector3(2.2f, height, 0.1f), HazardBlock);
        Face(root, "thanhchan", new Vector3(-1.1f, mid, 0f), new Vector3(0.1f, height, 1.1f));
        Face(root, "thanhchan", new Vector3(1.1f, mid, 0f), new Vector3(0.1f, height, 1.1f));
        Face(root, "mai", new Vector3(0f, top - 0.1f, 0f), new Vector3(2.2f, 0.2f, 1.2f));
    });

    /// <summary>A power mast between two lanes, with its arm over the tracks and a blinking lamp ("cd").</summary>
    public static Template Poles { get; } = new("powerpoles", root =>
    {
        float road = RoadTop - 2f, top = 4.5f;
        root.AddComponent<Cotdien>();
        Face(root, "ship", new Vector3(0f, (road + top) / 2f, 0f), new Vector3(0.3f, top - road, 0.3f), MastLook);
        Blocks.Visual(root, "Arm", new Vector3(0f, top - 0.4f, 0f), new Vector3(3.4f, 0.15f, 0.15f), MastLook);
        Blocks.Visual(root, "cd", new Vector3(0f, top + 0.2f, 0f), new Vector3(0.35f, 0.35f, 0.35f), Signal, PrimitiveShape.Sphere);
    });

    public static Template Bridge { get; } = new("makeembridge", root => BuildBridge(root, 0));
    public static Template BridgeLeft { get; } = new("makeembridgeleft", root => BuildBridge(root, -1));
    public static Template BridgeRight { get; } = new("makeembridgerigh", root => BuildBridge(root, 1));

    /// <summary>Hands every template to the track builder.</summary>
    public static void Wire(Makesupway track)
    {
        track.makeemtyshipdie1 = Car1;
        track.makeemtyshipdie2 = Car2;
        track.makeemtyship = Ramp;
        track.makeemtyshipdiemuving = Mover;
        track.makeembars_smore = Small;
        track.makeembars_big = Big;
        track.makeembars_biger = Bigger;
        track.powerpoles = Poles;
        track.makeembridge = Bridge;
        track.makeembridgeleft = BridgeLeft;
        track.makeembridgerigh = BridgeRight;
    }

    /// <summary>A car whose pivot stands <see cref="CarPivot"/> above the road: bogies, body, roof; front, sides and roof collide.</summary>
    private static void TrainCar(SceneObject root, Material body)
    {
        float road = RoadTop - CarPivot, roof = RoofTop - CarPivot, floor = road + 0.5f, half = TrainLength / 2f;
        Blocks.Visual(root, "Bogie", new Vector3(0f, (road + floor) / 2f, -half + 1.4f), new Vector3(1.6f, floor - road, 1.8f), Undercarriage);
        Blocks.Visual(root, "Bogie", new Vector3(0f, (road + floor) / 2f, half - 1.4f), new Vector3(1.6f, floor - road, 1.8f), Undercarriage);
        Blocks.Visual(root, "Body", new Vector3(0f, (floor + roof - 0.3f) / 2f, 0f), new Vector3(TrainWidth, roof - 0.3f - floor, TrainLength), body);
        Blocks.Visual(root, "Lamp", new Vector3(-0.6f, floor + 0.5f, -half - 0.02f), new Vector3(0.35f, 0.25f, 0.05f), Headlamp);
        Blocks.Visual(root, "Lamp", new Vector3(0.6f, floor + 0.5f, -half - 0.02f), new Vector3(0.35f, 0.25f, 0.05f), Headlamp);
        float faceMid = (road + roof - 0.3f) / 2f, faceHeight = roof - 0.3f - road;
        Face(root, "die", new Vector3(0f, faceMid, -half + 0.15f), new Vector3(TrainWidth - 0.1f, faceHeight, 0.3f));
        Face(root, "ship", new Vector3(-TrainWidth / 2f, faceMid, 0f), new Vector3(0.1f, faceHeight, TrainLength - 0.6f));
        Face(root, "ship", new Vector3(TrainWidth / 2f, faceMid, 0f), new Vector3(0.1f, faceHeight, TrainLength - 0.6f));
        Face(root, "mai", new Vector3(0f, roof - 0.15f, 0f), new Vector3(TrainWidth, 0.3f, TrainLength), RoofLook);
    }

    /// <summary>A flat wagon carrying a striped ramp from the road up to roof height over its length.</summary>
    private static void BuildRamp(SceneObject root)
    {
        const float pivot = 0.6f;
        float road = RoadTop - pivot, top = RoofTop - pivot, half = TrainLength / 2f;
        float rise = top - road, run = TrainLength, slope = MathF.Sqrt(rise * rise + run * run);
        float angle = MathF.Atan2(rise, run);
        var centre = new Vector3(0f, (road + top) / 2f - 0.15f * MathF.Cos(angle), 0f);
        var ramp = Face(root, "upcamera", centre, new Vector3(TrainWidth, 0.3f, slope), RampLook);
        ramp.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        Blocks.Visual(root, "Wagon", new Vector3(0f, (road + top) / 2f - 0.6f, half * 0.5f), new Vector3(TrainWidth - 0.2f, rise * 0.55f, TrainLength * 0.5f), Undercarriage);
        Face(root, "ship", new Vector3(-TrainWidth / 2f, road + 0.5f, 0f), new Vector3(0.1f, 1f, TrainLength - 0.6f));
        Face(root, "ship", new Vector3(TrainWidth / 2f, road + 0.5f, 0f), new Vector3(0.1f, 1f, TrainLength - 0.6f));
    }

    /// <summary>A footbridge high over all three tracks on two pillars; the side variants add a stair on that side.</summary>
    private static void BuildBridge(SceneObject root, int stair)
    {
        const float pivot = 2.4f;
        float road = RoadTop - pivot, deck = 5.6f - pivot;
        Blocks.Visual(root, "Deck", new Vector3(0f, deck + 0.3f, 0f), new Vector3(13f, 0.6f, 3f), BridgeLook);
        Blocks.Visual(root, "Railing", new Vector3(0f, deck + 1.1f, -1.45f), new Vector3(13f, 0.9f, 0.1f), HazardBlock);
        Blocks.Visual(root, "Railing", new Vector3(0f, deck + 1.1f, 1.45f), new Vector3(13f, 0.9f, 0.1f), HazardBlock);
        foreach (float x in new[] { -5.4f, 5.4f })
            Face(root, "cau", new Vector3(x, (road + deck) / 2f, 0f), new Vector3(0.8f, deck - road, 0.8f), BridgeLook);
        if (stair == 0) return;
        for (int step = 0; step < 6; step++)
            Blocks.Visual(root, "Stair", new Vector3(stair * (6.5f + step * 0.6f), road + deck - (step + 1) * (deck - road) / 6f, 0f), new Vector3(0.6f, 0.3f, 2.4f), BridgeLook);
    }

    private static void Posts(SceneObject root, float road, float top)
    {
        Blocks.Visual(root, "Post", new Vector3(-1.05f, (road + top) / 2f, 0f), new Vector3(0.12f, top - road, 0.12f), MastLook);
        Blocks.Visual(root, "Post", new Vector3(1.05f, (road + top) / 2f, 0f), new Vector3(0.12f, top - road, 0.12f), MastLook);
    }

    /// <summary>A solid part tagged for the hero's collision rules, drawn in <paramref name="look"/> or unseen.</summary>
    private static SceneObject Face(SceneObject root, string tag, Vector3 centre, Vector3 size, Material? look = null)
    {
        SceneObject part;
        if (look != null) part = Blocks.Solid(root, tag, centre, size, look);
        else
        {
            part = Blocks.Group(root, tag, centre);
            part.Transform.LocalScale = size;
            part.AddComponent<BoxCollider>();
        }
        part.Tag = tag;
        return part;
    }
}
