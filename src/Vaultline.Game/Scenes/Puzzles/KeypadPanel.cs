/*
 * Builds the keypad puzzle inside a shared PuzzleFrame and hands the frame the keypad's pass and
 * failure events as its outcome. A locker1Script on the card runs the puzzle; this code gives it
 * the code labels, screen, tries text, keys and sounds. A screenColorCal listens to the same two
 * events to recolour the screen and keys, so it is set up after the keys exist.
 */
using Vaultline.Engine;
using Vaultline.Game.City.Minigames;
using Vaultline.Game.Content.Audio;

namespace Vaultline.Game.Scenes.Puzzles;

/// <summary>
/// The door keypad's panel: a note of four codes the crew found (one is right), the screen, the tries left and the
/// keys 0 to 9 with delete and enter, and a rewarded skip; the screen and keys turn green on a pass and red on a failure.
/// </summary>
internal static class KeypadPanel
{
    /// <summary>
    /// Number of code labels on the note. They are 66 apart, so the fourth ends at -70 - 198 - 56 =
    /// -324, inside the 360 high note; a fifth would not fit.
    /// </summary>
    public const int Clues = 4;

    public static PuzzlePanel Open(SceneObject canvas)
    {
        var frame = PuzzleFrame.Open(canvas, "Keypad", "DOOR KEYPAD",
            "One of the codes on the note opens the door. Four digits enter a code; you have four tries.");
        var card = frame.Card;
        var keypad = card.SceneObject.AddComponent<locker1Script>();
        var beep = card.SceneObject.AddComponent<AudioSource>();
        beep.PlayOnAwake = false;
        beep.Clip = PuzzleClips.Wrong;
        keypad.access = PuzzleClips.Success;

        var note = Ui.Image(card, "Note", UiLayout.Center(300f, 360f, -300f, -10f), new Color(0.93f, 0.88f, 0.72f), ImageShape.RoundedRectangle);
        Ui.Text(note, "Heading", "CODES", UiLayout.At(TextAnchor.UpperCenter, 0f, -14f, 260f, 40f), 28, new Color(0.3f, 0.25f, 0.2f));
        keypad.numbers = new Text[Clues];
        for (int i = 0; i < Clues; i++)
            keypad.numbers[i] = Ui.Text(note, "Code " + i, "", UiLayout.At(TextAnchor.UpperCenter, 0f, -70f - i * 66f, 260f, 56f), 42, new Color(0.15f, 0.12f, 0.1f));

        var screenBox = Ui.Image(card, "Screen", UiLayout.Center(380f, 80f, 140f, 180f), new Color(0.05f, 0.12f, 0.08f), ImageShape.RoundedRectangle);
        keypad.screen = Ui.Text(screenBox, "Digits", "", UiLayout.Fill, 52, new Color(0.4f, 1f, 0.5f));
        keypad.remainingTries = Ui.Text(card, "Tries", "You have 4 tries to unlock", UiLayout.Center(420f, 36f, 140f, 122f), 24, PuzzleFrame.Faint);

        var keys = new Button[12];
        string[] labels = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "DEL", "0", "OK"];
        for (int i = 0; i < labels.Length; i++)
        {
            // A local copy for each pass, so every digit key's lambda keeps its own label; reading
            // labels[i] inside it would use the value of i after the loop.
            string label = labels[i];
            // Fills rows of three from the top left: "0" is index 10, so it sits in column 1, row
            // 3, at x = 140, y = -184.
            float x = 40f + (i % 3) * 100f, y = 50f - (i / 3) * 78f;
            Action press = label switch
            {
                "DEL" => keypad.remove,
                "OK" => keypad.enter,
                _ => () => keypad.Num(label),
            };
            keys[i] = Ui.Button(card, "Key " + label, label, UiLayout.Center(88f, 66f, x, y), press, PuzzleFrame.Steel, label.Length > 1 ? 24 : 34);
        }
        keypad.buttons = keys;
        var look = screenBox.SceneObject.AddComponent<screenColorCal>();
        // Takes the images from the finished keys, in key order, so it must come after the loop.
        look.buttons = [.. keys.Select(k => k.SceneObject.GetComponent<Image>()!)];
        look.success = new Color(0.05f, 0.3f, 0.12f);
        look.wrong = new Color(0.35f, 0.06f, 0.06f);
        keypad.OnPass.Wire(look.ShowSuccess);
        keypad.OnFailure.Wire(look.ShowWrong);
        Ui.Button(card, "Skip", "SKIP  \u25B6 AD", UiLayout.Center(180f, 60f, 400f, -20f), keypad.SkipLock, new Color(0.7f, 0.45f, 0.1f), 24);
        return frame.Done(keypad.OnPass, keypad.OnFailure);
    }
}
