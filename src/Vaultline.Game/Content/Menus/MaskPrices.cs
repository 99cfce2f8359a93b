namespace Vaultline.Game.Content.Menus;

/// <summary>What each of the eight masks costs in the mask shop, in the masks' order; the first mask is owned from the start.</summary>
public static class MaskPrices
{
    public static IReadOnlyList<int> All { get; } = [0, 400, 750, 1200, 1800, 2600, 3600, 5000];
}
