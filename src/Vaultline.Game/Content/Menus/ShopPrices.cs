namespace Vaultline.Game.Content.Menus;

/// <summary>What the characters of the character shop cost, in roster order; the first character is free.</summary>
public static class ShopPrices
{
    public static IReadOnlyList<int> Characters { get; } = [0, 1500, 3500, 6500, 10000];
}
