namespace Vaultline.Engine;

/// <summary>
/// The proportions and colours of a <see cref="FigureRenderer"/>: its height in world units (feet to crown), how broad
/// it is (1 for an average build), and the colours of skin, shirt (torso and sleeves), trousers, shoes and hair. With a
/// <see cref="Mask"/> colour the head is covered by a mask with an eye slit. Variants come from <c>with</c>, for
/// instance <c>FigureLook.Robber with { Mask = Color.Red }</c>.
/// </summary>
public sealed record FigureLook
{
    public static readonly FigureLook Civilian = new();

    public static readonly FigureLook Robber = new()
    {
        Shirt = new Color(0.12f, 0.12f, 0.14f),
        Trousers = new Color(0.18f, 0.18f, 0.2f),
        Shoes = new Color(0.06f, 0.06f, 0.07f),
        Mask = new Color(0.1f, 0.1f, 0.11f),
        Bulk = 1.08f,
    };

    public static readonly FigureLook Guard = new()
    {
        Shirt = new Color(0.36f, 0.42f, 0.55f),
        Trousers = new Color(0.12f, 0.14f, 0.2f),
        Hair = new Color(0.12f, 0.1f, 0.08f),
        Bulk = 1.12f,
    };

    public static readonly FigureLook Police = new()
    {
        Shirt = new Color(0.1f, 0.16f, 0.32f),
        Trousers = new Color(0.08f, 0.1f, 0.18f),
        Shoes = new Color(0.04f, 0.04f, 0.05f),
    };

    public float Height { get; init; } = 1.8f;

    public float Bulk { get; init; } = 1f;

    public Color Skin { get; init; } = new(0.93f, 0.74f, 0.6f);

    public Color Shirt { get; init; } = new(0.85f, 0.3f, 0.25f);

    public Color Trousers { get; init; } = new(0.22f, 0.28f, 0.45f);

    public Color Shoes { get; init; } = new(0.2f, 0.14f, 0.1f);

    public Color Hair { get; init; } = new(0.3f, 0.2f, 0.12f);

    /// <summary>The colour of a mask over the head; null shows the face and hair.</summary>
    public Color? Mask { get; init; }
}
