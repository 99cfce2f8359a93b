using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Core.SceneUtils;
using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.Scenes.MenuBuilding;

/// <summary>
/// The pieces every menu screen is built from, in the menus' style: the canvas, the top bar with its title and cash
/// badge, buttons, modal windows over a shade, toasts and loading screens. Layout is in canvas units of the 1280 × 720
/// landscape reference; objects are named so that a click can reach them by path.
/// </summary>
public static class MenuWidgets
{
    public const float TopBarHeight = 96f;

    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = Ui.Canvas(name, sortOrder);
        canvas.ReferenceResolution = new Vector2(1280f, 720f);
        return canvas;
    }

    public static Text Label(UiParent parent, string name, string text, UiLayout layout, int size = MenuStyle.BodySize, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter) => Ui.Text(parent, name, text, layout, size, color ?? Color.White, alignment);

    /// <summary>The strip across the top of a screen with its title, kept below a banner at the top; returns the strip.</summary>
    public static Image TopBar(UiParent parent, string title)
    {
        var bar = Ui.Image(parent, "TopBar", new UiLayout(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, TopBarHeight)), MenuStyle.Bar);
        Label(bar, "Title", "<b>" + title + "</b>", UiLayout.Center(640f, 60f), MenuStyle.TitleSize, MenuStyle.Gold);
        BannerClearance.Keep(bar.SceneObject, BannerPlacement.Edge.Top);
        return bar;
    }

    /// <summary>A cash badge: a coin and the amount; returns the amount's label, which the screen keeps up to date.</summary>
    public static Text CashBadge(UiParent parent, string name, UiLayout layout)
    {
        var badge = Ui.Image(parent, name, layout, new Color(0f, 0f, 0f, 0.55f), ImageShape.RoundedRectangle);
        badge.CornerRadius = 24f;
        var coin = Ui.Image(badge, "Coin", new UiLayout(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(40f, 40f)),
            MenuStyle.Gold, ImageShape.Circle);
        coin.RaycastTarget = false;
        Label(coin, "Sign", "<b>$</b>", UiLayout.Fill, 24, MenuStyle.GoldDark);
        return Label(badge, "Amount", "0", UiLayout.Stretch(56f, 0f, 14f, 0f), 28, Color.White, TextAnchor.MiddleRight);
    }

    public static Button Button(UiParent parent, string name, string label, UiLayout layout, Action? onClick, Color? color = null, int size = MenuStyle.BodySize)
    {
        var face = color ?? MenuStyle.Action;
        var button = Ui.Button(parent, name, "", layout, onClick, face);
        if (label.Length > 0) Label(button, "Label", "<b>" + label + "</b>", UiLayout.Fill, size, ReadableLabel.InkOn(face));
        return button;
    }

    /// <summary>Narrows a button's label from the right, to make room for a badge inside the button.</summary>
    public static void InsetLabel(Button button, float right) =>
        UiLayout.Stretch(0f, 0f, right, 0f).ApplyTo(button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<RectTransform>()!);

    /// <summary>The back button at the top-left corner of a top bar.</summary>
    public static Button BackButton(UiParent topBar, Action onClick, string name = "Back") =>
        Button(topBar, name, "BACK", UiLayout.At(TextAnchor.MiddleLeft, 24f, 0f, 150f, 60f), onClick, MenuStyle.Muted);

    /// <summary>
    /// A window over a shade that covers the whole screen; returns the shade (the object to show and hide) and the
    /// window. Inactive unless <paramref name="open"/>.
    /// </summary>
    public static (SceneObject Root, Image Window) Modal(UiParent parent, string name, string title, float width, float height, bool open = false)
    {
        var shade = Ui.Panel(parent, name, MenuStyle.Shade);
        var window = Ui.Image(shade, "Window", UiLayout.Center(width, height), MenuStyle.Panel, ImageShape.RoundedRectangle);
        window.CornerRadius = 22f;
        if (title.Length > 0)
            Label(window, "Title", "<b>" + title + "</b>", new UiLayout(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(0f, 56f)),
                MenuStyle.HeadingSize, MenuStyle.Gold);
        shade.SceneObject.SetActive(open);
        return (shade.SceneObject, window);
    }

    /// <summary>A short note near the bottom of the screen; inactive.</summary>
    public static SceneObject Toast(UiParent parent, string name, string text)
    {
        var toast = Ui.Image(parent, name, UiLayout.At(TextAnchor.LowerCenter, 0f, 40f, 760f, 70f), new Color(0.1f, 0.1f, 0.14f, 0.95f), ImageShape.RoundedRectangle);
        toast.CornerRadius = 30f;
        toast.RaycastTarget = false;
        Label(toast, "Text", text, UiLayout.Stretch(20f, 0f, 20f, 0f), 22, Color.White);
        toast.SceneObject.SetActive(false);
        return toast.SceneObject;
    }

    /// <summary>A full-screen loading screen with a caption and a bar; returns the screen (inactive), the bar's fill and its percentage label.</summary>
    public static (SceneObject Root, Image Fill, Text Percent) LoadingScreen(UiParent parent, string name, string caption)
    {
        var screen = Ui.Panel(parent, name, new Color(0.03f, 0.04f, 0.07f, 0.97f));
        Label(screen, "Title", "<b>VAULTLINE</b>", UiLayout.Center(800f, 90f, 0f, 110f), 72, MenuStyle.Gold);
        Label(screen, "Caption", caption, UiLayout.Center(900f, 40f, 0f, 20f), MenuStyle.BodySize, MenuStyle.TextDim);
        var track = Ui.Image(screen, "Bar", UiLayout.Center(720f, 26f, 0f, -50f), new Color(0.16f, 0.18f, 0.25f), ImageShape.RoundedRectangle);
        track.CornerRadius = 13f;
        var fill = Ui.Image(track, "Fill", UiLayout.Fill, MenuStyle.Gold, ImageShape.RoundedRectangle);
        fill.CornerRadius = 13f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var percent = Label(screen, "Percent", "0%", UiLayout.Center(200f, 34f, 0f, -92f), 22, MenuStyle.TextDim);
        screen.SceneObject.SetActive(false);
        return (screen.SceneObject, fill, percent);
    }

    /// <summary>A small rounded pill with a text, not clickable.</summary>
    public static Text Pill(UiParent parent, string name, string text, UiLayout layout, Color color, int size = MenuStyle.SmallSize)
    {
        var pill = Ui.Image(parent, name, layout, color, ImageShape.RoundedRectangle);
        pill.RaycastTarget = false;
        return Label(pill, "Text", text, UiLayout.Fill, size);
    }
}
