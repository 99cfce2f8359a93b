using System.Collections;
using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>
/// Types a label's text out one character at a time, optionally followed by a cursor-like <see cref="leadingChar"/>.
/// The full text (<see cref="writer"/>) is taken from the labels on creation and never changes afterwards. Typing
/// starts when the behaviour is enabled (with <see cref="startOnEnable"/>) or when a plane collision begins (with
/// <see cref="startOnCollision"/>), restarts from the beginning each time, and runs on both labels in parallel when
/// both are set; it stops when the behaviour is disabled or the collision ends. All waits are in scaled time.
/// </summary>
public sealed class TextTypeWriter : Behaviour
{
#pragma warning disable CS8981 // Scenes name these values by their lower-case names.
    public enum options
#pragma warning restore CS8981
    {
        clear = 0,
        complete = 1,
    }

    public Text? text;
    public RichTextLabel? tmpProText;
    public string writer = "";
    public float delayBeforeStart;
    public float timeBtwChars = 0.1f;
    public string leadingChar = "";
    public bool leadingCharBeforeDelay;
    public bool startOnEnable;
    public bool clearAtStart;
    public bool startOnCollision;
    public options collisionExitOptions;

    public override void Awake()
    {
        if (text != null) writer = text.Content;
        if (tmpProText != null) writer = tmpProText.Content;
    }

    public override void Start()
    {
        if (!clearAtStart) return;
        if (text != null) text.Content = "";
        if (tmpProText != null) tmpProText.Content = "";
    }

    public override void OnEnable()
    {
        Log.Info("On Enable!");
        if (startOnEnable) StartTypewriter();
    }

    public override void OnDisable() => StopAllRoutines();

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        Log.Info("Collision!");
        if (startOnCollision) StartTypewriter();
    }

    public override void OnCollisionExit2D(Collision2D collision)
    {
        string shown = collisionExitOptions == options.complete ? writer : "";
        if (text != null) text.Content = shown;
        if (tmpProText != null) tmpProText.Content = shown;
        StopAllRoutines();
    }

    private void StartTypewriter()
    {
        StopAllRoutines();
        if (text != null) StartTyping(new Label(text, null));
        if (tmpProText != null) StartTyping(new Label(null, tmpProText));
    }

    private void StartTyping(Label label)
    {
        label.Content = "";
        StartRoutine(TypeWriter(label));
    }

    private IEnumerator TypeWriter(Label label)
    {
        label.Content = leadingCharBeforeDelay ? leadingChar : "";
        yield return Wait.Seconds(delayBeforeStart);
        foreach (char c in writer)
        {
            label.Content = NextStep(label.Content, c);
            yield return Wait.Seconds(timeBtwChars);
        }
        label.Content = WithoutLeading(label.Content);
    }

    /// <summary>The shown text with its trailing leading string replaced by the next character and the leading string again.</summary>
    private string NextStep(string shown, char next)
    {
        var kept = shown.Length > 0 ? WithoutLeadingSpan(shown) : [];
        return string.Concat(kept, [next], leadingChar);
    }

    private string WithoutLeading(string shown) => leadingChar.Length == 0 ? shown : WithoutLeadingSpan(shown).ToString();

    /// <summary>The shown text less as many characters as the leading string has, never fewer than none.</summary>
    private ReadOnlySpan<char> WithoutLeadingSpan(string shown) => shown.AsSpan(0, shown.Length - Math.Min(shown.Length, leadingChar.Length));

    /// <summary>One of the two kinds of label the typewriter writes into.</summary>
    private readonly struct Label(Text? plain, RichTextLabel? rich)
    {
        public string Content
        {
            get => plain?.Content ?? rich!.Content;
            set
            {
                if (plain != null) plain.Content = value;
                else rich!.Content = value;
            }
        }
    }
}
