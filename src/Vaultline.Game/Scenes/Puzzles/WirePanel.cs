/*
 * Lays out the wire puzzle on a shared frame and hands its images to one wiresGame on the card,
 * which supplies both result events. The top light, bottom light and wire of a column share one
 * index, so the three arrays must be filled in the same order.
 */
using Vaultline.Engine;
using Vaultline.Game.City.Minigames;

namespace Vaultline.Game.Scenes.Puzzles;

/// <summary>
/// The wire panel: three lights along the top that take turns, three along the bottom of which one is lit, three dull
/// wires between them (each with its joined, bright wire hidden under it) and the tries left.
/// </summary>
internal static class WirePanel
{
    public static PuzzlePanel Open(SceneObject canvas)
    {
        var frame = PuzzleFrame.Open(canvas, "Wires", "BYPASS THE ALARM WIRES",
            "Tap a wire when the lit top light stands over the lit bottom light. Join three wires.");
        var card = frame.Card;
        var board = Ui.Image(card, "Board", UiLayout.Center(560f, 440f, -120f, -10f), new Color(0.12f, 0.16f, 0.2f), ImageShape.RoundedRectangle);
        var game = card.SceneObject.AddComponent<wiresGame>();
        game.bg = board;
        game.bgs = [new Color(0.12f, 0.2f, 0.2f), new Color(0.12f, 0.25f, 0.18f), new Color(0.1f, 0.3f, 0.14f)];
        game.circles = new Image[3];
        game.circlesdown = new Image[3];
        game.wires = new Image[3];
        Color[] colours = [new(0.9f, 0.25f, 0.2f), new(0.25f, 0.55f, 0.95f), new(0.95f, 0.8f, 0.2f)];
        for (int i = 0; i < 3; i++)
        {
            // Columns stand at x -160, 0 and 160 from the board's centre.
            float x = (i - 1) * 160f;
            game.circles[i] = Light(board, "Top " + i, x, 170f);
            game.circlesdown[i] = Light(board, "Bottom " + i, x, -170f);
            var wire = Ui.Image(board, "Wire " + i, UiLayout.Center(34f, 220f, x, 0f), colours[i] * new Color(0.55f, 0.55f, 0.55f), ImageShape.RoundedRectangle);
            // The bright wire is laid out on the board exactly over the dull one, then made its
            // child and hidden. It takes no raycasts, so once shown it does not catch taps meant
            // for the wire under it.
            var joined = Ui.Image(board, "Joined " + i, UiLayout.Center(34f, 220f, x, 0f), colours[i], ImageShape.RoundedRectangle);
            joined.RaycastTarget = false;
            joined.SceneObject.SetParent(wire.SceneObject, true);
            joined.SceneObject.SetActive(false);
            game.wires[i] = wire;
        }
        Ui.Text(card, "TriesTitle", "TRIES LEFT", UiLayout.Center(260f, 40f, 330f, 60f), 26, PuzzleFrame.Faint);
        game.trytext = Ui.Text(card, "Tries", "7", UiLayout.Center(200f, 90f, 330f, 0f), 72, PuzzleFrame.Brass);
        // A failure event goes along too, on which PuzzleStation fires Jammed and closes the panel
        // 1.5 seconds later.
        return frame.Done(game.OnPass, game.OnFailure);
    }

    private static Image Light(UiParent board, string name, float x, float y)
    {
        var light = Ui.Image(board, name, UiLayout.Center(54f, 54f, x, y), Color.White, ImageShape.Circle);
        light.RaycastTarget = false;
        return light;
    }
}
