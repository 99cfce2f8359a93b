/*
 * Assembles the mask shop by creating a MaskSelection component and then filling in the objects
 * and data it works on. Build takes the figure from ShopStage, prices and names from the content
 * tables, and widgets from MenuWidgets. The component is created before the interface because the
 * buttons bind directly to its methods, while the labels and buttons it must update are stored in
 * its fields as they are made. Those fields are complete only when Build returns.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Characters;
using Vaultline.Game.Content.Menus;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus.Shops;
using Vaultline.Game.Scenes.MenuBuilding;
using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.Scenes;

/// <summary>
/// "MaskSelection": the mask shop. The chosen robber turns on the pedestal wearing the mask on show; arrows step
/// through the eight masks, and the button below buys the mask on show or puts it on. A window offers a video for cash
/// when the player cannot pay.
/// </summary>
public static class MaskSelectionScene
{
    public const string Name = "MaskSelection";

    public static void Build(Scene scene)
    {
        var turntable = ShopStage.Build(cameraDistance: 2.6f, cameraHeight: 2.25f, lookHeight: 1.95f, turnDegreesPerSecond: 10f);
        // Clamp turns an out-of-range saved index into the nearest valid one, such as -1 into 0.
        // It needs at least one playable character, since an upper bound of -1 would make it
        // throw.
        int character = Math.Clamp(GameConstants.currentPlayer, 0, PlayableCharacters.All.Count - 1);
        var figure = ShopStage.Figure(turntable, "Figure", character);

        var shop = new SceneObject("MaskSelection").AddComponent<MaskSelection>();
        shop.PlayerMask = figure.MaskSlots;
        shop.MaskPrice = [.. MaskPrices.All];
        // Names are copied in the order of Masks.All, so a name shares its index with the mask.
        // MaskPrices.All has to follow that same order.
        var names = new string[Masks.All.Count];
        for (int i = 0; i < names.Length; i++) names[i] = Masks.All[i].Name;
        shop.MaskNames = names;

        var canvas = MenuWidgets.Canvas();
        var topBar = MenuWidgets.TopBar(canvas, "MASKS");
        MenuWidgets.BackButton(topBar, shop.BackBtn);
        shop.ShowTotalCash = MenuWidgets.CashBadge(topBar, "Cash", UiLayout.At(TextAnchor.MiddleRight, -24f, 0f, 230f, 56f));

        MenuWidgets.Button(canvas, "Previous", "<", UiLayout.Center(90f, 90f, -300f, 30f), () => shop.PreviousValue(0), MenuStyle.Muted, 44);
        MenuWidgets.Button(canvas, "Next", ">", UiLayout.Center(90f, 90f, 300f, 30f), shop.NextClick, MenuStyle.Muted, 44);

        var footer = Ui.Image(canvas, "Footer", new UiLayout(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 150f)), MenuStyle.Bar);
        BannerClearance.Keep(footer.SceneObject, BannerPlacement.Edge.Bottom);
        shop.MaskNameText = MenuWidgets.Label(footer, "MaskName", "", UiLayout.At(TextAnchor.MiddleLeft, 60f, 20f, 400f, 50f), MenuStyle.HeadingSize, MenuStyle.Gold, TextAnchor.MiddleLeft);
        var coin = Ui.Image(footer, "Coin", UiLayout.At(TextAnchor.MiddleLeft, 60f, -28f, 34f, 34f), MenuStyle.Gold, ImageShape.Circle);
        coin.RaycastTarget = false;
        MenuWidgets.Label(coin, "Sign", "<b>$</b>", UiLayout.Fill, 20, MenuStyle.GoldDark);
        shop.BuyValue = MenuWidgets.Label(footer, "Price", "0", UiLayout.At(TextAnchor.MiddleLeft, 104f, -28f, 300f, 36f), MenuStyle.BodySize, Color.White, TextAnchor.MiddleLeft);
        // This label fills the same rectangle as the Buy and Use buttons created after it, which
        // draw over it. The shop gets no reference to it, so it shows when both buttons are
        // hidden.
        MenuWidgets.Label(footer, "InUse", "<b>IN USE</b>", UiLayout.At(TextAnchor.MiddleRight, -60f, 0f, 280f, 90f), MenuStyle.HeadingSize, MenuStyle.Go);
        shop.BuyButton = MenuWidgets.Button(footer, "Buy", "BUY", UiLayout.At(TextAnchor.MiddleRight, -60f, 0f, 280f, 90f), shop.BuyBtn, MenuStyle.Gold, 38).SceneObject;
        shop.SetMask = MenuWidgets.Button(footer, "Use", "USE", UiLayout.At(TextAnchor.MiddleRight, -60f, 0f, 280f, 90f), shop.UseMaskBtn, MenuStyle.Go, 38).SceneObject;

        var (notEnough, window) = MenuWidgets.Modal(canvas, "NotEnoughMoney", "NOT ENOUGH CASH", 620f, 360f);
        MenuWidgets.Label(window, "Text", "Watch a short video and get " + MaskSelection.FreeCash + " cash.", UiLayout.Center(540f, 60f, 0f, 30f),
            MenuStyle.BodySize, Color.White);
        MenuWidgets.Button(window, "Watch", "WATCH VIDEO", UiLayout.At(TextAnchor.LowerCenter, -130f, 30f, 240f, 70f), shop.ShowRewardedVideo, MenuStyle.Go);
        MenuWidgets.Button(window, "Cancel", "CANCEL", UiLayout.At(TextAnchor.LowerCenter, 130f, 30f, 200f, 70f), shop.Cancel, MenuStyle.Muted);
        // The shop receives the shade, not the inner window, so switching this one object shows or
        // hides both.
        shop.NotEnoughMoney = notEnough;
    }
}
