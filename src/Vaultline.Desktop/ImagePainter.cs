using System.Numerics;
using Raylib_cs;
using Vaultline.Engine;
using Image = Vaultline.Engine.Image;

namespace Vaultline.Desktop;

/// <summary>
/// Draws <see cref="Image"/> graphics as flat shapes: rectangles, rounded rectangles and ellipses, filled along x or y
/// to the image's fill amount, or as a pie sector about the centre for a radial fill. Works in screen pixels with
/// y down (the window's 2D space); the caller has already turned the engine's y-up rectangles over.
/// </summary>
internal static class ImagePainter
{
    private const int FullTurnSegments = 64;

    /// <summary>
    /// Draws the image in <paramref name="box"/>; <paramref name="fill"/> is the part a linear fill covers (an ellipse is
    /// drawn whole, the caller cutting it to the fill with a scissor).
    /// </summary>
    public static void Draw(Image image, Raylib_cs.Rectangle box, Raylib_cs.Rectangle fill, float cornerRadius, Raylib_cs.Color color)
    {
        if (image.FillAmount <= 0f || box.Width <= 0f || box.Height <= 0f) return;
        if (image.FillMethod == FillMethod.Radial && image.FillAmount < 1f)
        {
            Sector(image, box, color);
            return;
        }
        switch (image.Shape)
        {
            case ImageShape.Circle: Ellipse(box, color); break;
            case ImageShape.RoundedRectangle when cornerRadius > 0.5f:
                float shorter = MathF.Min(fill.Width, fill.Height);
                if (shorter > 0f) Raylib.DrawRectangleRounded(fill, MathF.Min(1f, 2f * cornerRadius / shorter), 0, color);
                break;
            default: Raylib.DrawRectangleRec(fill, color); break;
        }
    }

    private static void Ellipse(Raylib_cs.Rectangle box, Raylib_cs.Color color)
    {
        var center = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
        var radius = new Vector2(box.Width / 2f, box.Height / 2f);
        Fan(center, radius, 0f, 2f * MathF.PI, FullTurnSegments, ellipse: true, color);
    }

    /// <summary>The pie sector of a radial fill: from the origin edge, clockwise unless asked otherwise (angles y up).</summary>
    private static void Sector(Image image, Raylib_cs.Rectangle box, Raylib_cs.Color color)
    {
        float start = image.FillOrigin switch
        {
            FillOrigin.Bottom => -MathF.PI / 2f,
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2f,
            _ => MathF.PI,
        };
        float sweep = 2f * MathF.PI * image.FillAmount * (image.FillClockwise ? -1f : 1f);
        int segments = Math.Max(4, (int)MathF.Ceiling(FullTurnSegments * image.FillAmount));
        var center = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
        Fan(center, new Vector2(box.Width / 2f, box.Height / 2f), start, sweep, segments, image.Shape == ImageShape.Circle, color);
    }

    /// <summary>Triangles from the centre to the outline (the ellipse, or the box's edge) between two angles.</summary>
    private static void Fan(Vector2 center, Vector2 radius, float start, float sweep, int segments, bool ellipse, Raylib_cs.Color color)
    {
        Rlgl.CheckRenderBatchLimit(segments * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var previous = Outline(center, radius, start, ellipse);
        for (int i = 1; i <= segments; i++)
        {
            var next = Outline(center, radius, start + sweep * i / segments, ellipse);
            Rlgl.Vertex2f(center.X, center.Y);
            Rlgl.Vertex2f(previous.X, previous.Y);
            Rlgl.Vertex2f(next.X, next.Y);
            previous = next;
        }
        Rlgl.End();
    }

    /// <summary>The outline point in the direction of <paramref name="angle"/> (y up, turned to the window's y down).</summary>
    private static Vector2 Outline(Vector2 center, Vector2 radius, float angle, bool ellipse)
    {
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        if (ellipse) return new Vector2(center.X + radius.X * cos, center.Y - radius.Y * sin);
        float tx = MathF.Abs(cos) > 1e-6f ? radius.X / MathF.Abs(cos) : float.MaxValue;
        float ty = MathF.Abs(sin) > 1e-6f ? radius.Y / MathF.Abs(sin) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(center.X + t * cos, center.Y - t * sin);
    }
}
