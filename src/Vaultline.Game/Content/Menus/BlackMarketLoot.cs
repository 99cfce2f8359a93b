namespace Vaultline.Game.Content.Menus;

/// <summary>
/// What the black market buys: loot from the bank jobs, two items to a category, with the price it pays for one. An
/// item's name is also the persisted key of how many the player holds, so the bank levels add to the same keys when
/// the player picks loot up.
/// </summary>
public static class BlackMarketLoot
{
    public const string GoldWatch = "Gold Watch";
    public const string DiamondRing = "Diamond Ring";
    public const string BearerBonds = "Bearer Bonds";
    public const string VaultLedger = "Vault Ledger";
    public const string JadeFigurine = "Jade Figurine";
    public const string OldMasterSketch = "Old Master Sketch";
    public const string EncryptedDrive = "Encrypted Drive";
    public const string PrototypeChip = "Prototype Chip";

    /// <summary>One item the market lists: its name (and key) and the cash it pays.</summary>
    public readonly record struct Item(string Name, int Price);

    /// <summary>One shelf of the market: a title and its two items.</summary>
    public readonly record struct Category(string Title, Item First, Item Second);

    public static IReadOnlyList<Category> Categories { get; } =
    [
        new("Jewellery", new(GoldWatch, 150), new(DiamondRing, 400)),
        new("Papers", new(BearerBonds, 250), new(VaultLedger, 600)),
        new("Art", new(JadeFigurine, 350), new(OldMasterSketch, 800)),
        new("Tech", new(EncryptedDrive, 500), new(PrototypeChip, 900)),
    ];

    /// <summary>The prices in the market's row order: category by category, first item then second.</summary>
    public static int[] PricesInRowOrder()
    {
        var prices = new int[Categories.Count * 2];
        for (int c = 0; c < Categories.Count; c++)
        {
            prices[2 * c] = Categories[c].First.Price;
            prices[2 * c + 1] = Categories[c].Second.Price;
        }
        return prices;
    }
}
