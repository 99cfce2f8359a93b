using Vaultline.Engine;

namespace Vaultline.Platform.Consent;

/// <summary>
/// The consent form on screen: a canvas above the game's (below the ads'), kept across scene loads, with the
/// question and two buttons, "Accept" and "Decline". The first press, or the configured automatic answer one second of
/// real time after it opened, removes the form and reports whether the user accepted. Main thread only.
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
            "We and our partners use data from this device to show ads and measure them. You can accept or decline.",
            UiLayout.Center(900f, 140f, 0f, 70f), 24, ink);
        var overlay = root.AddComponent<ConsentFormOverlay>();
        Ui.Button(panel, "Accept", "Accept", UiLayout.Center(300f, 70f, -170f, -90f), () => overlay.Finish(true));
        Ui.Button(panel, "Decline", "Decline", UiLayout.Center(300f, 70f, 170f, -90f), () => overlay.Finish(false),
            new Color(0.55f, 0.57f, 0.62f));

        overlay.onDone = onDone;
        overlay.autoAnswer = autoAnswer;
        overlay.openedAt = Time.RealtimeSinceStartup;
        Current = overlay;
    }

    public override void Update()
    {
        if (autoAnswer == null || Time.RealtimeSinceStartup - openedAt + 1e-9 < AutoAnswerSeconds) return;
        Finish(autoAnswer == ConsentConfig.Accept);
    }

    private void Finish(bool accepted)
    {
        if (Current != this) return;
        Current = null;
        autoAnswer = null;
        Destroy(SceneObject);
        Log.Info(accepted ? "Consent form accepted" : "Consent form declined");
        onDone(accepted);
    }

    private static void ResetForLaunch() => Current = null;
}
