using Vaultline.Engine;

namespace Vaultline.Platform.Ads.Network;

/// <summary>A banner view's size in density-independent pixels; its text form is what revenue reports name it by.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The medium rectangle.</summary>
    public static readonly AdSize MediumRectangle = new(300, 250);

    public bool IsValid => Width > 0 && Height > 0;

    /// <summary>
    /// The anchored adaptive banner for a width: as wide as asked, and a height that suits the orientation (a tenth of
    /// the width in landscape, three twentieths in portrait), never below 50 or above 90. A width of 0 or less gives
    /// no valid size, and its load fails.
    /// </summary>
    public static AdSize AnchoredAdaptive(int width, ScreenOrientation orientation)
    {
        if (width <= 0) return new AdSize(0, 0);
        bool portrait = orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
        int height = Math.Clamp((int)Math.Round(width * (portrait ? 0.15 : 0.1)), 50, 90);
        return new AdSize(width, height);
    }

    public override string ToString() => $"{Width}x{Height}";
}
