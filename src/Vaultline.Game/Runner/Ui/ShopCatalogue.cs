namespace Vaultline.Game.Runner.Ui;

/// <summary>The runner shop's entries: each board and character by its name, its tab and its price in runner coins.</summary>
public static class ShopCatalogue
{
    public static readonly (string Name, bool Character, int Price)[] Entries =
    [
        ("vantron", false, 47000),
        ("vanchinh", false, 55000),
        ("vancamap", false, 99000),
        ("nvgau", true, 66000),
        ("nvgirl", true, 75000),
        ("nvchinh", true, 95000),
    ];

    /// <summary>The price of the entry named <paramref name="name"/>; false for a name outside the catalogue.</summary>
    public static bool TryPrice(string name, out int price, out bool character)
    {
        foreach (var entry in Entries)
        {
            if (entry.Name != name) continue;
            (price, character) = (entry.Price, entry.Character);
            return true;
        }
        (price, character) = (0, false);
        return false;
    }
}
