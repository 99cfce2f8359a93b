namespace Vaultline.Engine;

/// <summary>
/// The size and colours of a <see cref="VehicleRenderer"/>: length (along +z), width and height in world units, the
/// wheels' radius, and the colours of the body, the glass of the cabin, the tyres, the rims and the lamps. Variants
/// come from <c>with</c>, for instance <c>VehicleLook.Sedan with { Body = Color.Red }</c>.
/// </summary>
public sealed record VehicleLook
{
    public static readonly VehicleLook Sedan = new();

    public static readonly VehicleLook Taxi = new() { Body = new Color(0.98f, 0.78f, 0.12f) };

    public static readonly VehicleLook Police = new() { Body = new Color(0.92f, 0.93f, 0.95f), Cabin = new Color(0.1f, 0.12f, 0.2f) };

    public static readonly VehicleLook Van = new()
    {
        Length = 5f,
        Height = 2.1f,
        WheelRadius = 0.4f,
        CabinShare = 0.78f,
        Body = new Color(0.9f, 0.9f, 0.88f),
    };

    public float Length { get; init; } = 4.3f;

    public float Width { get; init; } = 1.85f;

    public float Height { get; init; } = 1.45f;

    public float WheelRadius { get; init; } = 0.35f;

    /// <summary>How much of the length the cabin covers (a van's cabin runs nearly to the back).</summary>
    public float CabinShare { get; init; } = 0.5f;

    public Color Body { get; init; } = new(0.2f, 0.42f, 0.78f);

    public Color Cabin { get; init; } = new(0.16f, 0.22f, 0.3f);

    public Color Tyre { get; init; } = new(0.08f, 0.08f, 0.09f);

    public Color Rim { get; init; } = new(0.75f, 0.76f, 0.78f);

    public Color Headlight { get; init; } = new(1f, 0.96f, 0.78f);

    public Color Taillight { get; init; } = new(0.9f, 0.08f, 0.06f);
}
