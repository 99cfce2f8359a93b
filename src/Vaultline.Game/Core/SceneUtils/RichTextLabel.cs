using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>
/// A label that shows rich text (bold, italic, colour and size tags): it keeps the <see cref="Text"/> on its object,
/// adding one when there is none, with rich text on. Readable and writable from the moment it exists, so a behaviour
/// that wakes before it can already take its content.
/// </summary>
public sealed class RichTextLabel : Behaviour
{
    private Text? label;

    public string Content
    {
        get => Label.Content;
        set => Label.Content = value;
    }

    /// <summary>The content as shown, without its tags.</summary>
    public string PlainText => Label.PlainText;

    public Text Label
    {
        get
        {
            if (label.IsAlive()) return label!;
            label = GetComponent<Text>() ?? SceneObject.AddComponent<Text>();
            label.RichText = true;
            return label;
        }
    }

    public override void Awake() => _ = Label;
}
