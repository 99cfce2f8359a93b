using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.Ads.Overlay;

/// <summary>
/// The screen on which the stand-ins draw their ads: a canvas above every game canvas, in screen pixels, kept across
/// scene loads, with one layer for banners and one for the full-screen ad. The desktop host draws it like any UI, so
/// it knows nothing about ads. Created by <see cref="AdRuntime"/> on first use in a launch; its frame update is the
/// stand-ins' clock.
/// </summary>
internal sealed class AdOverlay : Behaviour
{
    public const int SortOrder = 32000;

    public SceneObject BannerRoot { get; private set; } = null!;
    public SceneObject FullScreenRoot { get; private set; } = null!;

    public static AdOverlay Create()
    {
        var root = new SceneObject("AdOverlay");
        SceneObject.KeepAcrossLoads(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.ScaleWithScreenSize = false;
        var overlay = root.AddComponent<AdOverlay>();
        overlay.BannerRoot = OverlayUi.Layer(root, "Banners");
        overlay.FullScreenRoot = OverlayUi.Layer(root, "FullScreen");
        return overlay;
    }

    public override void Update() => AdRuntime.Tick();
}

/// <summary>The few UI pieces the overlay is made of.</summary>
internal static class OverlayUi
{
    public static readonly Color Backdrop = new(0.06f, 0.07f, 0.1f);
    public static readonly Color Creative = new(0.16f, 0.34f, 0.58f);
    public static readonly Color Accent = new(0.95f, 0.74f, 0.2f);

    public static SceneObject Layer(SceneObject parent, string name)
    {
        var obj = Child(parent, name);
        obj.AddComponent<RectTransform>().Stretch();
        return obj;
    }

    public static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, false);
        return obj;
    }

    public static Image Panel(SceneObject parent, string name, Color color)
    {
        var obj = Child(parent, name);
        obj.AddComponent<RectTransform>().Stretch();
        var image = obj.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A rounded box of <paramref name="size"/> canvas units centred on <paramref name="anchor"/>.</summary>
    public static Image Box(SceneObject parent, string name, Color color, Vector2 anchor, Vector2 size)
    {
        var obj = Child(parent, name);
        var rect = obj.AddComponent<RectTransform>();
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        var image = obj.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(SceneObject parent, string name, string content, int fontSize, Vector2 anchor, Vector2 size)
    {
        var obj = Child(parent, name);
        var rect = obj.AddComponent<RectTransform>();
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.White;
        return text;
    }

    public static Button CloseButton(SceneObject parent, string label)
    {
        var obj = Child(parent, "Close");
        var rect = obj.AddComponent<RectTransform>();
        var corner = new Vector2(1f, 1f);
        rect.SetAnchors(corner, corner);
        rect.Pivot = corner;
        rect.AnchoredPosition = new Vector2(-24f, -24f);
        rect.SizeDelta = new Vector2(120f, 56f);
        var image = obj.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.Color = Accent;
        var button = obj.AddComponent<Button>();
        var text = Label(obj, "Label", label, 24, new Vector2(0.5f, 0.5f), new Vector2(120f, 56f));
        text.Color = Color.Black;
        return button;
    }
}
