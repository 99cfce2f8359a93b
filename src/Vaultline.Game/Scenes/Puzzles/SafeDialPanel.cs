/*
 * Builds the safe puzzle on a shared frame and sets up two game components: a lockerLock on the
 * dial, given the touch pad, the sounds and the light, and a lockNumberdetect on a fixed sensor,
 * given the same light, the digits' colliders, the clue rows and the answer boxes. No state is
 * kept here once Open returns; the panel handed back carries the detector's pass event, which the
 * caller wires to learn the result.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Minigames;
using Vaultline.Game.Content.Audio;
using Vaultline.Platform.Touchpad;

namespace Vaultline.Game.Scenes.Puzzles;

/// <summary>
/// The safe dial's panel: a dial of ten numbered positions turned by dragging across it, the detector and lock light at
/// 12 o'clock, the three clue rows (the second and third shown as their stage comes) and the answer strip.
/// </summary>
internal static class SafeDialPanel
{
    public const int Positions = 10;

    public static PuzzlePanel Open(SceneObject canvas)
    {
        var frame = PuzzleFrame.Open(canvas, "SafeDial", "CRACK THE SAFE",
            "Drag across the dial to turn it. Let go with a clue number at the top: the light turns green.");
        var card = frame.Card;

        var dial = Ui.Image(card, "Dial", UiLayout.Center(380f, 380f, -230f, -10f), PuzzleFrame.Steel, ImageShape.Circle);
        // Rim and hub take no raycasts, so a drag that starts on them reaches the dial, which
        // holds the pad.
        Ui.Image(dial, "Rim", UiLayout.Center(300f, 300f), new Color(0.22f, 0.24f, 0.28f), ImageShape.Circle).RaycastTarget = false;
        Ui.Image(dial, "Hub", UiLayout.Center(90f, 90f), PuzzleFrame.Brass, ImageShape.Circle).RaycastTarget = false;
        var pad = dial.SceneObject.AddComponent<TouchPad>();
        var source = dial.SceneObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = PuzzleClips.Tick;

        // One array in two halves: 0 to 9 are the printed digits, 10 to 19 their colliders, so
        // digit 3 is marks[3] and its collider is marks[13], also kept as pickers[3].
        var marks = new RectTransform[Positions * 2];
        var pickers = new SceneObject[Positions];
        for (int i = 0; i < Positions; i++)
        {
            var label = Ui.Text(dial, "Mark " + i, i.ToString(), UiLayout.Center(44f, 44f), 30, PuzzleFrame.Ink);
            marks[i] = label.SceneObject.GetComponent<RectTransform>()!;
            var picker = Ui.Rect(dial, "Position " + i, UiLayout.Center(26f, 26f));
            picker.SceneObject.AddComponent<BoxCollider2D>().Size = new Vector2(26f, 26f);
            marks[Positions + i] = picker;
            pickers[i] = picker.SceneObject;
        }
        // Two DialFace components share the dial, one for each half. A range of an array is a
        // copy, so both slices must be taken after the loop has filled it.
        var face = dial.SceneObject.AddComponent<DialFace>();
        face.Dial = dial.RectTransform;
        face.Marks = marks[..Positions];
        var points = dial.SceneObject.AddComponent<DialFace>();
        points.Dial = dial.RectTransform;
        points.Marks = marks[Positions..];

        var lockLight = Ui.Image(card, "LockLight", UiLayout.Center(40f, 40f, -230f, 215f), Color.White, ImageShape.Circle);
        // The sensor is a child of the card, not of the dial, so it stays put when the dial turns.
        // At y 130 it is 140 above the dial's centre (-10), just inside the rim's radius of 150.
        var detectorRect = Ui.Rect(card, "Detector", UiLayout.Center(12f, 12f, -230f, 130f));
        var sensor = detectorRect.SceneObject.AddComponent<CircleCollider2D>();
        sensor.Radius = 6f;
        sensor.IsTrigger = true;
        Ui.Image(card, "Pointer", UiLayout.Center(10f, 40f, -230f, 182f), PuzzleFrame.Brass).RaycastTarget = false;

        var dialLock = dial.SceneObject.AddComponent<lockerLock>();
        dialLock.pad = pad;
        dialLock.pos = dial.RectTransform;
        dialLock.aud = source;
        dialLock.tempClip = PuzzleClips.Tick;
        dialLock.clip = PuzzleClips.Found;
        dialLock.lockSpin = PuzzleClips.Spin;
        dialLock.successClip = PuzzleClips.Success;
        dialLock.wrong = PuzzleClips.Wrong;
        dialLock.pin = lockLight;

        var detector = detectorRect.SceneObject.AddComponent<lockNumberdetect>();
        detector.lockerImg = lockLight;
        detector.pickers = pickers;
        Ui.Text(card, "CluesTitle", "CLUES", UiLayout.Center(400f, 40f, 250f, 190f), 26, PuzzleFrame.Faint);
        detector.nums = Row(card, "Row1", 3, 250f, 130f);
        // Rows two and three sit in slots that start inactive. The first row has no slot, so
        // slots[0] is the second row and slots[1] the third.
        var second = Ui.Rect(card, "Slot2", UiLayout.Center(400f, 70f, 250f, 50f));
        detector.nums2 = Row(second, "Row2", 2, 0f, 0f);
        var third = Ui.Rect(card, "Slot3", UiLayout.Center(400f, 70f, 250f, -30f));
        detector.nums3 = Row(third, "Row3", 2, 0f, 0f);
        second.SceneObject.SetActive(false);
        third.SceneObject.SetActive(false);
        detector.slots = [second.SceneObject, third.SceneObject];

        Ui.Text(card, "AnswerTitle", "COMBINATION", UiLayout.Center(400f, 40f, 250f, -110f), 26, PuzzleFrame.Faint);
        detector.correctNums = new Text[3];
        for (int i = 0; i < 3; i++)
        {
            var box = Ui.Image(card, "Answer " + i, UiLayout.Center(90f, 80f, 150f + i * 100f, -170f), new Color(0.16f, 0.18f, 0.22f), ImageShape.RoundedRectangle);
            var digit = Ui.Text(box, "Digit", "", UiLayout.Fill, 44, PuzzleFrame.Brass);
            Ui.Text(digit, "Placeholder", "?", UiLayout.Fill, 44, PuzzleFrame.Faint);
            detector.correctNums[i] = digit;
        }
        // With no failure event, PuzzleStation closes this panel only on a pass or by the close
        // button.
        return frame.Done(detector.OnPass, null);
    }

    /// <summary>A row of candidate numbers centred at (<paramref name="x"/>, <paramref name="y"/>) of its parent.</summary>
    private static Text[] Row(UiParent parent, string name, int count, float x, float y)
    {
        var texts = new Text[count];
        // Starting half the span to the left centres the row: three chips around x 250 land on
        // 140, 250 and 360, two around 0 on -55 and 55.
        float width = 110f, left = -(count - 1) * width / 2f;
        for (int i = 0; i < count; i++)
        {
            var chip = Ui.Image(parent, name + " " + i, UiLayout.Center(90f, 64f, x + left + i * width, y), new Color(0.18f, 0.2f, 0.25f), ImageShape.RoundedRectangle);
            texts[i] = Ui.Text(chip, "Number", "", UiLayout.Fill, 36, PuzzleFrame.Ink);
        }
        return texts;
    }
}
