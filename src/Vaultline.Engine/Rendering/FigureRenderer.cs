using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// A person built from primitives on its object (feet at the origin, facing +z): hips, torso, neck, head with hair and
/// eyes (or a mask with an eye slit), two arms with hands and two legs with shoes, sized and coloured by its
/// <see cref="Look"/>. Lifecycle: the parts are built when the look is set (a default look at first enable); every late
/// update, after the movers, the limbs swing with the gait (see the gait part of this class). Allocates nothing per
/// frame.
/// </summary>
public sealed partial class FigureRenderer : ModelRenderer
{
    private static readonly Color EyeColor = new(0.06f, 0.06f, 0.08f);

    private FigureLook? look;
    private readonly int[] leftLeg = new int[2], rightLeg = new int[2], leftArm = new int[2], rightArm = new int[2];
    private int firstUpper, upperEnd;
    private Matrix4x4[] rest = [];

    /// <summary>The figure's proportions and colours; setting it builds the parts again.</summary>
    public FigureLook Look
    {
        get => look ?? FigureLook.Civilian;
        set
        {
            look = value ?? throw new ArgumentNullException(nameof(value));
            Build(value);
        }
    }

    public override void OnEnable()
    {
        if (look == null) Look = FigureLook.Civilian;
        base.OnEnable();
        lastPosition = Transform.Position;
    }

    private void Build(FigureLook l)
    {
        ClearParts();
        float h = l.Height, b = l.Bulk;
        var skin = Material.Lit(l.Skin);
        var shirt = Material.Lit(l.Shirt);
        var trousers = Material.Lit(l.Trousers);
        var shoes = Material.Lit(l.Shoes);
        ShadowSize = new Vector2(0.55f * h * b, 0.5f * h * b);

        Leg(leftLeg, -0.068f * h * b, h, b, trousers, shoes);
        Leg(rightLeg, 0.068f * h * b, h, b, trousers, shoes);
        Part(PrimitiveShape.Box, new Vector3(0.25f * h * b, 0.1f * h, 0.15f * h * b), new Vector3(0f, 0.5f * h, 0f), trousers);

        firstUpper = Parts.Length;
        Part(PrimitiveShape.Box, new Vector3(0.29f * h * b, 0.3f * h, 0.16f * h * b), new Vector3(0f, 0.69f * h, 0f), shirt);
        Part(PrimitiveShape.Cylinder, new Vector3(0.065f * h, 0.02f * h, 0.065f * h), new Vector3(0f, 0.855f * h, 0f), skin);
        Head(l, h, skin);
        float shoulder = (0.145f * b + 0.04f * b) * h;
        Arm(leftArm, -shoulder, h, b, shirt, skin);
        Arm(rightArm, shoulder, h, b, shirt, skin);
        upperEnd = Parts.Length;

        rest = new Matrix4x4[Parts.Length];
        for (int i = 0; i < rest.Length; i++) rest[i] = Parts[i].Local;
        Pose(0f, 0f, 0f, 0f, 0f, 0f);
    }

    private void Head(FigureLook l, float h, Material skin)
    {
        float y = 0.905f * h;
        var eyes = Material.Lit(EyeColor);
        if (l.Mask is { } maskColor)
        {
            Part(PrimitiveShape.Sphere, new Vector3(0.16f * h, 0.18f * h, 0.17f * h), new Vector3(0f, y, 0f), Material.Lit(maskColor));
            Part(PrimitiveShape.Box, new Vector3(0.115f * h, 0.035f * h, 0.03f * h), new Vector3(0f, y + 0.01f * h, 0.072f * h), skin);
            Eyes(y + 0.01f * h, 0.087f * h, h, eyes);
            return;
        }
        Part(PrimitiveShape.Sphere, new Vector3(0.15f * h, 0.17f * h, 0.16f * h), new Vector3(0f, y, 0f), skin);
        Part(PrimitiveShape.Sphere, new Vector3(0.158f * h, 0.11f * h, 0.168f * h), new Vector3(0f, y + 0.045f * h, -0.012f * h), Material.Lit(l.Hair));
        Eyes(y + 0.008f * h, 0.074f * h, h, eyes);
    }

    private void Eyes(float y, float z, float h, Material eyes)
    {
        var size = new Vector3(0.022f * h, 0.026f * h, 0.012f * h);
        Part(PrimitiveShape.Box, size, new Vector3(-0.032f * h, y, z), eyes);
        Part(PrimitiveShape.Box, size, new Vector3(0.032f * h, y, z), eyes);
    }

    private void Leg(int[] indices, float x, float h, float b, Material trousers, Material shoes)
    {
        float hip = 0.49f * h;
        indices[0] = Part(PrimitiveShape.Box, new Vector3(0.1f * h * b, 0.45f * h, 0.11f * h * b), new Vector3(x, hip - 0.225f * h, 0f), trousers);
        indices[1] = Part(PrimitiveShape.Box, new Vector3(0.105f * h * b, 0.05f * h, 0.17f * h), new Vector3(x, hip - 0.465f * h, 0.03f * h), shoes);
    }

    private void Arm(int[] indices, float x, float h, float b, Material shirt, Material skin)
    {
        float shoulder = 0.815f * h;
        indices[0] = Part(PrimitiveShape.Box, new Vector3(0.075f * h * b, 0.3f * h, 0.085f * h * b), new Vector3(x, shoulder - 0.15f * h, 0f), shirt);
        indices[1] = Part(PrimitiveShape.Sphere, new Vector3(0.072f * h), new Vector3(x, shoulder - 0.33f * h, 0f), skin);
    }

    private int Part(PrimitiveShape shape, Vector3 size, Vector3 center, Material material) =>
        AddPart(shape, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center), material);
}
