using Vaultline.Engine;

namespace Vaultline.Platform.Review;

/// <summary>
/// The store's review card on screen: five stars, Submit (once a star is chosen) and Not now. Either button closes it,
/// and its launch then ends without an error, as the store never tells the app whether the player rated. With
/// auto-answer on (headless and tests) it answers by itself after the configured time with the configured stars.
/// Objects: "ReviewOverlay/Dialog/Card/Star1" … "Star5", ".../Submit", ".../NotNow".
/// </summary>
public sealed class ReviewDialog
{
    public const int StarCount = 5;
    private const string EmptyStar = "\u2606";
    private const string FullStar = "\u2605";

    private static readonly Color CardColor = new(0.96f, 0.96f, 0.98f);
    private static readonly Color InkColor = new(0.12f, 0.13f, 0.16f);
    private static readonly Color StarColor = new(0.98f, 0.7f, 0.1f);

    private readonly ReviewOperation launch;
    private readonly SceneObject view;
    private readonly Text[] starLabels = new Text[StarCount];
    private readonly Button submit;
    private readonly double shownAt;
    private readonly ReviewConfig config;

    internal ReviewDialog(ReviewOperation launch, ReviewConfig config, SceneObject parent)
    {
        this.launch = launch;
        this.config = config;
        shownAt = Time.RealtimeSinceStartup;

        var backdrop = Ui.Panel(parent, "Dialog", new Color(0f, 0f, 0f, 0.55f));
        view = backdrop.SceneObject;
        var card = Ui.Image(backdrop, "Card", UiLayout.Center(640f, 400f), CardColor, ImageShape.RoundedRectangle);
        Ui.Text(card, "Title", "Enjoying Vaultline?", UiLayout.At(TextAnchor.UpperCenter, 0f, -28f, 600f, 56f), 40, InkColor);
        Ui.Text(card, "Subtitle", "Tap a star to rate it on the store.", UiLayout.At(TextAnchor.UpperCenter, 0f, -88f, 600f, 36f), 24, InkColor);
        for (int i = 0; i < StarCount; i++)
        {
            int stars = i + 1;
            var button = Ui.Button(card, "Star" + stars, "", UiLayout.Center(88f, 88f, (i - 2) * 100f, 10f), () => Choose(stars), Color.Clear);
            starLabels[i] = Ui.Text(button, "Label", EmptyStar, UiLayout.Fill, 72, StarColor);
        }
        submit = Ui.Button(card, "Submit", "Submit", UiLayout.At(TextAnchor.LowerRight, -32f, 28f, 240f, 68f), () => Close("submitted"));
        submit.Interactable = false;
        Ui.Button(card, "NotNow", "Not now", UiLayout.At(TextAnchor.LowerLeft, 32f, 28f, 240f, 68f), () => Close("declined"), new Color(0.55f, 0.57f, 0.62f));
    }

    /// <summary>Stars chosen so far, 0 to 5.</summary>
    public int Stars { get; private set; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>The dialog on screen in this launch, if any.</summary>
    public static ReviewDialog? Current => ReviewRuntime.Dialog;

    public void Choose(int stars)
    {
        if (!IsOpen) return;
        Stars = Math.Clamp(stars, 0, StarCount);
        for (int i = 0; i < StarCount; i++) starLabels[i].Content = i < Stars ? FullStar : EmptyStar;
        submit.Interactable = Stars > 0;
    }

    internal void Tick(double now)
    {
        if (!IsOpen || !config.AutoAnswer || now - shownAt + 1e-9 < config.AnswerSeconds) return;
        Choose(config.AnswerStars);
        Close(Stars > 0 ? "submitted" : "declined");
    }

    private void Close(string answer)
    {
        if (!IsOpen) return;
        IsOpen = false;
        SceneObject.Destroy(view);
        if (ReviewRuntime.Dialog == this) ReviewRuntime.Dialog = null;
        ReviewRuntime.Write("answer", answer, Stars);
        launch.Finish(ReviewErrorCode.NoError);
    }
}
