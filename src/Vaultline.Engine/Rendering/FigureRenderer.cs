using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// One low-poly person built from primitives on its object (feet at the origin, facing +z), in adult proportions:
/// hips, waist, chest and neck, a head with ears, eyes, brows, nose and mouth under its hair (or a mask with an eye
/// slit), arms of upper arm, forearm and hand, legs of thigh, shin and shoe, each hanging from a joint of the
/// skeleton (<see cref="FigureBone"/>), dressed and sized by its <see cref="Look"/>, with what it holds in its right
/// hand (<see cref="Hold"/>). Lifecycle: the parts are built when the look or the held item is set (a default look at
/// first enable); every late update, after the movers and the animator, the figure takes its pose from the animator's
/// parameters and its own motion (see the gait and action parts of this class); the parts move to it when they are
/// read for drawing (at once when something rides on the head). Allocates nothing per frame.
/// </summary>
public sealed partial class FigureRenderer : ModelRenderer
{
    private static readonly Color EyeWhite = new(0.94f, 0.93f, 0.9f);
    private static readonly Color Pupil = new(0.06f, 0.06f, 0.08f);
    private static readonly Color Lips = new(0.5f, 0.2f, 0.2f);

    /// <summary>Takes hold space (see <see cref="FigurePiece"/>) to the right hand at rest, the arm hanging down.</summary>
    private static readonly Matrix4x4 HoldToHand = Matrix4x4.CreateRotationX(MathF.PI / 2f);

    private HumanLook? look;
    private IReadOnlyList<FigurePiece> held = [];
    private FigureBone[] partBones = [];
    private readonly List<Material> materials = [];
    private readonly List<Color> baseColors = [];

    /// <summary>The figure's build, colours and clothes; setting it builds the parts again.</summary>
    public HumanLook Look
    {
        get => look ?? HumanLook.Civilian;
        set
        {
            look = value ?? throw new ArgumentNullException(nameof(value));
            Build();
        }
    }

    /// <summary>Whether the held item takes both hands (a long gun): the left hand then goes to its fore end.</summary>
    public bool HeldTwoHanded { get; private set; }

    /// <summary>Puts <paramref name="pieces"/> in the right hand (none empties it) and builds the parts again.</summary>
    public void Hold(IReadOnlyList<FigurePiece>? pieces, bool twoHanded = false)
    {
        held = pieces ?? [];
        HeldTwoHanded = twoHanded && held.Count > 0;
        if (look != null) Build();
    }

    public override void OnEnable()
    {
        if (look == null) Look = HumanLook.Civilian;
        base.OnEnable();
        lastPosition = Transform.Position;
    }

    private void Build()
    {
        var l = Look;
        posePending = false;
        ClearParts();
        materials.Clear();
        baseColors.Clear();
        Proportions(l);
        ShadowSize = new Vector2(0.5f * H * l.Bulk, 0.42f * H * l.Bulk);
        var parts = new List<FigureBone>();

        var skin = Paint(l.Skin);
        var top = Paint(l.Jacket ?? l.Shirt);
        var trousers = Paint(l.Trousers);
        var shoes = Paint(l.Shoes);
        var hands = l.Has(HumanAccessories.Gloves) ? Paint(l.AccessoryColor) : skin;

        Legs(parts, trousers, shoes);
        Torso(parts, l, skin, top, trousers);
        Arms(parts, l, top, l.ShortSleeves ? skin : top, hands);
        Head(parts, l, skin);
        for (int i = 0; i < held.Count; i++)
        {
            var piece = held[i];
            var local = Box(piece.Size, piece.Center) * HoldToHand * Matrix4x4.CreateTranslation(HandCentre(right: true));
            Add(parts, FigureBone.RightForearm, piece.Shape, local, piece.Glow ? Glow(piece.Color) : Paint(piece.Color));
        }

        partBones = [.. parts];
        rest = new Matrix4x4[Parts.Length];
        for (int i = 0; i < rest.Length; i++) rest[i] = Parts[i].Local;
        tintDirty = true;
        ApplyPose();
    }

    private void Legs(List<FigureBone> parts, Material trousers, Material shoes)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * HipX;
            var thigh = side < 0 ? FigureBone.LeftThigh : FigureBone.RightThigh;
            var shin = side < 0 ? FigureBone.LeftShin : FigureBone.RightShin;
            Limb(parts, thigh, new Vector3(x, HipY, 0f), new Vector3(x, KneeY, 0f), 0.1f * Wide, trousers);
            Limb(parts, shin, new Vector3(x, KneeY, 0f), new Vector3(x, 0.05f * H, 0f), 0.078f * Wide, trousers);
            Add(parts, shin, PrimitiveShape.Box, Box(new Vector3(0.056f * Wide, 0.045f * H, 0.145f * H), new Vector3(x, 0.0225f * H, 0.028f * H)), shoes);
        }
    }

    private void Torso(List<FigureBone> parts, HumanLook l, Material skin, Material top, Material trousers)
    {
        float hips = l.Female ? 0.215f : 0.19f, chest = l.Female ? 0.205f : 0.235f, waist = l.Female ? 0.155f : 0.175f;
        Add(parts, FigureBone.Body, PrimitiveShape.Box, Box(new Vector3(hips * Wide, 0.095f * H, 0.13f * Wide), new Vector3(0f, 0.515f * H, 0f)), trousers);
        Add(parts, FigureBone.Chest, PrimitiveShape.Box, Box(new Vector3(waist * Wide, 0.12f * H, 0.125f * Wide), new Vector3(0f, 0.605f * H, 0f)), top);
        Add(parts, FigureBone.Chest, PrimitiveShape.Box, Box(new Vector3(chest * Wide, 0.165f * H, 0.14f * Wide), new Vector3(0f, 0.74f * H, 0f)), top);
        Add(parts, FigureBone.Chest, PrimitiveShape.Cylinder, Box(new Vector3(0.05f * H, 0.025f * H, 0.05f * H), new Vector3(0f, 0.845f * H, 0f)), skin);
        float front = 0.07f * Wide;
        if (l.Jacket != null)
            Add(parts, FigureBone.Chest, PrimitiveShape.Box, Box(new Vector3(0.06f * Wide, 0.24f * H, 0.01f * H), new Vector3(0f, 0.7f * H, front)), Paint(l.Shirt));
        if (l.Has(HumanAccessories.Vest))
            Add(parts, FigureBone.Chest, PrimitiveShape.Box, Box(new Vector3((chest + 0.015f) * Wide, 0.19f * H, 0.145f * Wide), new Vector3(0f, 0.71f * H, 0f)), Paint(l.AccessoryColor));
        if (l.Has(HumanAccessories.Tie))
            Add(parts, FigureBone.Chest, PrimitiveShape.Box, Box(new Vector3(0.022f * H, 0.17f * H, 0.008f * H), new Vector3(0f, 0.74f * H, front + 0.006f * H)), Paint(l.AccessoryColor));
        if (l.Has(HumanAccessories.Backpack))
            Add(parts, FigureBone.Chest, PrimitiveShape.Box, Box(new Vector3(0.17f * Wide, 0.2f * H, 0.08f * H), new Vector3(0f, 0.72f * H, -front - 0.04f * H)), Paint(l.AccessoryColor));
    }

    private void Arms(List<FigureBone> parts, HumanLook l, Material sleeve, Material forearm, Material hands)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            bool right = side > 0;
            var upper = right ? FigureBone.RightUpperArm : FigureBone.LeftUpperArm;
            var lower = right ? FigureBone.RightForearm : FigureBone.LeftForearm;
            var shoulder = Shoulder(right);
            var elbow = Elbow(right);
            Add(parts, upper, PrimitiveShape.Sphere, Box(new Vector3(0.08f * Wide), shoulder - new Vector3(0f, 0.012f * H, 0f)), sleeve);
            Limb(parts, upper, shoulder, elbow, 0.068f * Wide, sleeve);
            Limb(parts, lower, elbow, new Vector3(elbow.X, WristY, 0f), 0.058f * Wide, forearm);
            Add(parts, lower, PrimitiveShape.Box, Box(new Vector3(0.03f * H, 0.068f * H, 0.05f * H), HandCentre(right)), hands);
        }
    }

    /// <summary>A limb segment from one joint down to the next, as a capsule as thick as <paramref name="thickness"/>.</summary>
    private void Limb(List<FigureBone> parts, FigureBone bone, Vector3 from, Vector3 to, float thickness, Material material)
    {
        float length = Vector3.Distance(from, to) + thickness * 0.5f;
        Add(parts, bone, PrimitiveShape.Capsule, Box(new Vector3(thickness, length / 2f, thickness), (from + to) / 2f), material);
    }

    private static Matrix4x4 Box(Vector3 size, Vector3 centre) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);

    private void Add(List<FigureBone> parts, FigureBone bone, PrimitiveShape shape, in Matrix4x4 local, Material material)
    {
        AddPart(shape, local, material);
        parts.Add(bone);
    }

    /// <summary>The figure's own lit material of a colour, one per colour, so tints touch this figure alone.</summary>
    private Material Paint(Color color)
    {
        for (int i = 0; i < materials.Count; i++)
        {
            if (!materials[i].Emissive && baseColors[i] == color) return materials[i];
        }
        return Keep(Material.Lit(color));
    }

    private Material Glow(Color color) => Keep(Material.Glowing(color));

    private Material Keep(Material material)
    {
        materials.Add(material);
        baseColors.Add(material.Color);
        return material;
    }
}
