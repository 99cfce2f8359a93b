/*
 * Checks how Text splits its content into styled runs. Describe turns each run into a short
 * notation, so a whole parse can be compared as one string. No engine is launched: Text is created
 * directly, and its runs are computed from its properties alone.
 */
using System.Globalization;

namespace Vaultline.Engine.Tests;

public sealed class RichTextTests
{
    /// <summary>Runs written as text[flags] joined by '|': b bold, i italic, c=RRGGBBAA colour, s=N size.</summary>
    [Theory]
    [InlineData("plain", "plain[]")]
    [InlineData("", "")]
    [InlineData("<b>bold</b> rest", "bold[b]| rest[]")]
    [InlineData("<i>a<b>b</b></i>c", "a[i]|b[bi]|c[]")]
    [InlineData("<color=#FF0000>red</color>", "red[c=FF0000FF]")]
    [InlineData("<color=#00FF0080>half</color>", "half[c=00FF0080]")]
    [InlineData("<color=red>r</color><color=\"green\">g</color>", "r[c=FF0000FF]|g[c=008000FF]")]
    [InlineData("<size=40>big<size=20>small</size>big</size>", "big[s=40]|small[s=20]|big[s=40]")]
    [InlineData("<color=yellow><b>$</b>100</color>", "$[b,c=FFFF00FF]|100[c=FFFF00FF]")]
    [InlineData("<u>under</u>", "<u>under</u>[]")]
    [InlineData("a < b > c", "a < b > c[]")]
    [InlineData("x</b>y", "x</b>y[]")]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>[]")]
    [InlineData("<size=big>x", "<size=big>x[]")]
    [InlineData("<b>open", "open[b]")]
    [InlineData("<<b>x</b>", "<[]|x[b]")]
    [InlineData("<b></b>", "")]
    public void Rich_text_parses_the_subset_and_shows_anything_else_as_text(string content, string expected)
    {
        var text = new Text { Content = content };
        Assert.Equal(expected, string.Join('|', text.Runs.Select(Describe)));
        // PlainText must be exactly the runs' text joined, so unknown or malformed tags stay in
        // both.
        Assert.Equal(string.Concat(text.Runs.Select(r => r.Text)), text.PlainText);
    }

    [Fact]
    public void With_rich_text_off_the_tags_are_plain_text()
    {
        var text = new Text { Content = "<b>x</b>", RichText = false };
        Assert.Equal("<b>x</b>", text.PlainText);
        // PlainText was already read with the tags in it, so switching the flag must discard that
        // result although the content is unchanged.
        text.RichText = true;
        Assert.Equal("x", text.PlainText);
        Assert.Equal("ok", RichText.Strip("<i>o</i>k"));
    }

    /// <summary>
    /// Null colour or size means that no tag set it, and the flag is left out; a plain run ends in
    /// empty brackets.
    /// </summary>
    private static string Describe(TextRun run)
    {
        var flags = new List<string>();
        if (run.Bold || run.Italic) flags.Add((run.Bold ? "b" : "") + (run.Italic ? "i" : ""));
        if (run.Color is { } c) flags.Add("c=" + Hex(c));
        if (run.Size is { } s) flags.Add("s=" + s.ToString(CultureInfo.InvariantCulture));
        return $"{run.Text}[{string.Join(',', flags)}]";
    }

    /// <summary>
    /// Rounds before the cast because truncation could turn 128 / 255 * 255 into 127, giving 7F
    /// where 80 is expected.
    /// </summary>
    private static string Hex(Color c) =>
        string.Concat(new[] { c.R, c.G, c.B, c.A }.Select(v => ((int)MathF.Round(v * 255)).ToString("X2", CultureInfo.InvariantCulture)));
}
