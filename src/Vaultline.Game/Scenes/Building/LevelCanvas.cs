using Vaultline.Engine;
using Vaultline.Game.Core.SceneUtils;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Scenes.Building;

/// <summary>What a level HUD's buttons do; the scene binds them to its own HUD.</summary>
internal sealed record LevelButtons(Action Pause, Action Resume, Action Restart, Action Home, Action Skip, Action Continue);

/// <summary>The parts of a level's screen that its scene wires to the level's behaviours.</summary>
internal sealed record LevelScreen(
    SceneObject Root,
    SceneObject[] Panels,
    SceneObject Hud,
    SceneObject Controls,
    Text TimerLabel,
    SceneObject TimerBox,
    Text Objective,
    Text LevelComplete,
    SceneObject LoadingScreen,
    SceneObject Briefing,
    Text Mission,
    Text LevelTitle,
    Text TimeLimit,
    Text Description,
    Button StartButton,
    SceneObject SkipButton,
    SceneObject ContinueButton);

/// <summary>
/// Builds the screen shared by both city modes, under one canvas: the four panels the HUDs switch (0 the in-level HUD
/// with the countdown, pause button, objective and the kit's touch controls; 1 the mission-complete card; 2 the
/// loading screen; 3 the pause panel with resume, restart, home, skip and, after the last level, continue) and the
/// mission briefing, hidden until the level is set up. The controls and the countdown stay hidden until the briefing's
/// start button; until then the briefing shows the level's time limit.
/// </summary>
internal static class LevelCanvas
{
    public static readonly Color Gold = new(0.96f, 0.76f, 0.22f);
    public static readonly Color Dark = new(0.06f, 0.07f, 0.1f, 0.8f);
    private static readonly Color Veil = new(0.02f, 0.03f, 0.05f, 0.82f);
    private static readonly Color Green = new(0.2f, 0.62f, 0.32f);
    private static readonly Color Grey = new(0.4f, 0.42f, 0.48f);

    public static LevelScreen Build(string name, LevelButtons buttons)
    {
        var canvas = Ui.Canvas(name, 10);
        var root = canvas.SceneObject;

        var hud = Ui.Rect(root, "HUD", UiLayout.Fill).SceneObject;
        var controls = TouchControls.Build(hud);
        controls.SetActive(false);
        BannerClearance.Keep(controls, BannerPlacement.Edge.Bottom);
        var pauseButton = Ui.Button(hud, "Pause", "II", UiLayout.At(TextAnchor.UpperLeft, 24f, -24f, 96f, 72f), buttons.Pause, Dark, 36);
        var timerBox = Ui.Image(hud, "TimerBox", UiLayout.At(TextAnchor.UpperCenter, 0f, -18f, 220f, 72f), Dark, ImageShape.RoundedRectangle);
        var timer = Ui.Text(timerBox, "Time", "00:00", UiLayout.Fill, 44, Color.White);
        var objectiveBox = Ui.Image(hud, "ObjectiveBox", UiLayout.At(TextAnchor.UpperRight, -24f, -24f, 420f, 64f), Dark, ImageShape.RoundedRectangle);
        var objective = Ui.Text(objectiveBox, "Objective", "", UiLayout.Stretch(16f, 0f, 16f, 0f), 24, Color.White, TextAnchor.MiddleLeft);
        foreach (var top in (ReadOnlySpan<SceneObject>)[pauseButton.SceneObject, timerBox.SceneObject, objectiveBox.SceneObject])
            BannerClearance.Keep(top, BannerPlacement.Edge.Top);

        var card = Ui.Panel(root, "ResultCard", Veil);
        Ui.Text(card, "Title", "MISSION COMPLETE", UiLayout.Center(900f, 110f, 0f, 60f), 72, Gold);
        var levelComplete = Ui.Text(card, "LevelComplete", "", UiLayout.Center(900f, 60f, 0f, -30f), 36);
        Ui.Text(card, "Wait", "Counting the take...", UiLayout.Center(900f, 50f, 0f, -110f), 26, Grey);

        var loading = Ui.Panel(root, "LoadingScreen", new Color(0.02f, 0.03f, 0.05f, 0.97f));
        Ui.Text(loading, "Message", "Loading...", UiLayout.Center(600f, 80f), 48, Color.White);

        var pause = Ui.Panel(root, "PausePanel", Veil);
        Ui.Text(pause, "Title", "PAUSED", UiLayout.Center(600f, 100f, 0f, 230f), 72, Gold);
        Ui.Button(pause, "Resume", "RESUME", UiLayout.Center(360f, 76f, 0f, 110f), buttons.Resume, Green, 32);
        Ui.Button(pause, "Restart", "RESTART", UiLayout.Center(360f, 76f, 0f, 20f), buttons.Restart, null, 32);
        Ui.Button(pause, "Home", "HOME", UiLayout.Center(360f, 76f, 0f, -70f), buttons.Home, Grey, 32);
        var skip = Ui.Button(pause, "Skip", "SKIP LEVEL  \u25B6 AD", UiLayout.Center(360f, 76f, 0f, -160f), buttons.Skip, new Color(0.7f, 0.45f, 0.1f), 28);
        var next = Ui.Button(pause, "Continue", "CONTINUE", UiLayout.Center(360f, 76f, 0f, -160f), buttons.Continue, Gold, 32);
        InkOnFace(next);
        next.SceneObject.SetActive(false);

        var briefing = Ui.Panel(hud, "Briefing", Veil);
        var sheet = Ui.Image(briefing, "Sheet", UiLayout.Center(820f, 440f), new Color(0.1f, 0.12f, 0.16f, 0.96f), ImageShape.RoundedRectangle);
        var mission = Ui.Text(sheet, "Mission", "", UiLayout.At(TextAnchor.UpperCenter, 0f, -24f, 760f, 70f), 52, Gold);
        var levelTitle = Ui.Text(sheet, "LevelName", "", UiLayout.At(TextAnchor.UpperCenter, 0f, -92f, 760f, 40f), 30, Color.White);
        var timeLimit = Ui.Text(sheet, "TimeLimit", "", UiLayout.At(TextAnchor.UpperCenter, 0f, -134f, 760f, 34f), 26, Gold);
        var description = Ui.Text(sheet, "Description", "", UiLayout.Stretch(50f, 130f, 50f, 184f), 26, Color.White, TextAnchor.UpperCenter);
        var start = Ui.Button(sheet, "Start", "LET'S GO", UiLayout.At(TextAnchor.LowerCenter, 0f, 34f, 300f, 80f), null, Green, 34);
        briefing.SceneObject.SetActive(false);

        SceneObject[] panels = [hud, card.SceneObject, loading.SceneObject, pause.SceneObject];
        for (int i = 1; i < panels.Length; i++) panels[i].SetActive(false);
        timerBox.SceneObject.SetActive(false);
        return new LevelScreen(root, panels, hud, controls, timer, timerBox.SceneObject, objective, levelComplete, loading.SceneObject,
            briefing.SceneObject, mission, levelTitle, timeLimit, description, start, skip.SceneObject, next.SceneObject);
    }

    /// <summary>Gives a button's label the ink that reads on the button's face.</summary>
    public static void InkOnFace(Button button) =>
        button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!.Color = ReadableLabel.InkOn(((Image)button.TargetGraphic!).Color);

    /// <summary>A button of the HUD panel, hidden until something of the level shows it.</summary>
    public static SceneObject HiddenButton(SceneObject parent, string name, string label, UiLayout layout, Action onClick, Color color)
    {
        var button = Ui.Button(parent, name, label, layout, onClick, color, 30);
        InkOnFace(button);
        button.SceneObject.SetActive(false);
        return button.SceneObject;
    }
}
