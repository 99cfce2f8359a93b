/*
 * Turns a number into a repeatable civilian look without storing anything per person. Look hashes
 * the number with Mix, then takes each trait from the hash by shifting it and reducing it to the
 * size of a palette or a range. Since the palettes' lengths take part in that reduction, adding or
 * removing a colour changes the people that existing numbers produce.
 */
using Vaultline.Engine;

namespace Vaultline.Game.Content.Characters;

/// <summary>
/// People of the street: <see cref="Look"/> gives a varied civilian for any number (the same number, the same person),
/// men and women of different builds, skin, hair and clothes, for the city's pedestrians and crowds.
/// </summary>
public static class Civilians
{
    private static readonly Color[] Skins =
        [new(0.95f, 0.8f, 0.68f), new(0.87f, 0.68f, 0.52f), new(0.76f, 0.55f, 0.4f), new(0.55f, 0.38f, 0.27f), new(0.4f, 0.27f, 0.19f)];

    private static readonly Color[] Hairs =
        [new(0.08f, 0.06f, 0.05f), new(0.3f, 0.2f, 0.12f), new(0.55f, 0.35f, 0.18f), new(0.85f, 0.72f, 0.4f), new(0.6f, 0.6f, 0.62f)];

    private static readonly Color[] Tops =
    [
        new(0.85f, 0.3f, 0.25f), new(0.25f, 0.45f, 0.75f), new(0.92f, 0.92f, 0.9f), new(0.3f, 0.6f, 0.35f), new(0.95f, 0.75f, 0.2f),
        new(0.55f, 0.3f, 0.6f), new(0.2f, 0.2f, 0.22f), new(0.9f, 0.5f, 0.6f),
    ];

    private static readonly Color[] Bottoms =
        [new(0.22f, 0.28f, 0.45f), new(0.15f, 0.15f, 0.17f), new(0.45f, 0.38f, 0.28f), new(0.3f, 0.3f, 0.32f), new(0.55f, 0.5f, 0.42f)];

    private static readonly Color[] Coats = [new(0.35f, 0.25f, 0.18f), new(0.18f, 0.2f, 0.26f), new(0.5f, 0.48f, 0.45f)];

    private static readonly HairStyle[] MenHair = [HairStyle.Short, HairStyle.Buzz, HairStyle.Bald, HairStyle.Curly];
    private static readonly HairStyle[] WomenHair = [HairStyle.Long, HairStyle.Ponytail, HairStyle.Curly, HairStyle.Short];

    /// <summary>
    /// Number 0 hashes to 0, so every pick is 0: a man 1.72 tall with bulk 0.88, the first entry of
    /// each palette, short sleeves, a coat, dark shoes, and glasses, beard, cap and backpack
    /// together.
    /// </summary>
    public static HumanLook Look(int number)
    {
        uint h = Mix((uint)number);
        bool female = (h & 1) == 1;
        // The shift happens on an unsigned value, so the remainder is never negative and always
        // fits an array of count entries. Pick(16, 1), for example, reads bits 1 to 4 and adds 0
        // to 15 centimetres to the height.
        int Pick(int count, int shift) => (int)((h >> shift) % (uint)count);
        var accessories = HumanAccessories.None;
        if (Pick(5, 20) == 0) accessories |= HumanAccessories.Glasses;
        if (!female && Pick(4, 23) == 0) accessories |= HumanAccessories.Beard;
        if (Pick(6, 26) == 0) accessories |= HumanAccessories.Cap;
        // Three bits remain after this shift, giving 0 to 7; both 0 and 7 leave remainder 0 and
        // add the backpack.
        if (Pick(7, 29) == 0) accessories |= HumanAccessories.Backpack;
        return new HumanLook
        {
            Female = female,
            Height = (female ? 1.62f : 1.72f) + Pick(16, 1) * 0.01f,
            Bulk = 0.88f + Pick(8, 5) * 0.05f,
            Skin = Skins[Pick(Skins.Length, 8)],
            Hair = female ? WomenHair[Pick(WomenHair.Length, 11)] : MenHair[Pick(MenHair.Length, 11)],
            HairColor = Hairs[Pick(Hairs.Length, 13)],
            Shirt = Tops[Pick(Tops.Length, 16)],
            ShortSleeves = Pick(3, 19) == 0,
            Jacket = Pick(4, 21) == 0 ? Coats[Pick(Coats.Length, 24)] : null,
            Trousers = Bottoms[Pick(Bottoms.Length, 27)],
            Shoes = Pick(2, 30) == 0 ? new Color(0.12f, 0.1f, 0.09f) : new Color(0.85f, 0.85f, 0.85f),
            Accessories = accessories,
            AccessoryColor = Tops[Pick(Tops.Length, 2)] * new Color(0.7f, 0.7f, 0.7f),
        };
    }

    /// <summary>
    /// Spreads small, neighbouring numbers over all 32 bits; unmixed, any number below 1,048,576
    /// would give 0 after a shift by 20. The xor-shifts and odd multipliers are reversible, so
    /// different numbers keep different hashes, though their looks may still coincide. The products
    /// rely on wrapping at 32 bits.
    /// </summary>
    private static uint Mix(uint x)
    {
        x ^= x >> 16;
        x *= 0x7feb352d;
        x ^= x >> 15;
        x *= 0x846ca68b;
        x ^= x >> 16;
        return x;
    }
}
