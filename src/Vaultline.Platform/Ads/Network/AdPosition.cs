using System.Numerics;

namespace Vaultline.Platform.Ads.Network;

/// <summary>Where the ad network SDK places a banner view, by its position code.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}

internal static class AdPositions
{
    /// <summary>The screen point a position pins to (0, 0 bottom-left); an unknown code pins to the top.</summary>
    public static Vector2 Anchor(this AdPosition position) => position switch
    {
        AdPosition.Bottom => new Vector2(0.5f, 0f),
        AdPosition.TopLeft => new Vector2(0f, 1f),
        AdPosition.TopRight => new Vector2(1f, 1f),
        AdPosition.BottomLeft => new Vector2(0f, 0f),
        AdPosition.BottomRight => new Vector2(1f, 0f),
        AdPosition.Center => new Vector2(0.5f, 0.5f),
        _ => new Vector2(0.5f, 1f),
    };
}
