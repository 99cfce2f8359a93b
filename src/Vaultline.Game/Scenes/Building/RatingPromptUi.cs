/*
 * Lays out the rating card and hands its parts to an InGameReviewManager, which is created first
 * because the buttons bind straight to its methods. Whatever depends on the player's choice
 * (faces, star fills, submit button, hint, thank-you panel) starts hidden, with its reference
 * stored in the manager. The prompt itself is hidden last, and the caller gets the manager back,
 * not the card.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Results;
using Vaultline.Platform.Tweening;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// Builds the rating prompt of the result scene: an always-active holder with the prompt's behaviour and its tick
/// sound, and under it the hidden prompt card: five faces, five stars (an outline button each, with its filled star
/// shown once chosen), the submit button and the greyed one that asks for a star first (with its pulsing hint), the
/// later button, and the thank-you panel with its continue button.
/// </summary>
internal static class RatingPromptUi
{
    /// <summary>
    /// Runs from sad to happy, and this order becomes the index order of review.Emoji, whose length
    /// follows this array. The number of stars is set separately by StarCount.
    /// </summary>
    private static readonly string[] Faces = ["T_T", "-_-", "o_o", "^_^", "^o^"];
    private static readonly Color Card = new(0.96f, 0.95f, 0.92f);
    private static readonly Color Ink = new(0.12f, 0.13f, 0.16f);
    private static readonly Color Star = new(0.98f, 0.7f, 0.1f);
    private static readonly Color Face = new(1f, 0.84f, 0.3f);

    public static InGameReviewManager Build(SceneObject canvas)
    {
        var holder = Ui.Rect(canvas, "RateUs", UiLayout.Fill).SceneObject;
        var tick = holder.AddComponent<AudioSource>();
        tick.PlayOnAwake = false;
        tick.Clip = ClipSynth.Tone("StarTick", Waveform.Sine, 1320f, 0.06f, 0.35f);
        var review = holder.AddComponent<InGameReviewManager>();

        var prompt = Ui.Panel(holder, "Prompt", new Color(0f, 0f, 0f, 0.6f));
        review.RateUsObject = prompt.SceneObject;
        var card = Ui.Image(prompt, "Card", UiLayout.Center(720f, 520f), Card, ImageShape.RoundedRectangle);
        Ui.Text(card, "Title", "Enjoying the heist?", UiLayout.At(TextAnchor.UpperCenter, 0f, -26f, 660f, 60f), 44, Ink);
        Ui.Text(card, "Ask", "Tell us how we are doing!", UiLayout.At(TextAnchor.UpperCenter, 0f, -86f, 660f, 36f), 26, Ink);
        Ui.Button(card, "Later", "LATER", UiLayout.At(TextAnchor.UpperRight, -18f, -18f, 130f, 52f), review.OnClickCross, new Color(0.55f, 0.57f, 0.62f), 24);

        var faces = Ui.Rect(card, "Emojis", UiLayout.Center(160f, 140f, 0f, 60f)).SceneObject;
        review.EmojiParent = faces;
        review.Emoji = new SceneObject[Faces.Length];
        for (int i = 0; i < Faces.Length; i++)
        {
            // The faces share one centre, so they would overlap if more than one were shown at a
            // time.
            var face = Ui.Image(faces, "Emoji" + i, UiLayout.Center(130f, 130f), Face, ImageShape.Circle);
            Ui.Text(face, "Look", Faces[i], UiLayout.Fill, 44, Ink);
            face.SceneObject.SetActive(false);
            review.Emoji[i] = face.SceneObject;
        }

        var stars = Ui.Rect(card, "Stars", UiLayout.Center(560f, 100f, 0f, -60f)).SceneObject;
        review.StarsParent = stars;
        review.stars = new SceneObject[InGameReviewManager.StarCount];
        for (int i = 0; i < InGameReviewManager.StarCount; i++)
        {
            // A for loop has a single i that its lambdas would share, so without this copy each
            // star would report the value i has after the loop.
            int index = i;
            // The offset (i - 2) * 108 centres exactly five stars, from -216 to 216, with gaps of
            // 12 between slots 96 wide. Another StarCount would need another middle index.
            var slot = Ui.Button(stars, "Star" + i, "", UiLayout.Center(96f, 96f, (i - 2) * 108f), () => review.OnClickStar(index), Color.Clear);
            Ui.Text(slot, "Outline", "\u2606", UiLayout.Fill, 80, Star);
            var fill = Ui.Text(slot, "Fill", "\u2605", UiLayout.Fill, 80, Star).SceneObject;
            fill.SetActive(false);
            review.stars[i] = fill;
        }

        var submit = Ui.Button(card, "Submit", "SUBMIT", UiLayout.At(TextAnchor.LowerCenter, 0f, 40f, 300f, 76f), review.OnClickSubmit, new Color(0.2f, 0.62f, 0.32f), 32);
        submit.SceneObject.SetActive(false);
        review.SubmitButton = submit.SceneObject;
        // Takes the same place and caption as the real submit button, which is hidden above, so
        // only one of the two should be visible at a time. No click action is bound here; the
        // manager receives the Button itself.
        review.SelectStarBtn = Ui.Button(card, "SelectStar", "SUBMIT", UiLayout.At(TextAnchor.LowerCenter, 0f, 40f, 300f, 76f), null, new Color(0.62f, 0.63f, 0.66f), 32);
        LevelCanvas.InkOnFace(review.SelectStarBtn);
        var hint = Ui.Text(card, "SelectStarHint", "Please choose a star first", UiLayout.At(TextAnchor.LowerCenter, 0f, 126f, 560f, 40f), 26, new Color(0.85f, 0.2f, 0.15f));
        var pulse = hint.SceneObject.AddComponent<TweenScale>();
        pulse.To = new Vector3(1.12f, 1.12f, 1f);
        pulse.Duration = 0.4f;
        pulse.Style = TweenStyle.PingPong;
        // Lets the hint pulse even while the game's time scale is zero. The tween starts disabled,
        // along with its hidden hint.
        pulse.IgnoreTimeScale = true;
        pulse.Enabled = false;
        hint.SceneObject.SetActive(false);
        review.SelectStartxt = hint;

        // Created after the card's other children and filling the card, so it covers them when
        // shown. As a child of the card, it also disappears with the prompt.
        var thanks = Ui.Image(card, "Congratulation", UiLayout.Fill, Card, ImageShape.RoundedRectangle);
        Ui.Text(thanks, "Thanks", "Thank you for rating!", UiLayout.Center(660f, 80f, 0f, 60f), 48, Ink);
        Ui.Button(thanks, "Continue", "CONTINUE", UiLayout.At(TextAnchor.LowerCenter, 0f, 50f, 300f, 80f), review.Congratulation_Panel, new Color(0.2f, 0.62f, 0.32f), 32);
        thanks.SceneObject.SetActive(false);
        review.CongratulationPanel = thanks.SceneObject;

        prompt.SceneObject.SetActive(false);
        return review;
    }
}
