using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>One glyph of a laid-out text: where its top-left goes from the box's top-left corner (pixels, y down), and its style.</summary>
internal readonly record struct PlacedGlyph(int Codepoint, float X, float Y, float Size, bool Bold, Engine.Color? Color);

/// <summary>
/// A text's glyphs placed in its box: broken into lines at newlines and, where a line would run past the box, at the
/// last space (or mid-word when a word alone is too wide); each line aligned across the box and the block of lines
/// aligned down it, per the text's alignment. Built again only when the text, its size, its box or its alignment
/// change (<see cref="Matches"/>), so drawing an unchanged text allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Line height as a multiple of the largest font size on the line.</summary>
    private const float LineSpacing = 1.2f;

    /// <summary>How far a glyph's top sits below its line's top per pixel it is smaller than the line's largest (keeps mixed sizes on one baseline).</summary>
    private const float BaselineShare = 0.8f;

    private readonly List<PlacedGlyph> glyphs = [];
    private readonly List<float> advances = [];
    private readonly List<int> lineStarts = [];
    private IReadOnlyList<TextRun>? runs;
    private float pixelSize, width, height;
    private TextAnchor alignment;

    public IReadOnlyList<PlacedGlyph> Glyphs => glyphs;

    public bool Matches(IReadOnlyList<TextRun> textRuns, float size, float boxWidth, float boxHeight, TextAnchor anchor) =>
        ReferenceEquals(runs, textRuns) && pixelSize == size && width == boxWidth && height == boxHeight && alignment == anchor;

    /// <summary>
    /// Lays the runs out at <paramref name="size"/> pixels; a run with a size of its own (canvas units) is scaled by
    /// <paramref name="unitScale"/> pixels per unit.
    /// </summary>
    public void Build(IReadOnlyList<TextRun> textRuns, float size, float unitScale, float boxWidth, float boxHeight, TextAnchor anchor, UiFonts fonts)
    {
        runs = textRuns;
        pixelSize = size;
        width = boxWidth;
        height = boxHeight;
        alignment = anchor;
        glyphs.Clear();
        advances.Clear();
        lineStarts.Clear();
        lineStarts.Add(0);

        float pen = 0f;
        int lastSpace = -1;
        for (int r = 0; r < textRuns.Count; r++)
        {
            var run = textRuns[r];
            float runSize = run.Size is { } s ? s * unitScale : size;
            string text = run.Text;
            for (int i = 0; i < text.Length; i++)
            {
                int codepoint = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) codepoint = char.ConvertToUtf32(text[i], text[++i]);
                if (codepoint == '\r') continue;
                if (codepoint == '\n')
                {
                    lineStarts.Add(glyphs.Count);
                    pen = 0f;
                    lastSpace = -1;
                    continue;
                }
                if (codepoint == '\t') codepoint = ' ';
                float advance = GlyphMetrics.Advance(fonts.For(runSize, run.Bold), codepoint, runSize);
                bool space = codepoint == ' ';
                if (!space && pen + advance > boxWidth + 0.5f && glyphs.Count > lineStarts[^1])
                {
                    pen = Wrap(lastSpace >= 0 ? lastSpace + 1 : glyphs.Count);
                    lastSpace = -1;
                }
                glyphs.Add(new PlacedGlyph(codepoint, pen, 0f, runSize, run.Bold, run.Color));
                advances.Add(advance);
                if (space) lastSpace = glyphs.Count - 1;
                pen += advance;
            }
        }
        Align(boxWidth, boxHeight, anchor.ToFraction());
    }

    /// <summary>Starts a new line at glyph <paramref name="breakAt"/>, moving the glyphs from there on to it; returns its pen.</summary>
    private float Wrap(int breakAt)
    {
        lineStarts.Add(breakAt);
        if (breakAt >= glyphs.Count) return 0f;
        float shift = glyphs[breakAt].X;
        for (int i = breakAt; i < glyphs.Count; i++) glyphs[i] = glyphs[i] with { X = glyphs[i].X - shift };
        return glyphs[^1].X + advances[^1];
    }

    private void Align(float boxWidth, float boxHeight, System.Numerics.Vector2 fraction)
    {
        float total = 0f;
        for (int l = 0; l < lineStarts.Count; l++) total += LineSize(l) * LineSpacing;
        float top = (boxHeight - total) * (1f - fraction.Y);
        for (int l = 0; l < lineStarts.Count; l++)
        {
            int start = lineStarts[l], end = LineEnd(l);
            float lineWidth = 0f;
            for (int i = start; i < end; i++)
                if (glyphs[i].Codepoint != ' ') lineWidth = MathF.Max(lineWidth, glyphs[i].X + advances[i]);
            float left = (boxWidth - lineWidth) * fraction.X;
            float lineSize = LineSize(l);
            for (int i = start; i < end; i++)
            {
                var g = glyphs[i];
                glyphs[i] = g with { X = left + g.X, Y = top + (lineSize - g.Size) * BaselineShare };
            }
            top += lineSize * LineSpacing;
        }
    }

    private int LineEnd(int line) => line + 1 < lineStarts.Count ? lineStarts[line + 1] : glyphs.Count;

    /// <summary>The largest glyph size on a line; the text's size for an empty one.</summary>
    private float LineSize(int line)
    {
        float size = 0f;
        for (int i = lineStarts[line], end = LineEnd(line); i < end; i++) size = MathF.Max(size, glyphs[i].Size);
        return size > 0f ? size : pixelSize;
    }
}
