using Vaultline.Engine;

namespace Vaultline.Game.Scenes.Puzzles;

/// <summary>One lock puzzle opened on the screen: its root (destroyed when it closes), its close button and the events its result comes by.</summary>
internal sealed record PuzzlePanel(SceneObject Root, Button Close, WiredEvent Pass, WiredEvent? Failure);

/// <summary>
/// The frame every lock puzzle opens in: a veil over the level, a card with the puzzle's title and how to play it, and a
/// close button (which backs out and leaves the lock as it was). The puzzle's own parts go on <see cref="Card"/>.
/// </summary>
internal sealed record PuzzleFrame(SceneObject Root, Image Card, Button Close)
{
    public static readonly Color CardColor = new(0.1f, 0.12f, 0.16f, 0.97f);
    public static readonly Color Ink = new(0.92f, 0.93f, 0.95f);
    public static readonly Color Faint = new(0.6f, 0.63f, 0.7f);
    public static readonly Color Brass = new(0.85f, 0.68f, 0.3f);
    public static readonly Color Steel = new(0.36f, 0.39f, 0.44f);

    public static PuzzleFrame Open(SceneObject canvas, string name, string title, string hint)
    {
        var veil = Ui.Panel(canvas, name, new Color(0.02f, 0.03f, 0.05f, 0.78f));
        var card = Ui.Image(veil, "Card", UiLayout.Center(1000f, 620f), CardColor, ImageShape.RoundedRectangle);
        Ui.Text(card, "Title", title, UiLayout.At(TextAnchor.UpperCenter, 0f, -18f, 900f, 60f), 44, Brass);
        Ui.Text(card, "Hint", hint, UiLayout.At(TextAnchor.LowerCenter, 0f, 16f, 900f, 44f), 22, Faint);
        var close = Ui.Button(card, "Close", "X", UiLayout.At(TextAnchor.UpperRight, -16f, -16f, 64f, 64f), null, new Color(0.4f, 0.2f, 0.2f), 30);
        return new PuzzleFrame(veil.SceneObject, card, close);
    }

    public PuzzlePanel Done(WiredEvent pass, WiredEvent? failure) => new(Root, Close, pass, failure);
}
