using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.Ads.Overlay;

/// <summary>
/// A banner or medium rectangle of one network, drawn in the banner layer of the ad overlay at its anchor (a corner,
/// an edge's middle or the centre, from the network's position code) and its size in density-independent pixels. It
/// is drawn once loaded and while not hidden, and lives until its network destroys it. Tests read its state and tap it.
/// </summary>
public sealed class ShownBanner
{
    private static readonly Color Fill = new(0.16f, 0.18f, 0.24f);

    private readonly AdStandInControl owner;
    private readonly SceneObject view;
    private readonly Dictionary<string, string> extras = [];
    private readonly Image image;
    private Action? clicked;

    internal ShownBanner(AdStandInControl owner, AdFormat format, string adUnit, int positionCode, Vector2 anchor, Vector2 sizeDp)
    {
        this.owner = owner;
        Format = format;
        AdUnit = adUnit;
        PositionCode = positionCode;
        Anchor = anchor;
        SizePixels = sizeDp * AdRuntime.DeviceScale;

        view = OverlayUi.Child(AdRuntime.Overlay.BannerRoot, format == AdFormat.Banner ? "Banner" : "Rectangle");
        var rect = view.AddComponent<RectTransform>();
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = anchor;
        rect.SizeDelta = SizePixels;
        image = view.AddComponent<Image>();
        image.Color = Fill;
        view.AddComponent<Button>().OnClick.AddListener(Click);
        OverlayUi.Label(view, "Label", format.Title(), 16, new Vector2(0.5f, 0.5f), SizePixels);
        view.SetActive(false);
        owner.AddBanner(this);
    }

    public AdFormat Format { get; }
    public string AdUnit { get; }
    public int PositionCode { get; }
    /// <summary>The point of the screen the banner is pinned to, as a fraction (0, 0 bottom-left; 1, 1 top-right).</summary>
    public Vector2 Anchor { get; }
    public Vector2 SizePixels { get; }
    public bool IsLoaded { get; private set; }
    public bool IsHidden { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool IsOnScreen => view.IsAlive() && view.ActiveSelf;
    public Color Background => image.Color;
    public IReadOnlyDictionary<string, string> ExtraParameters => extras;

    /// <summary>The player taps the banner.</summary>
    public void Click()
    {
        if (IsOnScreen) clicked?.Invoke();
    }

    internal void OnClicked(Action action) => clicked = action;

    internal void SetBackground(Color color) => image.Color = color;

    internal void SetExtra(string key, string value) => extras[key] = value;

    internal void MarkLoaded()
    {
        IsLoaded = true;
        Refresh();
    }

    internal void SetHidden(bool hidden)
    {
        IsHidden = hidden;
        Refresh();
    }

    internal void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        SceneObject.Destroy(view);
        owner.RemoveBanner(this);
    }

    private void Refresh()
    {
        if (!IsDestroyed) view.SetActive(IsLoaded && !IsHidden);
    }
}
