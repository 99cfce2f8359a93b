using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// A developer scene that shows the look of the world in one picture, reached only with the desktop host's
/// <c>--look-test</c> flag (the game's catalog does not hold it): a town of about three thousand objects round a bank
/// under a low sun and a sky-coloured fog, people and cars moving, smoke, sparks and explosions, a laser, a scrolling
/// band, and a UI panel with buttons in their normal, pressed and disabled states, a toggle and a slider. A camera
/// circles the bank; the average frame time is logged at the end of the run.
/// </summary>
internal static class LookTestScene
{
    public const string Name = "LookTest";

    public static void Build(Scene scene)
    {
        var sky = new Engine.Color(0.62f, 0.77f, 0.92f);
        RenderSettings.AmbientLight = new Engine.Color(0.45f, 0.49f, 0.56f);
        RenderSettings.Fog = FogSettings.Automatic;

        var view = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = view.AddComponent<Camera>();
        camera.ClearColor = sky;
        camera.FieldOfView = 55f;
        camera.FarClip = 200f;
        var orbit = view.AddComponent<CameraOrbit>();
        orbit.Center = new Vector3(0f, 3f, -2f);
        orbit.Radius = 24f;
        orbit.Height = 13f;
        orbit.DegreesPerSecond = 3f;
        orbit.StartDegrees = 205f;

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Euler.ToQuaternion(42f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Engine.Color(1f, 0.95f, 0.86f);
        light.Intensity = 1.05f;

        LookTestCity.Build();
        LookTestBank.Build();
        LookTestCast.Build();
        Panel();
        new SceneObject("Frame time").AddComponent<FrameTimeLog>();
    }

    private static void Panel()
    {
        var canvas = Ui.Canvas("Look UI");
        var card = Ui.Image(canvas, "Title card", UiLayout.At(TextAnchor.UpperLeft, 24f, -24f, 440f, 116f), Ui.PanelColor.WithAlpha(0.82f), ImageShape.RoundedRectangle);
        card.CornerRadius = 18f;
        Ui.Text(card, "Title", "<b>VAULTLINE</b>", UiLayout.Stretch(24f, 44f, 24f, 12f), 46, alignment: TextAnchor.MiddleLeft).RichText = true;
        string quality = QualitySettings.Names[QualitySettings.Level];
        Ui.Text(card, "Subtitle", "Look test \u00B7 quality " + quality, UiLayout.Stretch(26f, 14f, 24f, 70f), 22, new Engine.Color(0.8f, 0.84f, 0.9f), TextAnchor.MiddleLeft);

        var bar = Ui.Image(canvas, "Controls", UiLayout.At(TextAnchor.LowerRight, -24f, 24f, 700f, 96f), Ui.PanelColor.WithAlpha(0.72f), ImageShape.RoundedRectangle);
        bar.CornerRadius = 20f;
        Ui.Button(bar, "Play", "Play", UiLayout.At(TextAnchor.MiddleLeft, 20f, 0f, 200f, 64f), color: new Engine.Color(0.2f, 0.68f, 0.36f));
        Ui.Button(bar, "Shop", "Shop", UiLayout.At(TextAnchor.MiddleCenter, 0f, 0f, 200f, 64f)).SceneObject.AddComponent<HeldPress>();
        Ui.Button(bar, "Locked", "Locked", UiLayout.At(TextAnchor.MiddleRight, -20f, 0f, 200f, 64f), color: new Engine.Color(0.92f, 0.55f, 0.15f)).Interactable = false;

        var settings = Ui.Image(canvas, "Settings", UiLayout.At(TextAnchor.LowerLeft, 24f, 24f, 360f, 96f), Ui.PanelColor.WithAlpha(0.72f), ImageShape.RoundedRectangle);
        Ui.Toggle(settings, "Sound", "Sound", UiLayout.At(TextAnchor.UpperLeft, 18f, -10f, 200f, 34f), isOn: true, fontSize: 22);
        Ui.Slider(settings, "Volume", UiLayout.At(TextAnchor.LowerLeft, 24f, 18f, 310f, 14f), value: 0.65f);
    }
}
