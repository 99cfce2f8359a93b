namespace Vaultline.Engine;

/// <summary>
/// How one person drawn by a <see cref="FigureRenderer"/> looks: the build (height feet to crown, bulk, male or female
/// frame), the colours of skin, hair, shirt, trousers and shoes, the hair style, an optional jacket over the shirt,
/// short or long sleeves, accessories in <see cref="AccessoryColor"/>, and an optional mask over the head. Every person
/// of the game is one of these on the same low-poly human, so they differ only here. Variants come from <c>with</c>,
/// for instance <c>HumanLook.Guard with { Hair = HairStyle.Bald }</c>; records compare by value.
/// </summary>
public sealed record HumanLook
{
    public static readonly HumanLook Civilian = new();

    public static readonly HumanLook Robber = new()
    {
        Shirt = new Color(0.12f, 0.12f, 0.14f),
        Trousers = new Color(0.18f, 0.18f, 0.2f),
        Shoes = new Color(0.06f, 0.06f, 0.07f),
        Mask = new Color(0.1f, 0.1f, 0.11f),
        Accessories = HumanAccessories.Gloves,
        AccessoryColor = new Color(0.08f, 0.08f, 0.09f),
        Bulk = 1.08f,
    };

    public static readonly HumanLook Guard = new()
    {
        Shirt = new Color(0.62f, 0.68f, 0.78f),
        Jacket = new Color(0.16f, 0.2f, 0.3f),
        Trousers = new Color(0.12f, 0.14f, 0.2f),
        HairColor = new Color(0.12f, 0.1f, 0.08f),
        Hair = HairStyle.Buzz,
        Accessories = HumanAccessories.Cap | HumanAccessories.Tie,
        AccessoryColor = new Color(0.1f, 0.13f, 0.22f),
        Bulk = 1.12f,
    };

    public static readonly HumanLook Police = new()
    {
        Shirt = new Color(0.1f, 0.16f, 0.32f),
        Trousers = new Color(0.08f, 0.1f, 0.18f),
        Shoes = new Color(0.04f, 0.04f, 0.05f),
        Accessories = HumanAccessories.Cap | HumanAccessories.Vest,
        AccessoryColor = new Color(0.05f, 0.07f, 0.14f),
    };

    /// <summary>Feet to crown, in world units.</summary>
    public float Height { get; init; } = 1.8f;

    /// <summary>How broad the body and limbs are: 1 is an average build, 0.85 slim, 1.3 heavy.</summary>
    public float Bulk { get; init; } = 1f;

    /// <summary>A female frame has narrower shoulders and wider hips.</summary>
    public bool Female { get; init; }

    public Color Skin { get; init; } = new(0.93f, 0.74f, 0.6f);

    public HairStyle Hair { get; init; } = HairStyle.Short;

    public Color HairColor { get; init; } = new(0.3f, 0.2f, 0.12f);

    public Color Shirt { get; init; } = new(0.85f, 0.3f, 0.25f);

    /// <summary>A jacket over the shirt (body and sleeves; the shirt shows down the front); null wears the shirt alone.</summary>
    public Color? Jacket { get; init; }

    /// <summary>Short sleeves bare the forearms.</summary>
    public bool ShortSleeves { get; init; }

    public Color Trousers { get; init; } = new(0.22f, 0.28f, 0.45f);

    public Color Shoes { get; init; } = new(0.2f, 0.14f, 0.1f);

    public HumanAccessories Accessories { get; init; }

    /// <summary>The colour of the cap, tie, vest and gloves; glasses are always dark.</summary>
    public Color AccessoryColor { get; init; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>The colour of a mask over the head with an eye slit; null shows the face and hair.</summary>
    public Color? Mask { get; init; }

    public bool Has(HumanAccessories accessory) => (Accessories & accessory) == accessory;
}

/// <summary>The hair a <see cref="HumanLook"/> wears.</summary>
public enum HairStyle
{
    Short,
    Bald,
    Buzz,
    Long,
    Ponytail,
    Curly,
}

/// <summary>What a person wears besides the clothes; combine with <c>|</c>.</summary>
[Flags]
public enum HumanAccessories
{
    None = 0,
    Cap = 1,
    Glasses = 2,
    Beard = 4,
    Tie = 8,
    Vest = 16,
    Gloves = 32,
    Backpack = 64,
}
