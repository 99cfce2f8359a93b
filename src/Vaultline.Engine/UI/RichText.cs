using System.Globalization;
using System.Text;

namespace Vaultline.Engine;

/// <summary>A stretch of text drawn in one style; null colour or size means the text's own.</summary>
public readonly record struct TextRun(string Text, bool Bold, bool Italic, Color? Color, int? Size);

/// <summary>
/// The rich-text subset of <see cref="Text"/>: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c>,
/// <c>&lt;color=#RRGGBBAA&gt;</c>, <c>&lt;color=name&gt;</c> (the usual rich-text colour names, value optionally in
/// quotes) and <c>&lt;size=N&gt;</c>, each closed by its own closing tag and nestable. Anything else that looks like a
/// tag (an unknown tag, a bad value, a closing tag with nothing open) is shown as text. A tag left open runs to the end.
/// Adjacent text of one style forms one run; empty runs are dropped.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00FFFF), ["black"] = Hex(0x000000), ["blue"] = Hex(0x0000FF), ["brown"] = Hex(0xA52A2A),
        ["cyan"] = Hex(0x00FFFF), ["darkblue"] = Hex(0x0000A0), ["fuchsia"] = Hex(0xFF00FF), ["green"] = Hex(0x008000),
        ["grey"] = Hex(0x808080), ["gray"] = Hex(0x808080), ["lightblue"] = Hex(0xADD8E6), ["lime"] = Hex(0x00FF00),
        ["magenta"] = Hex(0xFF00FF), ["maroon"] = Hex(0x800000), ["navy"] = Hex(0x000080), ["olive"] = Hex(0x808000),
        ["orange"] = Hex(0xFFA500), ["purple"] = Hex(0x800080), ["red"] = Hex(0xFF0000), ["silver"] = Hex(0xC0C0C0),
        ["teal"] = Hex(0x008080), ["white"] = Hex(0xFFFFFF), ["yellow"] = Hex(0xFFFF00),
    };

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var pending = new StringBuilder();
        int bold = 0, italic = 0;
        var colors = new List<Color>();
        var sizes = new List<int>();

        void Flush()
        {
            if (pending.Length == 0) return;
            var style = new TextRun("", bold > 0, italic > 0, colors.Count > 0 ? colors[^1] : null, sizes.Count > 0 ? sizes[^1] : null);
            if (runs.Count > 0 && runs[^1] with { Text = "" } == style) runs[^1] = runs[^1] with { Text = runs[^1].Text + pending };
            else runs.Add(style with { Text = pending.ToString() });
            pending.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            int close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0 || text.AsSpan(i + 1, close - i - 1).Contains('<'))
            {
                pending.Append(text[i++]);
                continue;
            }
            // The text so far keeps the style it had; a run of the same style continues across a literal tag.
            Flush();
            if (!Apply(text.AsSpan(i + 1, close - i - 1), ref bold, ref italic, colors, sizes)) pending.Append(text, i, close - i + 1);
            i = close + 1;
        }
        Flush();
        return runs;
    }

    /// <summary>The text with every recognised tag removed.</summary>
    public static string Strip(string text) => Concat(Parse(text));

    /// <summary>The texts of the runs, one after another.</summary>
    public static string Concat(IReadOnlyList<TextRun> runs)
    {
        if (runs.Count == 0) return "";
        if (runs.Count == 1) return runs[0].Text;
        var sb = new StringBuilder();
        foreach (var run in runs) sb.Append(run.Text);
        return sb.ToString();
    }

    /// <summary>Applies one tag's effect to the style; false when it is not a tag of the subset (shown as text).</summary>
    private static bool Apply(ReadOnlySpan<char> tag, ref int bold, ref int italic, List<Color> colors, List<int> sizes)
    {
        if (tag.SequenceEqual("b")) { bold++; return true; }
        if (tag.SequenceEqual("i")) { italic++; return true; }
        if (tag.SequenceEqual("/b")) return Pop(ref bold);
        if (tag.SequenceEqual("/i")) return Pop(ref italic);
        if (tag.SequenceEqual("/color")) return PopList(colors);
        if (tag.SequenceEqual("/size")) return PopList(sizes);
        if (tag.StartsWith("color="))
        {
            if (!TryColor(Unquote(tag[6..]), out var c)) return false;
            colors.Add(c);
            return true;
        }
        if (tag.StartsWith("size="))
        {
            if (!int.TryParse(Unquote(tag[5..]), NumberStyles.None, CultureInfo.InvariantCulture, out int size) || size <= 0) return false;
            sizes.Add(size);
            return true;
        }
        return false;
    }

    private static bool Pop(ref int depth)
    {
        if (depth == 0) return false;
        depth--;
        return true;
    }

    private static bool PopList<T>(List<T> stack)
    {
        if (stack.Count == 0) return false;
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value.ToString(), out color);
        return Named.TryGetValue(value.ToString(), out color);
    }

    private static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
