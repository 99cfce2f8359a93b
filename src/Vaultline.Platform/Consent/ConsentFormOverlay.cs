using Vaultline.Engine;

namespace Vaultline.Platform.Consent;

/// <summary>
/// The consent form on screen: a canvas above the game's (below the ads'), kept across scene loads, with the
/// question and three buttons, "Consent", "Do not consent" and "Close". The first press, or the configured automatic
/// answer one second of real time after it opened, removes the form and reports whether the user answered (either
/// answer) or only closed it. Main thread only.
/// </summary>
internal sealed class ConsentFormOverlay : Behaviour
{
    public const string ObjectName = "ConsentForm";
    public const int SortOrder = 31000;
    private const double AutoAnswerSeconds = 1.0;

    private Action<bool> onDone = null!;
    private string? autoAnswer;
    private double openedAt;

    public static ConsentFormOverlay? Current { get; private set; }

    static ConsentFormOverlay() => ResetForLaunch();

    public static void Open(string? autoAnswer, Action<bool> onDone)
    {
        var root = new SceneObject(ObjectName);
        SceneObject.KeepAcrossLoads(root);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;

        var panel = Ui.Panel(root, "Panel", new Color(0.96f, 0.96f, 0.97f));
        var ink = new Color(0.1f, 0.1f, 0.12f);
        Ui.Text(panel, "Title", "Your privacy choices", UiLayout.Center(900f, 70f, 0f, 190f), 40, ink);
        Ui.Text(panel, "Body",
            "We and our partners use data from this device to show ads and measure them. You can consent, decline, or decide later.",
            UiLayout.Center(900f, 140f, 0f, 70f), 24, ink);
        var overlay = root.AddComponent<ConsentFormOverlay>();
        Ui.Button(panel, "Consent", "Consent", UiLayout.Center(300f, 70f, -170f, -90f), () => overlay.Finish(true));
        Ui.Button(panel, "Do not consent", "Do not consent", UiLayout.Center(300f, 70f, 170f, -90f), () => overlay.Finish(true));
        Ui.Button(panel, "Close", "Close", UiLayout.At(TextAnchor.UpperRight, -24f, -24f, 120f, 56f), () => overlay.Finish(false),
            new Color(0.55f, 0.57f, 0.62f));

        overlay.onDone = onDone;
        overlay.autoAnswer = autoAnswer;
        overlay.openedAt = Time.RealtimeSinceStartup;
        Current = overlay;
    }

    public override void Update()
    {
        if (autoAnswer == null || Time.RealtimeSinceStartup - openedAt + 1e-9 < AutoAnswerSeconds) return;
        Finish(autoAnswer != "close");
    }

    private void Finish(bool answered)
    {
        if (Current != this) return;
        Current = null;
        autoAnswer = null;
        Destroy(SceneObject);
        Log.Info(answered ? "Consent form answered" : "Consent form closed without an answer");
        onDone(answered);
    }

    private static void ResetForLaunch() => Current = null;
}
