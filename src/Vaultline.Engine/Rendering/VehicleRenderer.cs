using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// A car built from primitives on its object (wheels on the ground at the origin's height, nose towards +z): a body
/// with lamps front and back, a glass cabin under a roof, and four wheels with a spoke each, sized and coloured by its
/// <see cref="Look"/>. Lifecycle: the parts are built when the look is set (a default look at first enable); every late
/// update, after the movers, the wheels turn by how far the object rolled along its own forward axis since the last
/// frame (backwards when it reverses); their parts take the turn when they are read for drawing. Allocates nothing per
/// frame.
/// </summary>
public sealed class VehicleRenderer : ModelRenderer
{
    /// <summary>From this cabin share on, the cabin runs to the back (a van); below it, it sits a little behind the middle (a car).</summary>
    private const float VanShare = 0.7f;

    private readonly int[] wheelParts = new int[8];
    private readonly Vector3[] hubs = new Vector3[4];
    private readonly Matrix4x4[] wheelRest = new Matrix4x4[8];
    private VehicleLook? look;
    private Vector3 lastPosition;
    private bool wheelsPending;

    /// <summary>The vehicle's size and colours; setting it builds the parts again.</summary>
    public VehicleLook Look
    {
        get => look ?? VehicleLook.Sedan;
        set
        {
            look = value ?? throw new ArgumentNullException(nameof(value));
            Build(value);
        }
    }

    /// <summary>How many turns the wheels have made since the vehicle was built, negative for reversing.</summary>
    public float WheelTurns { get; private set; }

    /// <summary>The wheels' turn in degrees, within 0…360.</summary>
    public float WheelAngle
    {
        get
        {
            float fraction = WheelTurns - MathF.Floor(WheelTurns);
            return fraction * 360f;
        }
    }

    public override void OnEnable()
    {
        if (look == null) Look = VehicleLook.Sedan;
        base.OnEnable();
        lastPosition = Transform.Position;
    }

    public override void LateUpdate()
    {
        var position = Transform.Position;
        float rolled = Vector3.Dot(position - lastPosition, Transform.Forward);
        lastPosition = position;
        if (rolled == 0f) return;
        WheelTurns += rolled / (2f * MathF.PI * Look.WheelRadius);
        wheelsPending = true;
    }

    protected override void PoseParts()
    {
        if (!wheelsPending) return;
        wheelsPending = false;
        var spin = Matrix4x4.CreateRotationX(WheelTurns * 2f * MathF.PI);
        for (int w = 0; w < hubs.Length; w++)
        {
            var about = Matrix4x4.CreateTranslation(-hubs[w]) * spin * Matrix4x4.CreateTranslation(hubs[w]);
            MovePart(wheelParts[2 * w], wheelRest[2 * w] * about);
            MovePart(wheelParts[2 * w + 1], wheelRest[2 * w + 1] * about);
        }
    }

    private void Build(VehicleLook l)
    {
        ClearParts();
        WheelTurns = 0f;
        wheelsPending = false;
        float length = l.Length, width = l.Width, r = l.WheelRadius;
        var body = Material.Lit(l.Body);
        ShadowSize = new Vector2(width * 1.4f, length * 1.2f);

        float bottom = 0.5f * r, bodyHeight = 0.42f * l.Height, top = bottom + bodyHeight;
        Box(new Vector3(width, bodyHeight, length), new Vector3(0f, bottom + bodyHeight / 2f, 0f), body);
        float cabinHeight = l.Height - top - 0.05f * l.Height, cabinLength = l.CabinShare * length;
        float cabinZ = l.CabinShare >= VanShare ? -0.42f * length + cabinLength / 2f : -0.06f * length;
        Box(new Vector3(0.88f * width, cabinHeight, cabinLength), new Vector3(0f, top + cabinHeight / 2f, cabinZ), Material.Lit(l.Cabin));
        Box(new Vector3(0.9f * width, 0.05f * l.Height, cabinLength * 0.94f), new Vector3(0f, l.Height - 0.025f * l.Height, cabinZ), body);

        var lamp = Material.Glowing(l.Headlight);
        var tail = Material.Glowing(l.Taillight);
        float lampY = top - 0.3f * bodyHeight;
        for (int side = -1; side <= 1; side += 2)
        {
            Box(new Vector3(0.22f * width, 0.16f * bodyHeight, 0.05f), new Vector3(side * 0.33f * width, lampY, length / 2f), lamp);
            Box(new Vector3(0.2f * width, 0.14f * bodyHeight, 0.05f), new Vector3(side * 0.34f * width, lampY, -length / 2f), tail);
        }

        var tyre = Material.Lit(l.Tyre);
        var rim = Material.Lit(l.Rim);
        float tread = 0.13f * width, wheelX = width / 2f - tread * 0.6f, axle = 0.33f * length;
        for (int w = 0; w < hubs.Length; w++)
        {
            float side = w % 2 == 0 ? -1f : 1f;
            var hub = hubs[w] = new Vector3(side * wheelX, r, w < 2 ? axle : -axle);
            var wheel = Matrix4x4.CreateScale(2f * r, tread / 2f, 2f * r) * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(hub);
            var spoke = Matrix4x4.CreateScale(0.04f, 1.5f * r, 0.28f * r) * Matrix4x4.CreateTranslation(hub + new Vector3(side * (tread / 2f + 0.01f), 0f, 0f));
            wheelRest[2 * w] = wheel;
            wheelRest[2 * w + 1] = spoke;
            wheelParts[2 * w] = AddPart(PrimitiveShape.Cylinder, wheel, tyre);
            wheelParts[2 * w + 1] = AddPart(PrimitiveShape.Box, spoke, rim);
        }
    }

    private void Box(Vector3 size, Vector3 center, Material material) =>
        AddPart(PrimitiveShape.Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center), material);
}
