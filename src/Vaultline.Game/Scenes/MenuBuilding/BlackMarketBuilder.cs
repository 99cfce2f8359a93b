/*
 * Lays out the black market window and connects it to a blackMarket component. Build creates a
 * column for each shelf through Row and two message strips through Note, then passes the component
 * the item tree, the prices and the texts it needs. The component finds rows through that tree, so
 * the order in which children are created is part of the contract between the two.
 */
using Vaultline.Engine;
using Vaultline.Game.Content.Menus;
using Vaultline.Game.Menus.Shops;

namespace Vaultline.Game.Scenes.MenuBuilding;

/// <summary>
/// The black market's window: one column per shelf of <see cref="BlackMarketLoot"/>, two item rows each (name, price,
/// sell button, quantity, in the order the market reads them), and the notes for a sale and for an empty row.
/// </summary>
public static class BlackMarketBuilder
{
    private const float ColumnWidth = 250f;

    /// <summary>Builds the market as a closed window over the screen; <paramref name="onClose"/> runs when the player closes it.</summary>
    public static (SceneObject Root, blackMarket Market) Build(UiParent parent, Action<SceneObject> onClose)
    {
        var (root, window) = MenuWidgets.Modal(parent, "BlackMarketPanel", "BLACK MARKET", 1120f, 640f);
        // The component sits on the window inside the closed shade, so it belongs to an inactive
        // hierarchy until the returned root is shown.
        var market = window.SceneObject.AddComponent<blackMarket>();
        MenuWidgets.Label(window, "Blurb", "Fences pay cash for loot from the bank jobs.", UiLayout.At(TextAnchor.UpperCenter, 0f, -84f, 900f, 30f),
            MenuStyle.SmallSize, MenuStyle.TextDim);
        var cash = MenuWidgets.CashBadge(window, "Cash", UiLayout.At(TextAnchor.UpperLeft, 24f, -20f, 200f, 52f));

        var items = Ui.Rect(window, "Items", UiLayout.Stretch(24f, 96f, 24f, 140f));
        var shelves = BlackMarketLoot.Categories;
        // Centres the columns around x = 0 with 16 units between them. Four shelves give left = -3
        // * 266 / 2 = -399, so columns stand at -399, -133, 133 and 399. They take 1048 of the
        // 1072 units available; a fifth would not fit.
        float left = -(shelves.Count - 1) * (ColumnWidth + 16f) / 2f;
        for (int c = 0; c < shelves.Count; c++)
        {
            var column = Ui.Image(items, "Category" + c, UiLayout.Center(ColumnWidth, 390f, left + c * (ColumnWidth + 16f)), MenuStyle.Card, ImageShape.RoundedRectangle);
            column.RaycastTarget = false;
            // Both rows are created before the title, which keeps them as the column's children 0
            // and 1.
            Row(column, "Row0", shelves[c].First.Name, 30f);
            Row(column, "Row1", shelves[c].Second.Name, -130f);
            MenuWidgets.Label(column, "Title", "<b>" + shelves[c].Title.ToUpperInvariant() + "</b>", UiLayout.At(TextAnchor.UpperCenter, 0f, -10f, 230f, 36f), 24, MenuStyle.Gold);
        }

        // Both notes occupy the same place and start hidden. Their OK buttons only call the
        // market, so hiding a note is left to change and change2.
        var success = Note(window, "SuccessPanel", MenuStyle.Go, out var successText, market.change);
        var fail = Note(window, "FailPanel", MenuStyle.Danger, out var failText, market.change2);
        failText.Content = "You have none of these to sell. Bring some back from a bank job.";
        MenuWidgets.Button(window, "Close", "CLOSE", UiLayout.At(TextAnchor.LowerCenter, 0f, 24f, 220f, 60f), () => onClose(root), MenuStyle.Muted);

        market.items = items.Transform;
        // Prices travel separately from the rows, so their order must match the order in which the
        // rows were built.
        market.prices = BlackMarketLoot.PricesInRowOrder();
        market.cashText = cash;
        market.successPanel = success;
        market.failPanel = fail;
        market.cashTextSuccess = successText;
        return (root, market);
    }

    private static void Row(UiParent column, string name, string item, float y)
    {
        var row = Ui.Rect(column, name, UiLayout.Center(230f, 150f, 0f, y));
        MenuWidgets.Label(row, "Name", item, UiLayout.At(TextAnchor.UpperCenter, 0f, 0f, 230f, 32f), 22, Color.White);
        MenuWidgets.Label(row, "Price", "", UiLayout.At(TextAnchor.UpperCenter, 0f, -34f, 230f, 30f), 24, MenuStyle.Gold);
        // No click handler is attached here; the button is reachable only through the items tree
        // given to the market.
        MenuWidgets.Button(row, "Sell", "SELL", UiLayout.At(TextAnchor.LowerRight, -8f, 6f, 100f, 48f), null, MenuStyle.Go, 20);
        MenuWidgets.Label(row, "Quantity", "", UiLayout.At(TextAnchor.LowerLeft, 8f, 16f, 120f, 30f), 18, MenuStyle.TextDim, TextAnchor.MiddleLeft);
    }

    private static SceneObject Note(UiParent window, string name, Color color, out Text text, Action onOk)
    {
        var note = Ui.Image(window, name, UiLayout.At(TextAnchor.UpperCenter, 0f, -74f, 900f, 64f), color, ImageShape.RoundedRectangle);
        text = MenuWidgets.Label(note, "Text", "", UiLayout.Stretch(20f, 0f, 150f, 0f), 22, Color.White, TextAnchor.MiddleLeft);
        MenuWidgets.Button(note, "Ok", "OK", UiLayout.At(TextAnchor.MiddleRight, -12f, 0f, 120f, 46f), onOk, MenuStyle.Muted, 22);
        note.SceneObject.SetActive(false);
        return note.SceneObject;
    }
}
