using System.Numerics;
using Raylib_cs;
using Vaultline.Engine;
using Image = Vaultline.Engine.Image;

namespace Vaultline.Desktop;

/// <summary>
/// Draws <see cref="Image"/> graphics as flat shapes: rectangles, rounded rectangles and ellipses, filled along x or y
/// to the image's fill amount, or as a pie sector about the centre for a radial fill. Works in screen pixels with
/// y down (the window's 2D space); the caller has already turned the engine's y-up rectangles over. An image turned
/// about z (its <c>turn</c>, radians, counter-clockwise as the engine's y-up screen sees it) is drawn turned about its
/// box's centre; rounded corners are drawn square while turned.
/// </summary>
internal static class ImagePainter
{
    private const int FullTurnSegments = 64;

    /// <summary>
    /// Draws the image in <paramref name="box"/>; <paramref name="fill"/> is the part a linear fill covers (an ellipse is
    /// drawn whole, the caller cutting it to the fill with a scissor).
    /// </summary>
    public static void Draw(Image image, Raylib_cs.Rectangle box, Raylib_cs.Rectangle fill, float cornerRadius, Raylib_cs.Color color, float turn)
    {
        if (image.FillAmount <= 0f || box.Width <= 0f || box.Height <= 0f) return;
        if (image.FillMethod == FillMethod.Radial && image.FillAmount < 1f)
        {
            Sector(image, box, color, turn);
            return;
        }
        bool turned = MathF.Abs(turn) > 1e-4f;
        switch (image.Shape)
        {
            case ImageShape.Circle: Ellipse(box, color, turn); break;
            case ImageShape.Arrow: Arrow(box, color, turn); break;
            case ImageShape.Rectangle or ImageShape.RoundedRectangle when turned: TurnedRectangle(box, fill, color, turn); break;
            case ImageShape.RoundedRectangle when cornerRadius > 0.5f:
                float shorter = MathF.Min(fill.Width, fill.Height);
                if (shorter > 0f) Raylib.DrawRectangleRounded(fill, MathF.Min(1f, 2f * cornerRadius / shorter), 0, color);
                break;
            default: Raylib.DrawRectangleRec(fill, color); break;
        }
    }

    private static void Ellipse(Raylib_cs.Rectangle box, Raylib_cs.Color color, float turn)
    {
        var center = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
        var radius = new Vector2(box.Width / 2f, box.Height / 2f);
        Fan(center, radius, 0f, 2f * MathF.PI, FullTurnSegments, ellipse: true, turn, color);
    }

    /// <summary>The fill's rectangle turned about the box's centre (the window turns clockwise, y down).</summary>
    private static void TurnedRectangle(Raylib_cs.Rectangle box, Raylib_cs.Rectangle fill, Raylib_cs.Color color, float turn)
    {
        var center = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
        var rect = new Raylib_cs.Rectangle(center.X, center.Y, fill.Width, fill.Height);
        Raylib.DrawRectanglePro(rect, new Vector2(center.X - fill.X, center.Y - fill.Y), -turn * (180f / MathF.PI), color);
    }

    /// <summary>An arrow head: its tip at the box's right edge, its barbs at the left corners, a notch between them.</summary>
    private static void Arrow(Raylib_cs.Rectangle box, Raylib_cs.Color color, float turn)
    {
        var center = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
        var half = new Vector2(box.Width / 2f, box.Height / 2f);
        var tip = Turned(center, half, new Vector2(1f, 0f), turn);
        var upper = Turned(center, half, new Vector2(-1f, 1f), turn);
        var notch = Turned(center, half, new Vector2(-0.35f, 0f), turn);
        var lower = Turned(center, half, new Vector2(-1f, -1f), turn);
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(tip.X, tip.Y);
        Rlgl.Vertex2f(upper.X, upper.Y);
        Rlgl.Vertex2f(notch.X, notch.Y);
        Rlgl.Vertex2f(tip.X, tip.Y);
        Rlgl.Vertex2f(notch.X, notch.Y);
        Rlgl.Vertex2f(lower.X, lower.Y);
        Rlgl.End();
    }

    /// <summary>A point of the box given in half-sizes from its centre (y up), turned, in the window's y-down pixels.</summary>
    private static Vector2 Turned(Vector2 center, Vector2 half, Vector2 unit, float turn)
    {
        float x = unit.X * half.X, y = unit.Y * half.Y;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        return new Vector2(center.X + x * cos - y * sin, center.Y - (x * sin + y * cos));
    }

    /// <summary>The pie sector of a radial fill: from the origin edge, clockwise unless asked otherwise (angles y up).</summary>
    private static void Sector(Image image, Raylib_cs.Rectangle box, Raylib_cs.Color color, float turn)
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
        Fan(center, new Vector2(box.Width / 2f, box.Height / 2f), start, sweep, segments, image.Shape == ImageShape.Circle, turn, color);
    }

    /// <summary>Triangles from the centre to the outline (the ellipse, or the box's edge) between two angles.</summary>
    private static void Fan(Vector2 center, Vector2 radius, float start, float sweep, int segments, bool ellipse, float turn, Raylib_cs.Color color)
    {
        Rlgl.CheckRenderBatchLimit(segments * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var previous = Outline(center, radius, start, ellipse, turn);
        for (int i = 1; i <= segments; i++)
        {
            var next = Outline(center, radius, start + sweep * i / segments, ellipse, turn);
            Rlgl.Vertex2f(center.X, center.Y);
            Rlgl.Vertex2f(previous.X, previous.Y);
            Rlgl.Vertex2f(next.X, next.Y);
            previous = next;
        }
        Rlgl.End();
    }

    /// <summary>The outline point in the direction of <paramref name="angle"/> (y up), turned, in the window's y down.</summary>
    private static Vector2 Outline(Vector2 center, Vector2 radius, float angle, bool ellipse, float turn)
    {
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        if (ellipse) return Turned(center, radius, new Vector2(cos, sin), turn);
        float tx = MathF.Abs(cos) > 1e-6f ? radius.X / MathF.Abs(cos) : float.MaxValue;
        float ty = MathF.Abs(sin) > 1e-6f ? radius.Y / MathF.Abs(sin) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return Turned(center, Vector2.One, new Vector2(t * cos, t * sin), turn);
    }
}
