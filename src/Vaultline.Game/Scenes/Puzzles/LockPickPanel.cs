using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Minigames;
using Vaultline.Game.Content.Audio;
using Vaultline.Platform.Tweening;

namespace Vaultline.Game.Scenes.Puzzles;

/// <summary>
/// The lock pick's panel: the lock with its five pins, the pick sweeping under them, the five lights of the set pins,
/// the PUSH button that drives the pick up, and a rewarded skip. The first time the pick comes under the last pin, a
/// tutorial slows the game and says to push now; pushing or closing the panel brings the time back.
/// </summary>
internal static class LockPickPanel
{
    public const int Pins = 5;
    public const float PinSpacing = 50f, PinY = -36f;
    public const float TutorialTimeScale = 0.2f;

    /// <summary>The height of the pick's tip at rest, in the lock's space: its top edge, less half its length, plus the tip's offset.</summary>
    private const float TipRestY = lockpicker.Bottom - 75f + 69f;

    public static PuzzlePanel Open(SceneObject canvas)
    {
        var frame = PuzzleFrame.Open(canvas, "LockPick", "PICK THE LOCK",
            "Press PUSH while the pick is under a pin. Set all five pins to open the lock.");
        var card = frame.Card;
        var body = Ui.Image(card, "Lock", UiLayout.Center(420f, 330f, -160f, 10f), new Color(0.5f, 0.4f, 0.22f), ImageShape.RoundedRectangle);
        Ui.Image(body, "Keyway", UiLayout.Center(320f, 230f), new Color(0.14f, 0.12f, 0.1f), ImageShape.RoundedRectangle).RaycastTarget = false;

        var lights = new Animator[Pins];
        for (int i = 0; i < Pins; i++)
        {
            float x = (i - (Pins - 1) / 2f) * PinSpacing;
            var pin = Ui.Image(body, "Pin " + i, UiLayout.Center(36f, 60f, x, PinY + 30f), new Color(0.7f, 0.72f, 0.75f), ImageShape.RoundedRectangle);
            pin.RaycastTarget = false;
            pin.SceneObject.Tag = lockpicker.PinTag;
            var bump = pin.SceneObject.AddComponent<BoxCollider2D>();
            bump.Size = new Vector2(36f, 60f);
            Marked(pin.SceneObject);

            var light = Ui.Image(card, "Light " + i, UiLayout.Center(34f, 34f, 200f + i * 48f, 60f), new Color(0.25f, 0.27f, 0.3f), ImageShape.Circle);
            lights[i] = Marked(light.SceneObject);
        }

        var carriage = Ui.Rect(body, "Carriage", UiLayout.Center(20f, 20f, 0f, 0f));
        var sway = carriage.SceneObject.AddComponent<Animator>();
        carriage.SceneObject.AddComponent<PickSway>().Animator = sway;
        var pick = Ui.Image(carriage, "Pick", new UiLayout(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 1f), new(0f, lockpicker.Bottom), new(12f, 150f)),
            new Color(0.82f, 0.84f, 0.88f), ImageShape.RoundedRectangle);
        pick.RaycastTarget = false;
        var tip = pick.SceneObject.AddComponent<BoxCollider2D>();
        tip.IsTrigger = true;
        tip.Size = new Vector2(12f, 12f);
        tip.Offset = new Vector2(0f, 69f);
        var tween = pick.SceneObject.AddComponent<TweenPosition>();
        tween.From = new Vector2(0f, lockpicker.Bottom);
        tween.To = new Vector2(0f, lockpicker.PinTop);
        tween.Duration = 0.45f;
        tween.Style = TweenStyle.PingPongOnce;
        tween.Enabled = false;
        var clink = pick.SceneObject.AddComponent<AudioSource>();
        clink.PlayOnAwake = false;
        clink.Clip = PuzzleClips.Pin;

        var picker = pick.SceneObject.AddComponent<lockpicker>();
        picker.position = tween;
        picker.anim = sway;
        picker.pos = pick.RectTransform;
        picker.lockers = lights;
        picker.aud = clink;
        Ui.Text(card, "Lights", "PINS SET", UiLayout.Center(260f, 36f, 296f, 110f), 24, PuzzleFrame.Faint);
        var push = Ui.Button(card, "Push", "PUSH", UiLayout.Center(240f, 96f, 296f, -60f), picker.OnClickPositionChange, new Color(0.2f, 0.55f, 0.3f), 38);
        Ui.Button(card, "Skip", "SKIP  \u25B6 AD", UiLayout.Center(200f, 60f, 296f, -180f), picker.SkipLock, new Color(0.7f, 0.45f, 0.1f), 24);
        Tutorial(card, body, push, frame.Close);
        return frame.Done(picker.OnPass, null);
    }

    /// <summary>
    /// A zone under the last pin, where the sway slows before it turns, that the tip sweeps into; it switches on the
    /// slow motion and its cue over the lock, which the next push or the close button switches off again.
    /// </summary>
    private static void Tutorial(Image card, Image body, Button push, Button close)
    {
        var cue = Ui.Image(card, "Tutorial", UiLayout.Center(360f, 52f, -160f, 204f), PuzzleFrame.Brass, ImageShape.RoundedRectangle);
        cue.RaycastTarget = false;
        Ui.Text(cue, "Label", "NOW!  PRESS PUSH", UiLayout.Fill, 30, new Color(0.1f, 0.08f, 0.04f));
        cue.SceneObject.SetActive(false);
        var slow = cue.SceneObject.AddComponent<timescale>();
        slow.time = TutorialTimeScale;

        float lastPin = (Pins - 1) / 2f * PinSpacing;
        var zone = Ui.Rect(body, "Tutorial Trigger", UiLayout.Center(24f, 24f, lastPin, TipRestY));
        var trigger = zone.SceneObject.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(24f, 24f);
        trigger.IsTrigger = true;
        zone.SceneObject.AddComponent<pickertutorialtrigger>().TimerScale = cue.SceneObject;

        void Dismiss()
        {
            if (!cue.SceneObject.IsAlive() || !cue.SceneObject.ActiveSelf) return;
            slow.RealTime();
            cue.SceneObject.SetActive(false);
        }
        push.OnClick.Wire(Dismiss);
        close.OnClick.Wire(Dismiss);
    }

    /// <summary>An animator, off, whose switching on the object shows as set.</summary>
    private static Animator Marked(SceneObject obj)
    {
        var animator = obj.AddComponent<Animator>();
        animator.Enabled = false;
        obj.AddComponent<SetLook>().Animator = animator;
        return animator;
    }
}
