using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Draws <see cref="Text"/> graphics with the UI fonts. Each text keeps its <see cref="TextLayout"/> for as long as the
/// text lives, rebuilt only when what it depends on changes; colours come from the rich-text runs or the text's
/// effective colour (tint and fades included) at draw time, times the tint the drawer passes (a disabled button's for
/// its label), so colour changes and fades cost no layout.
/// </summary>
internal sealed class TextPainter(UiFonts fonts)
{
    private readonly ConditionalWeakTable<Text, TextLayout> layouts = [];

    public void Draw(Text text, Rect screenRect, float screenHeight, Engine.Color tint)
    {
        var runs = text.Runs;
        if (runs.Count == 0 || screenRect.Width <= 0f) return;
        float frameScale = text.RectTransform?.FrameScale.Y ?? 1f;
        float unitScale = text.ScaleFactor * frameScale;
        float size = text.FontSize * unitScale;
        if (size < 1f) return;

        var layout = layouts.GetValue(text, static _ => new TextLayout());
        if (!layout.Matches(runs, size, screenRect.Width, screenRect.Height, text.Alignment))
            layout.Build(runs, size, unitScale, screenRect.Width, screenRect.Height, text.Alignment, fonts);

        var own = text.EffectiveColor * tint;
        var left = screenRect.X;
        var top = screenHeight - screenRect.YMax;
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Codepoint == ' ') continue;
            var color = g.Color is { } c ? (c * tint).WithAlpha(c.A * own.A) : own;
            var position = new Vector2(MathF.Round(left + g.X), MathF.Round(top + g.Y));
            Raylib.DrawTextCodepoint(fonts.For(g.Size, g.Bold), g.Codepoint, position, g.Size, Colors.ToRaylib(color));
        }
    }
}
