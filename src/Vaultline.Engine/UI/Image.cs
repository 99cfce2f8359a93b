using System.Numerics;

namespace Vaultline.Engine;

public enum ImageShape
{
    Rectangle,
    /// <summary>A rectangle with corners rounded by <see cref="Image.CornerRadius"/>.</summary>
    RoundedRectangle,
    /// <summary>The ellipse inside the box (a circle in a square box).</summary>
    Circle,
    /// <summary>An arrow head filling the box, pointing along the box's x axis (turned with the image's rotation about z).</summary>
    Arrow,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A pie sector about the centre, starting at <see cref="Image.FillOrigin"/>.</summary>
    Radial,
}

/// <summary>
/// Where a fill starts: for <see cref="FillMethod.Horizontal"/> Left or Right, for <see cref="FillMethod.Vertical"/>
/// Bottom or Top (Left counts as Bottom, Right as Top), for <see cref="FillMethod.Radial"/> the edge the sector starts
/// from, turning clockwise unless <see cref="Image.FillClockwise"/> is off.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>
/// A flat shape, optionally naming a sprite the host may draw in it (<see cref="SpriteName"/>), filled to
/// <see cref="FillAmount"/> (1 draws all of it: health bars, loading bars and radial timers use less).
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public ImageShape Shape { get; set; }

    /// <summary>Corner radius of a <see cref="ImageShape.RoundedRectangle"/>, in canvas units.</summary>
    public float CornerRadius { get; set; } = 12f;

    public string? SpriteName { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    /// <summary>The corner radius in screen pixels, at most half the shorter side.</summary>
    public float ScreenCornerRadius
    {
        get
        {
            var r = ScreenRect;
            return MathF.Min(CornerRadius * ScaleFactor, MathF.Min(r.Width, r.Height) / 2f);
        }
    }

    /// <summary>The filled part of <see cref="Graphic.ScreenRect"/> for the linear fills; the whole box for a radial fill.</summary>
    public Rect FillScreenRect
    {
        get
        {
            var r = ScreenRect;
            float f = fillAmount;
            return FillMethod switch
            {
                FillMethod.Horizontal when FillOrigin is FillOrigin.Right or FillOrigin.Top =>
                    new Rect(r.XMax - r.Width * f, r.Y, r.Width * f, r.Height),
                FillMethod.Horizontal => new Rect(r.X, r.Y, r.Width * f, r.Height),
                FillMethod.Vertical when FillOrigin is FillOrigin.Right or FillOrigin.Top =>
                    new Rect(r.X, r.YMax - r.Height * f, r.Width, r.Height * f),
                FillMethod.Vertical => new Rect(r.X, r.Y, r.Width, r.Height * f),
                _ => r,
            };
        }
    }

    public override bool Contains(Vector2 screenPoint)
    {
        var r = ScreenRect;
        if (Shape != ImageShape.Circle) return r.Contains(screenPoint);
        if (r.Width <= 0 || r.Height <= 0) return false;
        var d = (screenPoint - r.Center) / (r.Size / 2f);
        return d.LengthSquared() <= 1f;
    }
}
