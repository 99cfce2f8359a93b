/*
 * Builds the static town from primitives: grass and roads first, then a double loop over the grid
 * that lays each block's paving, lamps, towers and trees. Shared creates the object for each
 * piece, and LookTestBank uses it too, while LookTestCast reads Pitch to route its walkers and
 * cars. Materials are made once per Build and handed to many renderers. Heights are layered by
 * hand, from grass at 0 through the road planes to the paving's top at 0.24, so a piece moved up
 * or down can cover or sink into its neighbour.
 */
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// The look test's town: grass, a grid of blocks <see cref="Pitch"/> apart separated by marked roads, each block a
/// paved slab with four towers (window patterns that keep one storey a tile, roof caps and roof units), corner lamps
/// and two trees; the middle block holds the bank instead. About three thousand mesh renderers in all.
/// </summary>
internal static class LookTestCity
{
    /// <summary>
    /// Distance between block centres. The tower offset of 6.2 and tree offset of 12.4 below are
    /// fixed, so they need checking against the slab size, Pitch - RoadWidth = 30, if either
    /// constant changes.
    /// </summary>
    public const float Pitch = 40f;
    public const float RoadWidth = 10f;
    /// <summary>
    /// Must stay even: the roads are centred on -Pitch / 2, which matches the grid only then. With
    /// 10, block centres run from -200 to 160 and index 5 lands on the origin, where the bank
    /// stands.
    /// </summary>
    public const int BlocksPerSide = 10;

    private static readonly Engine.Color[] Walls =
    [
        new(0.86f, 0.8f, 0.7f), new(0.72f, 0.52f, 0.42f), new(0.62f, 0.68f, 0.74f), new(0.9f, 0.88f, 0.84f),
        new(0.55f, 0.6f, 0.52f), new(0.78f, 0.66f, 0.5f), new(0.5f, 0.52f, 0.6f),
    ];

    private static readonly Engine.Color Glass = new(0.22f, 0.33f, 0.45f);

    public static void Build()
    {
        float half = BlocksPerSide / 2f * Pitch;
        // Dividing by 5 turns a half-size into a plane scale, as the plane is 10 units wide at
        // scale 1: 2.2 * 200 / 5 = 88, or 880 units across, well past the outer roads.
        Shared("Grass", PrimitiveShape.Plane, Vector3.Zero, new Vector3(2.2f * half / 5f, 1f, 2.2f * half / 5f),
            Material.Patterned(TextureKind.Noise, new Engine.Color(0.42f, 0.62f, 0.3f), new Engine.Color(0.3f, 0.48f, 0.22f), 6f));
        Roads(half);
        var paving = Material.Patterned(TextureKind.Checker, new Engine.Color(0.78f, 0.77f, 0.74f), new Engine.Color(0.7f, 0.69f, 0.66f), 3f);
        var roof = Material.Lit(new Engine.Color(0.3f, 0.3f, 0.33f));
        var unit = Material.Lit(new Engine.Color(0.66f, 0.67f, 0.7f));
        var pole = Material.Lit(new Engine.Color(0.2f, 0.21f, 0.24f));
        var lamp = Material.Glowing(new Engine.Color(1f, 0.93f, 0.7f));
        var bark = Material.Lit(new Engine.Color(0.42f, 0.3f, 0.2f));
        var leaves = Material.Lit(new Engine.Color(0.3f, 0.56f, 0.26f));
        // One window material per wall colour, picked from at random by the towers, instead of one
        // per tower.
        var walls = new Material[Walls.Length];
        for (int i = 0; i < walls.Length; i++) walls[i] = Material.Patterned(TextureKind.Windows, Walls[i], Glass, 3f);

        for (int bx = 0; bx < BlocksPerSide; bx++)
        {
            for (int bz = 0; bz < BlocksPerSide; bz++)
            {
                var center = new Vector3((bx - BlocksPerSide / 2) * Pitch, 0f, (bz - BlocksPerSide / 2) * Pitch);
                Shared("Paving", PrimitiveShape.Box, center + new Vector3(0f, 0.12f, 0f), new Vector3(Pitch - RoadWidth, 0.24f, Pitch - RoadWidth), paving);
                for (int c = 0; c < 4; c++)
                {
                    var corner = new Vector3(c % 2 == 0 ? -1f : 1f, 0f, c < 2 ? -1f : 1f);
                    // 20 - 5 - 1 = 14, one unit inside the slab's edge on both axes.
                    var at = center + corner * (Pitch / 2f - RoadWidth / 2f - 1f);
                    Shared("Lamp post", PrimitiveShape.Cylinder, at + new Vector3(0f, 2.6f, 0f), new Vector3(0.16f, 2.6f, 0.16f), pole);
                    Shared("Lamp", PrimitiveShape.Sphere, at + new Vector3(0f, 5.3f, 0f), new Vector3(0.55f), lamp);
                    // The middle block keeps its paving and lamps but gets no towers, leaving room
                    // for the bank. The exact comparison works because the integer index
                    // difference is 0 there.
                    if (center == Vector3.Zero) continue;
                    Tower(center + corner * 6.2f, walls[Rng.Range(0, walls.Length)], roof, unit);
                }
                // Skips the trees on the bank's block as well; the continue above only left the
                // corner loop.
                if (center == Vector3.Zero) continue;
                Tree(center + new Vector3(-12.4f, 0f, 0f), bark, leaves);
                Tree(center + new Vector3(12.4f, 0f, 0f), bark, leaves);
            }
        }
    }

    /// <summary>A tree of a trunk and a faceted crown.</summary>
    public static void Tree(Vector3 at, Material bark, Material leaves)
    {
        // One factor scales both the heights and the sizes, so trunk and crown keep their fit at
        // any size.
        float size = Rng.Range(0.85f, 1.25f);
        Shared("Trunk", PrimitiveShape.Cylinder, at + new Vector3(0f, 1.2f * size, 0f), new Vector3(0.35f, 1.2f, 0.35f) * size, bark);
        Shared("Crown", PrimitiveShape.Sphere, at + new Vector3(0f, 3.7f * size, 0f), new Vector3(2.6f, 3f, 2.6f) * size, leaves);
    }

    /// <summary>A plain renderer of a shared material.</summary>
    public static MeshRenderer Shared(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Material material)
    {
        // The renderer is returned so that callers can go on to rotate the object or add
        // components to it. The material is not copied here, so pieces given the same one share
        // it.
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.SharedMaterial = material;
        return renderer;
    }

    private static void Tower(Vector3 foot, Material wall, Material roof, Material unit)
    {
        // The upper bound is exclusive, so 3 to 13 storeys of 3 units, 9 to 39 high. A multiple of
        // 3 matches the 3-unit window tile and avoids a cut-off storey.
        float height = 3f * Rng.Range(3, 14);
        float width = Rng.Range(9f, 11f), depth = Rng.Range(9f, 11f);
        // Half the height plus 0.24 stands the box on the paving, with its top at height + 0.24.
        Shared("Tower", PrimitiveShape.Box, foot + new Vector3(0f, height / 2f + 0.24f, 0f), new Vector3(width, height, depth), wall);
        // Spans height + 0.2 to height + 0.8, overlapping the tower's top slightly so no gap
        // shows; both roof units start at height + 0.7, sunk into this cap.
        Shared("Roof", PrimitiveShape.Box, foot + new Vector3(0f, height + 0.5f, 0f), new Vector3(width + 0.4f, 0.6f, depth + 0.4f), roof);
        Shared("Roof unit", PrimitiveShape.Box, foot + new Vector3(-width / 5f, height + 1.3f, depth / 6f), new Vector3(2.2f, 1.2f, 1.6f), unit);
        Shared("Roof unit", PrimitiveShape.Box, foot + new Vector3(width / 4f, height + 1.1f, -depth / 5f), new Vector3(1.4f, 0.8f, 1.4f), unit);
    }

    /// <summary>Roads along both axes between the blocks, with plain asphalt over each crossing so the markings stop there.</summary>
    private static void Roads(float half)
    {
        var asphalt = new Engine.Color(0.24f, 0.25f, 0.27f);
        var paint = new Engine.Color(0.93f, 0.92f, 0.86f);
        float length = 2f * half;
        var crossing = Material.Patterned(TextureKind.Noise, asphalt, new Engine.Color(0.2f, 0.21f, 0.23f), 4f);
        var marked = Material.Patterned(TextureKind.RoadMarkings, asphalt, paint);
        // Repeats the markings every 8 units along the road: 400 / 8 = 50 times.
        marked.TextureScale = new Vector2(1f, length / 8f);
        for (int i = 0; i <= BlocksPerSide; i++)
        {
            // Road lines lie half a pitch off the block centres, from -220 to 180. The inclusive
            // loop gives 11 lines for 10 blocks, so the outer blocks have a road on both sides.
            float line = (i - BlocksPerSide / 2) * Pitch - Pitch / 2f;
            Shared("Road", PrimitiveShape.Plane, new Vector3(line, 0.03f, -Pitch / 2f), new Vector3(RoadWidth / 10f, 1f, length / 10f), marked);
            // Turned by 90 degrees rather than given swapped scales, so the markings still run
            // along the road. The heights 0.03, 0.06 and 0.09 keep the two roads and the crossing
            // from flickering in one plane.
            var alongX = Shared("Road", PrimitiveShape.Plane, new Vector3(-Pitch / 2f, 0.06f, line), new Vector3(RoadWidth / 10f, 1f, length / 10f), marked);
            alongX.Transform.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
            for (int j = 0; j <= BlocksPerSide; j++)
            {
                float other = (j - BlocksPerSide / 2) * Pitch - Pitch / 2f;
                Shared("Crossing", PrimitiveShape.Plane, new Vector3(line, 0.09f, other), new Vector3(RoadWidth / 10f, 1f, RoadWidth / 10f), crossing);
            }
        }
    }
}
