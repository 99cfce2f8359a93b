namespace Vaultline.Engine;

/// <summary>
/// A label. <see cref="Content"/> is drawn at <see cref="FontSize"/> (canvas units) with <see cref="Alignment"/> in
/// the box; with <see cref="RichText"/> on, the content's tags (see <see cref="Engine.RichText"/>) are parsed into
/// <see cref="Runs"/> once per change of the content, and <see cref="PlainText"/> is the content without them.
/// Unlike other graphics a text does not take pointers unless <see cref="Graphic.RaycastTarget"/> is turned on, so a
/// label never blocks the button it sits on or anything else.
/// </summary>
public sealed class Text : Graphic
{
    private string content = "";
    private bool richText = true;
    private List<TextRun>? runs;
    private string? plain;
    private char[]? chars;
    private int charCount;
    private bool charsPending;

    public Text() => RaycastTarget = false;

    public string Content
    {
        get
        {
            if (charsPending)
            {
                content = new string(chars!, 0, charCount);
                charsPending = false;
            }
            return content;
        }
        set
        {
            value ??= "";
            charsPending = false;
            if (value == content) return;
            content = value;
            runs = null;
            plain = null;
        }
    }

    /// <summary>The content's characters, read without making a string.</summary>
    public ReadOnlySpan<char> Characters => charsPending ? chars.AsSpan(0, charCount) : content.AsSpan();

    /// <summary>
    /// Sets the content from characters, for labels rewritten every frame: the characters are kept in a buffer of this
    /// label's own and a string is made only when the content is read (to draw it, for instance), so an unchanged or
    /// unread label costs no allocation.
    /// </summary>
    public void SetCharacters(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Characters)) return;
        if (chars == null || chars.Length < value.Length) chars = new char[Math.Max(16, value.Length * 2)];
        value.CopyTo(chars);
        charCount = value.Length;
        charsPending = true;
        runs = null;
        plain = null;
    }

    public int FontSize { get; set; } = 14;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool RichText
    {
        get => richText;
        set
        {
            if (value == richText) return;
            richText = value;
            runs = null;
            plain = null;
        }
    }

    /// <summary>The font size in screen pixels.</summary>
    public float ScreenFontSize => FontSize * ScaleFactor;

    /// <summary>The styled runs of the content (one plain run when rich text is off).</summary>
    public IReadOnlyList<TextRun> Runs => runs ??= richText ? Engine.RichText.Parse(Content)
        : Content.Length == 0 ? [] : [new TextRun(Content, false, false, null, null)];

    /// <summary>The content as shown, without its tags.</summary>
    public string PlainText => plain ??= richText ? Engine.RichText.Concat(Runs) : Content;

    public override string ToString() => $"{base.ToString()} \"{PlainText}\"";
}
