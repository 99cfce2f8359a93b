using Raylib_cs;

namespace Vaultline.Desktop;

/// <summary>How far the pen moves for one glyph of a loaded font drawn at a given pixel size.</summary>
internal static class GlyphMetrics
{
    public static unsafe float Advance(Font font, int codepoint, float size)
    {
        int index = Raylib.GetGlyphIndex(font, codepoint);
        float advance = font.Glyphs[index].AdvanceX;
        if (advance <= 0f) advance = font.Recs[index].Width;
        return advance * size / font.BaseSize;
    }
}
