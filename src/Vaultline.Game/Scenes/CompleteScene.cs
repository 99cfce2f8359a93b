/*
 * Assembles the result screen and hands its pieces to the CompleteManager. Build lays out the
 * backdrop, creates the controller and the canvas, then makes two complete and two failed panels
 * through the generic CompletePanel and FailedPanel. Each of these returns the panel's behaviour
 * and passes its widgets back through an out parameter, and Build copies them into the behaviour's
 * fields. Only then does the controller receive the panel objects. Buttons are created without a
 * click handler.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Results;
using Vaultline.Game.Core.SceneUtils;
using Vaultline.Game.Scenes.Building;

namespace Vaultline.Game.Scenes;

/// <summary>
/// "Complete", the result scene of both city modes: a slowly turning pile of gold in a lit vault behind the result controller's four
/// panels (robbery and career, complete and failed, all hidden until the controller opens one), the loading panel and
/// the rating prompt. The complete panels show the level, the mission reward, the time bonus and the total, with the
/// double reward, next, restart, home and (after the last level) continue; the failed panels restart, go home or skip.
/// </summary>
public static class CompleteScene
{
    public const string Name = "Complete";

    private static readonly Color VaultAir = new(0.2f, 0.2f, 0.23f);
    private static readonly Color Card = new(0.1f, 0.12f, 0.16f, 0.94f);
    private static readonly Color Green = new(0.2f, 0.62f, 0.32f);
    private static readonly Color Grey = new(0.4f, 0.42f, 0.48f);
    private static readonly Color Red = new(0.85f, 0.22f, 0.18f);

    /// <summary>Narrow enough that the rectangle ad in a bottom corner of a 1280-wide screen (300 wide) stays beside the cards.</summary>
    private const float CardWidth = 680f;

    /// <summary>
    /// The face colour of the two buttons that offer an ad: double reward and skip level.
    /// </summary>
    private static readonly Color Reward = new(0.7f, 0.45f, 0.1f);

    public static void Build(Scene scene)
    {
        Backdrop();
        var controller = new SceneObject("CompleteManager").AddComponent<CompleteManager>();
        var canvas = Ui.Canvas("CompleteCanvas", 10).SceneObject;

        // BkComplete and GpComplete are bound only by the Behaviour constraint, so the generic
        // method cannot reach their widget fields; the same assignments are therefore written out
        // once for each type. A widget added to CompleteParts has to be copied in both blocks.
        var bk = CompletePanel<BkComplete>(canvas, "BKCompletePanel", "HEIST COMPLETE", out var bkParts);
        bk.DoubleRewardBtn = bkParts.Double;
        bk.NextBtn = bkParts.Next;
        bk.RestartBtn = bkParts.Restart;
        bk.MainMenuBtn = bkParts.Home;
        bk.ContinueBtn = bkParts.Continue;
        (bk.LevelComplete, bk.MissionReward, bk.TimeBonus, bk.TotalScore) = (bkParts.Level, bkParts.Mission, bkParts.Bonus, bkParts.Total);
        bkParts.Double.OnClick.Wire(bk.ShowRewardedVideo);

        var gp = CompletePanel<GpComplete>(canvas, "GPCompletePanel", "JOB DONE", out var gpParts);
        gp.DoubleRewardBtn = gpParts.Double;
        gp.NextBtn = gpParts.Next;
        gp.RestartBtn = gpParts.Restart;
        gp.MainMenuBtn = gpParts.Home;
        gp.ContinueBtn = gpParts.Continue;
        (gp.LevelComplete, gp.MissionReward, gp.TimeBonus, gp.TotalScore) = (gpParts.Level, gpParts.Mission, gpParts.Bonus, gpParts.Total);

        // The tuple carries three buttons of the same type, so only position tells them apart:
        // restart, home, skip. The compiler would accept a swapped order here or in FailedPanel.
        var bkFailed = FailedPanel<BKFailed>(canvas, "BKFailedPanel", out var bkButtons);
        (bkFailed.RestartBtn, bkFailed.MainMenuBtn, bkFailed.SkipBtn) = bkButtons;
        var gpFailed = FailedPanel<GpFailed>(canvas, "GPFailedPanel", out var gpButtons);
        (gpFailed.RestartBtn, gpFailed.MainMenuBtn, gpFailed.SkipBtn) = gpButtons;

        var loading = Ui.Panel(canvas, "LoadingPanel", new Color(0.02f, 0.03f, 0.05f, 0.97f));
        Ui.Text(loading, "Message", "Loading...", UiLayout.Center(600f, 80f), 48);

        controller.BKCompletePanel = bk.SceneObject;
        controller.GPCompletePanel = gp.SceneObject;
        controller.BKFailedPanel = bkFailed.SceneObject;
        controller.GPFailedPanel = gpFailed.SceneObject;
        controller.LoadingPanel = loading.SceneObject;

        RatingPromptUi.Build(canvas);
    }

    /// <summary>
    /// Carries a complete panel's widgets from CompletePanel to Build. Four texts and then five
    /// buttons follow each other by position, so an argument out of order would still compile and
    /// show up only as a wrong label or button.
    /// </summary>
    private sealed record CompleteParts(Text Level, Text Mission, Text Bonus, Text Total, Button Double, Button Next, Button Restart, Button Home, Button Continue);

    private static T CompletePanel<T>(SceneObject canvas, string name, string title, out CompleteParts parts) where T : Behaviour, new()
    {
        // The half-transparent black covers the backdrop and dims it, so the turning gold still
        // shows around the card.
        var panel = Ui.Panel(canvas, name, new Color(0f, 0f, 0f, 0.45f));
        var card = Ui.Image(panel, "Card", UiLayout.Center(CardWidth, 640f), Card, ImageShape.RoundedRectangle);
        Ui.Text(card, "Title", title, UiLayout.At(TextAnchor.UpperCenter, 0f, -24f, 640f, 80f), 64, LevelCanvas.Gold);
        var level = Ui.Text(card, "LevelComplete", "", UiLayout.At(TextAnchor.UpperCenter, 0f, -104f, 640f, 44f), 32);
        // The rows are 56 high and 60 apart, which leaves a gap of 4 between them.
        var mission = Row(card, "MissionReward", "Mission reward", 110f);
        var bonus = Row(card, "TimeBonus", "Time bonus", 50f);
        var total = Row(card, "TotalScore", "Total", -10f);
        var doubled = Ui.Button(card, "DoubleReward", "DOUBLE IT  \u25B6 AD", UiLayout.Center(420f, 70f, 0f, -95f), null, Reward, 30);
        // The three buttons are 200 wide and 220 apart, so they span -320 to 320 and keep 20 clear
        // of the card's edges at -340 and 340.
        var next = Ui.Button(card, "Next", "NEXT", UiLayout.Center(200f, 76f, 220f, -185f), null, Green, 32);
        var restart = Ui.Button(card, "Restart", "RESTART", UiLayout.Center(200f, 76f, 0f, -185f), null, null, 30);
        var home = Ui.Button(card, "Home", "HOME", UiLayout.Center(200f, 76f, -220f, -185f), null, Grey, 32);
        var onward = Ui.Button(card, "Continue", "CONTINUE", UiLayout.Center(420f, 70f, 0f, -265f), null, LevelCanvas.Gold, 30);
        LevelCanvas.InkOnFace(onward);
        // Hidden by default, since continue belongs only to the end of the last level; its place
        // under the other buttons stays empty until then.
        onward.SceneObject.SetActive(false);
        parts = new CompleteParts(level, mission, bonus, total, doubled, next, restart, home, onward);
        // The behaviour is added before its widget fields are filled, as the caller does that
        // after this method returns. Code in T that runs while it is being added must not count on
        // them.
        var behaviour = panel.SceneObject.AddComponent<T>();
        panel.SceneObject.SetActive(false);
        return behaviour;
    }

    private static Text Row(Image card, string name, string caption, float y)
    {
        // The row's object gets the suffix and the value text keeps the plain name, for example
        // TotalScoreRow around TotalScore, so a search by name tells them apart. Only the value is
        // returned, as the caption never changes.
        var row = Ui.Image(card, name + "Row", UiLayout.Center(560f, 56f, 0f, y), new Color(1f, 1f, 1f, 0.06f), ImageShape.RoundedRectangle);
        Ui.Text(row, "Caption", caption, UiLayout.Stretch(20f, 0f, 200f, 0f), 28, Color.White, TextAnchor.MiddleLeft);
        return Ui.Text(row, name, "0", UiLayout.Stretch(300f, 0f, 20f, 0f), 32, LevelCanvas.Gold, TextAnchor.MiddleRight);
    }

    /// <summary>A failed panel; its title and line are the panel's to fill with what ended the level.</summary>
    private static T FailedPanel<T>(SceneObject canvas, string name, out (Button, Button, Button) buttons) where T : FailedPanelBase, new()
    {
        var panel = Ui.Panel(canvas, name, new Color(0.1f, 0f, 0f, 0.5f));
        var card = Ui.Image(panel, "Card", UiLayout.Center(CardWidth, 460f), Card, ImageShape.RoundedRectangle);
        var title = Ui.Text(card, "Title", "", UiLayout.At(TextAnchor.UpperCenter, 0f, -30f, 640f, 90f), 68, Red);
        var line = Ui.Text(card, "Line", "", UiLayout.At(TextAnchor.UpperCenter, 0f, -130f, 640f, 44f), 28);
        var restart = Ui.Button(card, "Restart", "RESTART", UiLayout.Center(260f, 76f, -150f, -40f), null, Green, 32);
        var home = Ui.Button(card, "Home", "HOME", UiLayout.Center(260f, 76f, 150f, -40f), null, Grey, 32);
        var skip = Ui.Button(card, "Skip", "SKIP LEVEL  \u25B6 AD", UiLayout.Center(420f, 70f, 0f, -140f), null, Reward, 28);
        buttons = (restart, home, skip);
        // The FailedPanelBase constraint is what lets the title and line be set here for both
        // types, while the buttons go back to the caller through the out tuple.
        var behaviour = panel.SceneObject.AddComponent<T>();
        (behaviour.Title, behaviour.Line) = (title, line);
        panel.SceneObject.SetActive(false);
        return behaviour;
    }

    /// <summary>A warm-lit vault behind the panels: the round vault door in the back wall, lamps along the walls, a tiled floor and the gold.</summary>
    private static void Backdrop()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 2.2f, -6f);
        camera.Transform.LookAt(new Vector3(0f, 1.2f, 0f));
        camera.AddComponent<Camera>().ClearColor = VaultAir;
        camera.AddComponent<AudioListener>();
        SceneStage.Sun(40f, -20f, 0.9f, new Color(1f, 0.9f, 0.75f));
        // Render settings belong to the scene as a whole and not to an object, so this warm
        // ambient tint also lifts the sides the sun does not reach.
        RenderSettings.AmbientLight = new Color(0.5f, 0.45f, 0.4f);
        Blocks.Visual(null, "Floor", new Vector3(0f, -0.05f, 0f), new Vector3(24f, 0.1f, 24f),
            Material.Patterned(TextureKind.Checker, new Color(0.55f, 0.5f, 0.42f), new Color(0.42f, 0.38f, 0.32f), 1.5f));
        var steel = new Color(0.62f, 0.64f, 0.68f);
        Blocks.Visual(null, "Back Wall", new Vector3(0f, 4f, 6f), new Vector3(24f, 8f, 0.4f), new Color(0.3f, 0.32f, 0.36f));
        Blocks.Visual(null, "Side Wall", new Vector3(-8f, 4f, 0f), new Vector3(0.4f, 8f, 24f), new Color(0.34f, 0.33f, 0.35f));
        Blocks.Visual(null, "Side Wall", new Vector3(8f, 4f, 0f), new Vector3(0.4f, 8f, 24f), new Color(0.34f, 0.33f, 0.35f));
        var door = Blocks.Visual(null, "Vault Door", new Vector3(0f, 2.6f, 5.7f), new Vector3(4.6f, 0.4f, 4.6f), steel, PrimitiveShape.Cylinder);
        // Tips the cylinder so that its round face looks at the camera. The door then fills z =
        // 5.5 to 5.9 and the rim below 5.6 to 5.9, so the door stands 0.1 in front and the wider
        // rim shows as a ring 0.4 broad around it.
        door.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        Blocks.Visual(null, "Door Rim", new Vector3(0f, 2.6f, 5.75f), new Vector3(5.4f, 0.3f, 5.4f), new Color(0.24f, 0.25f, 0.28f), PrimitiveShape.Cylinder)
            .Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        var lamp = Material.Glowing(new Color(1f, 0.9f, 0.65f));
        // i takes only -1 and 1, which mirrors each lamp across the middle. The depths fit the
        // walls: the back wall's face is at z = 5.8 and the side walls' at x = 7.8, just where the
        // lamps' backs lie.
        for (int i = -1; i <= 1; i += 2)
        {
            Blocks.Visual(null, "Wall Lamp", new Vector3(i * 4.2f, 4.6f, 5.7f), new Vector3(1.4f, 0.25f, 0.2f), lamp);
            Blocks.Visual(null, "Wall Lamp", new Vector3(i * 7.7f, 4.6f, 2f), new Vector3(0.2f, 0.25f, 1.4f), lamp);
        }
        var pile = Blocks.Group(null, "Gold");
        // The rotation sits on the group, so the bars turn as one pile around its centre.
        pile.AddComponent<Rotation>().Rotation_Speed = 12f;
        for (int layer = 0; layer < 3; layer++)
        {
            for (int bar = 0; bar < 4 - layer; bar++)
            {
                // Centres each layer on x = 0: the lowest has four bars at -1.05, -0.35, 0.35 and
                // 1.05, the next three at -0.7, 0 and 0.7, the top two at -0.35 and 0.35. Each bar
                // thus rests over the joint of two below. The division must stay in floating
                // point, or the middle layer's neighbours would lose their half step.
                float x = (bar - (3 - layer) / 2f) * 0.7f;
                // Layers rise by 0.3 while a bar is 0.28 high, which leaves a thin dark seam, and
                // each layer is slightly deeper in tone than the one below.
                Blocks.Visual(pile, "Bar", new Vector3(x, 0.15f + layer * 0.3f, 0f), new Vector3(0.6f, 0.28f, 1.2f), new Color(1f, 0.8f - layer * 0.04f, 0.2f));
            }
        }
    }
}
