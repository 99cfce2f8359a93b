/*
 * Turns the grid constants of CityPlan into scene objects, using arithmetic on block indices where
 * others might use random numbers. Build lays the ground, walls and road strips in city
 * coordinates, then calls Block for each grid cell, which makes a group centred on the cell and
 * hands it to the filler for its kind. The fillers therefore work in coordinates round the block's
 * middle and add KerbHeight to stand on the pavement. The collider pass must come after the
 * geometry, since it only reaches objects that already exist. No state is kept between builds
 * beyond constant colours.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Game.Content.Levels;
using static Vaultline.Game.Content.Levels.CityPlan;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// Builds the career city of <see cref="CityPlan"/>: asphalt under everything with a wall round the edge, raised
/// pavements on every block, marked lanes on the streets, a lamp at each block corner, and each block's content by its
/// kind (office towers of varied size and colour with rows of windows, a park with trees and benches, a plaza with a
/// fountain whose water ripples, a parking lot with parked cars and a turning tyre on its sign). Everything is laid out the same way at every build, so level goals always find their place.
/// Its solid parts are on the city's own layer. Empty "Traffic" and "Pedestrians" groups stand ready for the city's
/// population.
/// </summary>
internal static class CityBuilder
{
    /// <summary>
    /// Height of the pavement's top above the road, which lies at y = 0. CareerGoals lifts goals on
    /// a block by it and CityLife lifts walkers' waypoints, so a change here moves them too.
    /// </summary>
    public const float KerbHeight = 0.15f;
    /// <summary>
    /// Ground beyond the outermost street centre lines, on each side. The walls are 1 m thick and
    /// centred on the ground's edge, so their inner faces are 11.5 m out; half of RoadWidth has to
    /// stay below that.
    /// </summary>
    public const float EdgeMargin = 12f;

    private static readonly Color Asphalt = new(0.2f, 0.21f, 0.23f);
    private static readonly Color Pavement = new(0.62f, 0.62f, 0.6f);
    private static readonly Color Line = new(0.95f, 0.8f, 0.2f);
    private static readonly Color Grass = new(0.3f, 0.55f, 0.25f);
    private static readonly Color Bark = new(0.36f, 0.24f, 0.14f);
    private static readonly Color Leaves = new(0.2f, 0.46f, 0.2f);
    private static readonly Color Stone = new(0.78f, 0.74f, 0.66f);
    private static readonly Color Water = new(0.3f, 0.55f, 0.85f, 0.8f);
    private static readonly Color Lamp = new(1f, 0.92f, 0.6f);
    private static readonly Color Glass = new(0.3f, 0.45f, 0.6f);
    /// <summary>
    /// Picked by seed and tower number modulo the length, so adding or removing a colour repaints
    /// existing towers.
    /// </summary>
    private static readonly Color[] Facades =
    [
        new(0.55f, 0.62f, 0.7f), new(0.72f, 0.66f, 0.56f), new(0.45f, 0.5f, 0.56f), new(0.8f, 0.78f, 0.74f),
        new(0.6f, 0.45f, 0.38f), new(0.35f, 0.42f, 0.5f), new(0.68f, 0.72f, 0.62f),
    ];
    private static readonly Color[] CarPaints =
    [
        new(0.75f, 0.1f, 0.1f), new(0.1f, 0.3f, 0.7f), new(0.9f, 0.9f, 0.88f), new(0.15f, 0.15f, 0.16f),
        new(0.9f, 0.7f, 0.1f), new(0.2f, 0.5f, 0.3f),
    ];

    public static SceneObject Build()
    {
        var city = new SceneObject("City");
        float size = BlocksPerSide * Pitch;
        // The grid starts at the city's own origin and grows toward +X and +Z, so its centre is
        // half its size along both axes.
        var middle = new Vector3(size / 2f, 0f, size / 2f);
        float span = size + 2f * EdgeMargin;
        // The slab is 0.5 m thick and centred 0.25 m down, which puts its top exactly at y = 0.
        Blocks.Solid(city, "Ground", middle + new Vector3(0f, -0.25f, 0f), new Vector3(span, 0.5f, span),
            Material.Patterned(TextureKind.Noise, Asphalt, Asphalt * new Color(0.85f, 0.85f, 0.85f), 6f));
        EdgeWalls(city, middle, span);
        StreetLines(city);
        for (int i = 0; i < BlocksPerSide; i++)
        {
            for (int j = 0; j < BlocksPerSide; j++) Block(city, i, j);
        }
        // Only objects with a collider change layer; plain visuals keep theirs. A solid part added
        // below this loop would miss the city layer.
        foreach (var collider in city.GetComponentsInChildren<Collider>(true)) collider.SceneObject.Layer = CityLayers.City;
        Blocks.Group(city, "Traffic");
        Blocks.Group(city, "Pedestrians");
        return city;
    }

    private static void EdgeWalls(SceneObject city, Vector3 middle, float span)
    {
        var color = new Color(0.5f, 0.48f, 0.46f);
        float h = 2.5f, half = span / 2f;
        Blocks.Solid(city, "Edge North", middle + new Vector3(0f, h / 2f, half), new Vector3(span, h, 1f), color);
        Blocks.Solid(city, "Edge South", middle + new Vector3(0f, h / 2f, -half), new Vector3(span, h, 1f), color);
        Blocks.Solid(city, "Edge East", middle + new Vector3(half, h / 2f, 0f), new Vector3(1f, h, span), color);
        Blocks.Solid(city, "Edge West", middle + new Vector3(-half, h / 2f, 0f), new Vector3(1f, h, span), color);
    }

    /// <summary>A marked strip of road between each pair of crossings, its lanes along its length.</summary>
    private static void StreetLines(SceneObject city)
    {
        var marking = Material.Patterned(TextureKind.RoadMarkings, Asphalt, Line, RoadWidth);
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // One more street than blocks, because streets run along both outer sides: 3 blocks a side
        // would need 4 streets each way, with 3 strips on each.
        for (int k = 0; k <= BlocksPerSide; k++)
        {
            for (int s = 0; s < BlocksPerSide; s++)
            {
                float middle = s * Pitch + Pitch / 2f;
                var strip = new Vector3(RoadWidth, 0.02f, BlockSize);
                // A strip 0.02 m thick centred at 0.01 rests on the ground with its top just above
                // it, so the two surfaces don't flicker against each other.
                Blocks.Visual(city, "Road", new Vector3(k * Pitch, 0.01f, middle), strip, marking);
                // Same strip with X and Z swapped; the quarter turn lays its length along X.
                Blocks.Visual(city, "Road", new Vector3(middle, 0.01f, k * Pitch), strip, marking).Transform.LocalRotation = along;
            }
        }
    }

    private static void Block(SceneObject city, int i, int j)
    {
        var block = Blocks.Group(city, $"Block {i},{j}", BlockCentre(i, j));
        Blocks.Solid(block, "Pavement", new Vector3(0f, KerbHeight / 2f, 0f), new Vector3(BlockSize, KerbHeight, BlockSize), Pavement);
        // One lamp per block, at its +X, +Z corner, 0.8 m in from both edges.
        float corner = BlockSize / 2f - 0.8f;
        Blocks.Solid(block, "Lamp Post", new Vector3(corner, 2.5f + KerbHeight, corner), new Vector3(0.2f, 5f, 0.2f), new Color(0.2f, 0.2f, 0.22f), PrimitiveShape.Cylinder);
        Blocks.Visual(block, "Lamp", new Vector3(corner, 5.2f + KerbHeight, corner), new Vector3(0.6f, 0.3f, 0.6f), Material.Glowing(Lamp), PrimitiveShape.Sphere);
        // Fixed for a given cell, so its layout, heights and paints repeat at each build. Block
        // 1,1 gives 7 + 13 = 20.
        int seed = i * 7 + j * 13;
        switch (KindOf(i, j))
        {
            case Towers: TowersOn(block, seed); break;
            case Park: ParkOn(block); break;
            case Plaza: PlazaOn(block); break;
            case ParkingLot: LotOn(block, seed); break;
        }
    }

    private static void TowersOn(SceneObject block, int seed)
    {
        float inner = BlockSize - 2f * SidewalkWidth;
        int layout = seed % 3;
        // Remainders 0, 1 and 2 give one, two or four towers; seed 20 leaves 2, so four.
        int count = layout == 0 ? 1 : layout == 1 ? 2 : 4;
        for (int t = 0; t < count; t++)
        {
            // A split side loses 0.5 m and its centre moves 0.25 m outward, leaving a 1 m gap with
            // the outer faces still on the edge of the inner square. With an inner side of 24, a
            // tower is 11.5 wide, centred at 6.25, and spans 0.5 to 12.
            float w = count == 1 ? inner : count == 2 ? inner : inner / 2f - 0.5f;
            float d = count == 1 ? inner : count == 2 ? inner / 2f - 0.5f : inner / 2f - 0.5f;
            float x = count == 4 ? (t % 2 == 0 ? -1f : 1f) * (inner / 4f + 0.25f) : 0f;
            float z = count == 1 ? 0f : count == 2 ? (t == 0 ? -1f : 1f) * (inner / 4f + 0.25f) : (t < 2 ? -1f : 1f) * (inner / 4f + 0.25f);
            // Ranges from 10 to 37 m. Seed 20 gives its four towers 26, 37, 20 and 31 m.
            float height = 10f + (seed * 5 + t * 11) % 28;
            var color = Facades[(seed + t) % Facades.Length];
            var facade = Material.Patterned(TextureKind.Windows, color, Glass, 3f);
            Blocks.Solid(block, "Tower", new Vector3(x, KerbHeight + height / 2f, z), new Vector3(w, height, d), facade);
            Blocks.Visual(block, "Roof", new Vector3(x, KerbHeight + height + 0.3f, z), new Vector3(w - 1f, 0.6f, d - 1f), color * new Color(0.8f, 0.8f, 0.8f));
            // Centred 0.05 m outside the -Z face and 0.1 m deep, so its back touches the wall and
            // the door stays visible.
            Blocks.Visual(block, "Entrance", new Vector3(x, KerbHeight + 1.3f, z - d / 2f - 0.05f), new Vector3(2.4f, 2.6f, 0.1f), new Color(0.15f, 0.2f, 0.25f));
        }
    }

    private static void ParkOn(SceneObject block)
    {
        float inner = BlockSize - 2f * SidewalkWidth;
        Blocks.Visual(block, "Grass", new Vector3(0f, KerbHeight + 0.02f, 0f), new Vector3(inner, 0.04f, inner),
            Material.Patterned(TextureKind.Noise, Grass, Grass * new Color(0.75f, 0.85f, 0.75f), 3f));
        for (int t = 0; t < 4; t++)
        {
            // Counts through the four corners at 10 m. CityLife's wander loop stays within 7 m in
            // X and 6 m in Z, so check it before moving trees or benches inward.
            var at = new Vector3(t % 2 == 0 ? -10f : 10f, KerbHeight, t < 2 ? -10f : 10f);
            Blocks.Solid(block, "Trunk", at + new Vector3(0f, 1.5f, 0f), new Vector3(0.5f, 3f, 0.5f), Bark, PrimitiveShape.Cylinder);
            Blocks.Visual(block, "Canopy", at + new Vector3(0f, 4f, 0f), new Vector3(3.6f, 3.2f, 3.6f), Leaves, PrimitiveShape.Sphere);
        }
        Blocks.Solid(block, "Bench", new Vector3(0f, KerbHeight + 0.25f, 11f), new Vector3(2.4f, 0.5f, 0.7f), Bark);
        Blocks.Solid(block, "Bench", new Vector3(0f, KerbHeight + 0.25f, -11f), new Vector3(2.4f, 0.5f, 0.7f), Bark);
    }

    private static void PlazaOn(SceneObject block)
    {
        float inner = BlockSize - 2f * SidewalkWidth;
        Blocks.Visual(block, "Paving", new Vector3(0f, KerbHeight + 0.02f, 0f), new Vector3(inner, 0.04f, inner),
            Material.Patterned(TextureKind.Checker, Stone, Stone * new Color(0.88f, 0.88f, 0.88f), 2f));
        Blocks.Solid(block, "Fountain Basin", new Vector3(0f, KerbHeight + 0.4f, 0f), new Vector3(5.6f, 0.8f, 5.6f), Stone * new Color(0.85f, 0.85f, 0.85f), PrimitiveShape.Cylinder);
        // The disc sits on the basin's 0.8 m top, and its 5 m width leaves a 0.3 m rim showing.
        var water = Blocks.Visual(block, "Fountain Water", new Vector3(0f, KerbHeight + 0.82f, 0f), new Vector3(5f, 0.04f, 5f),
            Material.Patterned(TextureKind.Noise, Water, Water * new Color(1.35f, 1.25f, 1.1f), 1.5f), PrimitiveShape.Cylinder);
        water.AddComponent<Animationtexture>().Animationspeed = new Vector2(0.12f, 0.05f);
        Blocks.Solid(block, "Fountain Column", new Vector3(0f, KerbHeight + 1.6f, 0f), new Vector3(0.7f, 2.4f, 0.7f), Stone, PrimitiveShape.Cylinder);
    }

    /// <summary>The lot's sign by its entrance: a tyre on a post, turning.</summary>
    private static void TyreSign(SceneObject block, Vector3 at)
    {
        Blocks.Solid(block, "Sign Post", at + new Vector3(0f, 1.6f, 0f), new Vector3(0.18f, 3.2f, 0.18f), new Color(0.2f, 0.2f, 0.22f), PrimitiveShape.Cylinder);
        // The tyre's radius is 0.8 m, so its lowest point is at 3.1 m, overlapping the 3.2 m post
        // slightly.
        var tyre = Blocks.Group(block, "Tyre", at + new Vector3(0f, 3.9f, 0f));
        // Cylinders stand along Y; this tips the axle to point along Z, so the tyre stands
        // upright.
        tyre.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Blocks.Visual(tyre, "Rubber", Vector3.Zero, new Vector3(1.6f, 0.45f, 1.6f), new Color(0.08f, 0.08f, 0.09f), PrimitiveShape.Cylinder);
        Blocks.Visual(tyre, "Rim", Vector3.Zero, new Vector3(0.95f, 0.5f, 0.95f), new Color(0.78f, 0.8f, 0.84f), PrimitiveShape.Cylinder);
        // The crossed spokes are thicker than the rim and show 0.02 m on either side; without them
        // the turning of plain round parts couldn't be seen.
        Blocks.Visual(tyre, "Spoke", Vector3.Zero, new Vector3(0.9f, 0.54f, 0.16f), new Color(0.35f, 0.36f, 0.4f));
        Blocks.Visual(tyre, "Spoke", Vector3.Zero, new Vector3(0.16f, 0.54f, 0.9f), new Color(0.35f, 0.36f, 0.4f));
        // Y is the axle in the tyre group's own frame, before the tilt above.
        tyre.AddComponent<TireRotation>().rotationAxis = Vector3.UnitY;
    }

    private static void LotOn(SceneObject block, int seed)
    {
        float inner = BlockSize - 2f * SidewalkWidth;
        TyreSign(block, new Vector3(0f, KerbHeight, -inner / 2f + 0.6f));
        Blocks.Visual(block, "Lot Surface", new Vector3(0f, KerbHeight + 0.02f, 0f), new Vector3(inner, 0.04f, inner),
            Material.Patterned(TextureKind.Stripes, Asphalt * new Color(1.2f, 1.2f, 1.2f), Asphalt * new Color(1.4f, 1.4f, 1.4f), 5f));
        for (int row = 0; row < 2; row++)
        {
            for (int c = 0; c < 4; c++)
            {
                // Four cars across at X = -10, -3.33, 3.33 and 10, in two rows 8 m either side of
                // the middle.
                var at = new Vector3(-10f + c * (20f / 3f), KerbHeight, row == 0 ? -8f : 8f);
                var car = Blocks.Group(block, "Parked Car", at);
                car.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, row == 0 ? 0f : MathF.PI);
                // The with expression changes the paint on a copy, leaving the shared Sedan look
                // alone. Eight cars share six paints, so two colours repeat in each lot.
                car.AddComponent<VehicleRenderer>().Look = VehicleLook.Sedan with { Body = CarPaints[(seed + row * 4 + c) % CarPaints.Length] };
                // The car is an unscaled group, unlike a Blocks.Solid part, so the box gets its
                // size in metres here.
                var body = car.AddComponent<BoxCollider>();
                body.Size = new Vector3(VehicleLook.Sedan.Width, VehicleLook.Sedan.Height, VehicleLook.Sedan.Length);
                // The car's origin is at pavement level, so the box is raised by half its height
                // to stand on it.
                body.Center = new Vector3(0f, VehicleLook.Sedan.Height / 2f, 0f);
            }
        }
    }
}
