namespace Vaultline.Game.Content.Menus;

/// <summary>Addresses the menus open that are not shared with other screens.</summary>
public static class MenuLinks
{
    /// <summary>The store's details page; the game's package identifier follows it.</summary>
    public const string StoreDetailsPage = "https://store.vaultline.example/details?id=";
}
