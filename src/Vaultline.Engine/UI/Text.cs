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

    public Text() => RaycastTarget = false;

    public string Content
    {
        get => content;
        set
        {
            value ??= "";
            if (value == content) return;
            content = value;
            runs = null;
            plain = null;
        }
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
    public IReadOnlyList<TextRun> Runs => runs ??= richText ? Engine.RichText.Parse(content)
        : content.Length == 0 ? [] : [new TextRun(content, false, false, null, null)];

    /// <summary>The content as shown, without its tags.</summary>
    public string PlainText => plain ??= richText ? Engine.RichText.Concat(Runs) : content;

    public override string ToString() => $"{base.ToString()} \"{PlainText}\"";
}
