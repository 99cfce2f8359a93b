using System.Numerics;

namespace Vaultline.Engine;

/// <summary>The nine anchor points of a box: text alignment, and the corner or edge a layout pins to.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class TextAnchorExtensions
{
    /// <summary>The point as a fraction of the box, y up: <see cref="TextAnchor.LowerLeft"/> is (0, 0), <see cref="TextAnchor.UpperRight"/> is (1, 1).</summary>
    public static Vector2 ToFraction(this TextAnchor anchor)
    {
        int i = (int)anchor;
        return new Vector2(i % 3 * 0.5f, 1f - i / 3 * 0.5f);
    }
}
