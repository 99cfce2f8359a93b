using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// A screen-space overlay: the root of a UI tree, covering the whole screen. Layout below it is in canvas units, which
/// are screen pixels divided by <see cref="ScaleFactor"/>; like a scale-with-screen-size canvas scaler, the factor is
/// the log-average of the width ratio and the height ratio to <see cref="ReferenceResolution"/>, weighted by
/// <see cref="MatchWidthOrHeight"/> (0 follows the width, 1 the height). Canvases draw, and take pointers, in order of
/// <see cref="SortOrder"/> (higher on top), ties in creation order. A canvas below another canvas is a canvas of its
/// own: it covers the screen and sorts by its own order. Enabled canvases are known to the event system.
/// </summary>
public sealed class Canvas : Behaviour
{
    private float match = 0.5f;

    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    public float MatchWidthOrHeight
    {
        get => match;
        set => match = Math.Clamp(value, 0f, 1f);
    }

    public int SortOrder { get; set; }

    /// <summary>False for a constant pixel size: one canvas unit is one screen pixel.</summary>
    public bool ScaleWithScreenSize { get; set; } = true;

    /// <summary>Screen pixels per canvas unit, from the current <see cref="Screen"/> size.</summary>
    public float ScaleFactor => ScaleWithScreenSize ? ScaleFor(Screen.Width, Screen.Height) : 1f;

    /// <summary>The whole screen in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            float s = ScaleFactor;
            return new Vector2(Screen.Width / s, Screen.Height / s);
        }
    }

    /// <summary>The scale factor for a screen of the given size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        var reference = ReferenceResolution;
        if (screenWidth <= 0 || screenHeight <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        float logWidth = MathF.Log2(screenWidth / reference.X);
        float logHeight = MathF.Log2(screenHeight / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    public override void OnEnable() => UiSystem.Instance.AddCanvas(this);

    public override void OnDisable() => UiSystem.Instance.RemoveCanvas(this);
}
