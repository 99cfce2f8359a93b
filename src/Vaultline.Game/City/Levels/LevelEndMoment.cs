using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The short moment between a level's end and its result panel: over everything, a flash (white for a completed
/// level, red for a failed one), the gold card of a completed level lifted up the screen, and the title "MISSION
/// COMPLETE" or "MISSION FAILED" unless the level's own closing card already says it, for <see cref="Seconds"/> of real time (a failed robbery stops the clock). The result
/// scene loads meanwhile and is let in when the moment is over. Made by <see cref="Play"/>; it goes with its scene.
/// </summary>
public sealed class LevelEndMoment : Behaviour
{
    public const float Seconds = 0.9f;
    public const float FlashSeconds = 0.4f;
    public const float LiftSeconds = 0.55f;

    private const float StartY = -260f;
    private const float CardHeight = 140f;
    private const float LiftedScale = 1.1f;
    private const float LiftedHalfHeight = CardHeight * LiftedScale / 2f;
    private const float BannerGap = 12f;

    private static readonly Color Gold = new(0.98f, 0.78f, 0.22f);

    private AsyncOperation? load;
    private Image? flash;
    private Color flashColor;
    private RectTransform? card;
    private Text? title;
    private float age;
    private float rise;

    /// <summary>Plays the moment over the level and holds <paramref name="load"/> until it ends.</summary>
    public static LevelEndMoment Play(AsyncOperation? load, bool complete, bool titled)
    {
        if (load != null) load.AllowSceneActivation = false;
        var canvas = Ui.Canvas("LevelEndMoment", 40);
        var moment = canvas.SceneObject.AddComponent<LevelEndMoment>();
        moment.load = load;
        moment.flashColor = complete ? Color.White : new Color(0.85f, 0.1f, 0.08f);
        moment.flash = Ui.Image(canvas, "Flash", UiLayout.Fill, moment.flashColor.WithAlpha(0.8f));
        if (complete)
        {
            var card = Ui.Image(canvas, "Card", UiLayout.Center(220f, CardHeight, 0f, StartY), Gold, ImageShape.RoundedRectangle);
            Ui.Image(card, "Stripe", UiLayout.Center(220f, 26f, 0f, 30f), new Color(0.2f, 0.16f, 0.08f));
            Ui.Image(card, "Chip", UiLayout.Center(44f, 34f, -60f, -20f), new Color(0.85f, 0.85f, 0.8f), ImageShape.RoundedRectangle);
            moment.card = card.RectTransform;
        }
        moment.rise = Math.Min(titled ? 460f : 500f, HighestRise(canvas));
        if (titled)
        {
            Ui.Image(canvas, "Band", UiLayout.Region(new Vector2(0f, 0.43f), new Vector2(1f, 0.6f)), new Color(0f, 0f, 0f, 0.55f));
            moment.title = Ui.Text(canvas, "Title", complete ? "MISSION COMPLETE" : "MISSION FAILED", UiLayout.Center(900f, 90f, 0f, 30f), 64,
                complete ? Gold : new Color(1f, 0.35f, 0.3f));
        }
        moment.Update();
        return moment;
    }

    /// <summary>The rise that brings the lifted card's top up to just below the banner when the banner is at the top.</summary>
    private static float HighestRise(Canvas canvas)
    {
        if (BannerPlacement.CurrentEdge != BannerPlacement.Edge.Top) return float.MaxValue;
        float scale = canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        float top = Screen.Height / scale / 2f - BannerPlacement.HeightPixels / scale - BannerGap;
        return top - LiftedHalfHeight + StartY;
    }

    public override void Update()
    {
        age += Time.UnscaledDeltaTime;
        float t = Math.Clamp(age / FlashSeconds, 0f, 1f);
        if (flash != null) flash.Color = flashColor.WithAlpha(0.8f * (1f - t) * (1f - t));
        float lift = 1f - MathF.Pow(1f - Math.Clamp(age / LiftSeconds, 0f, 1f), 3f);
        if (card != null)
        {
            card.AnchoredPosition = new Vector2(0f, StartY + rise * lift);
            card.Transform.LocalScale = new Vector3(0.6f + (LiftedScale - 0.6f) * lift);
        }
        if (title != null) title.Color = title.Color.WithAlpha(Math.Clamp(age / 0.25f, 0f, 1f));
        if (age >= Seconds && load != null) load.AllowSceneActivation = true;
    }
}
