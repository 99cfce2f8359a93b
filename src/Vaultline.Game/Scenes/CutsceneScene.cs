/*
 * Sets up the career intro in a single pass and then leaves the running of it to components. Build
 * makes one camera, the intro root and the loading screen, then calls Version twice; each call
 * returns a director that drives that same camera but owns its robber, bars and captions. Both
 * directors go to the selector, and the end of a flight is passed on through their Finished event.
 * The loading screen stands outside the intro root, because that root is switched off when a
 * flight finishes and would take the loading screen with it.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Characters;
using Vaultline.Game.Core.SceneUtils;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Scenes.Building;
using Vaultline.Game.Scenes.MenuBuilding;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.ShooterKit;
using static Vaultline.Game.Content.Menus.CareerIntroScript;

namespace Vaultline.Game.Scenes;

/// <summary>
/// "All Cutscenes 1": the career intro. The camera flies over the city at night and down to the street where the
/// chosen robber waits, while captions type themselves in between cinema bars; there is one version for each of the
/// first two robbers, and the first plays for any other. The intro counts as seen as soon as it starts. When the
/// flight ends, or the player skips it, the loading screen takes over and leads into the career level.
/// </summary>
public static class CutsceneScene
{
    public const string Name = "All Cutscenes 1";

    /// <summary>
    /// Pause between two typed characters, so a caption of 40 characters needs about 40 x 0.035 =
    /// 1.4 seconds. Check the caption times when raising it, or a caption may still be typing when
    /// the next is due.
    /// </summary>
    public const float TypingSeconds = 0.035f;

    public static void Build(Scene scene)
    {
        CityBuilder.Build();
        SceneStage.Sun(40f, -30f, 0.55f);
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = camera.AddComponent<Camera>();
        cam.ClearColor = MenuStyle.Night;
        cam.FarClip = 800f;
        camera.AddComponent<AudioListener>();

        var skip = new SceneObject("Skip").AddComponent<Skip>();
        var intro = new SceneObject("IntroCutScene");
        var select = intro.AddComponent<CutScenePlaySelect>();
        var loading = BuildLoading();

        var male = Version(intro, "Male", 0, MaleCaptions, camera.Transform);
        var female = Version(intro, "Female", 1, FemaleCaptions, camera.Transform);
        // Both versions are built in full, but only the male one is left active, so the two
        // directors do not start out moving the shared camera together. The selector receives both
        // objects.
        female.SceneObject.SetActive(false);
        select.Male = male.SceneObject;
        select.Female = female.SceneObject;
        // Both directors are wired because the version that plays is not settled here. The intro
        // root is switched off last; it holds the director that raised the event.
        foreach (var director in new[] { male, female })
        {
            director.Finished.Wire(() =>
            {
                loading.SetActive(true);
                intro.SetActive(false);
            });
        }

        var canvas = MenuWidgets.Canvas("IntroCanvas", 10);
        // Under the intro root, the Skip button disappears together with the flight. The Skip
        // component sits on an object of its own and stays active.
        canvas.SceneObject.SetParent(intro, false);
        var skipButton = MenuWidgets.Button(canvas, "Skip", "SKIP", UiLayout.At(TextAnchor.UpperRight, -30f, -24f, 150f, 56f), skip.Skip_IntroScene, MenuStyle.Muted);
        BannerClearance.Keep(skipButton.SceneObject, BannerPlacement.Edge.Top);
        // The click handler is wired before these references are set. That works because no click
        // can arrive until Build has returned, but both must be set by then.
        skip.IntroCutScene = intro;
        skip.loadinScreen = loading;
    }

    /// <summary>One version of the flight: its robber on the street, its captions, and the director that plays them.</summary>
    private static IntroDirector Version(SceneObject intro, string name, int character, IReadOnlyList<Caption> captions, Transform cameraRig)
    {
        var version = new SceneObject(name);
        version.SetParent(intro, false);
        var director = version.AddComponent<IntroDirector>();
        director.CameraRig = cameraRig;
        director.Positions = [.. CameraPositions];
        director.Targets = [.. CameraTargets];
        director.LegSeconds = LegSeconds;

        var robber = new SceneObject("Robber");
        robber.SetParent(version, false);
        robber.Transform.LocalPosition = CharacterSpot;
        robber.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // The chosen mask is read once, while the scene is being built.
        CharacterFigure.Build(robber, PlayableCharacters.All[character], Masks.All).ShowMask(GameConstants.SelectedMask);

        var canvas = MenuWidgets.Canvas(name + "Captions", 5);
        canvas.SceneObject.SetParent(version, false);
        // Anchored from the left to the right edge at the bottom, so the width of 0 adds nothing
        // to the full screen width and only the height of 110 counts. The upper bar reuses the
        // layout with anchors and pivot moved to the top edge. Neither bar takes raycasts, so they
        // do not swallow clicks.
        var band = new UiLayout(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 110f));
        Ui.Image(canvas, "LowerBar", band, Color.Black).RaycastTarget = false;
        Ui.Image(canvas, "UpperBar", band with { AnchorMin = new(0f, 1f), AnchorMax = Vector2.One, Pivot = new(0.5f, 1f) }, Color.Black).RaycastTarget = false;

        // Parallel arrays: index i in both belongs to captions[i], so they must keep the same
        // length and order.
        var shown = new SceneObject[captions.Count];
        var times = new float[captions.Count];
        for (int i = 0; i < captions.Count; i++)
        {
            var text = MenuWidgets.Label(canvas, "Caption" + (i + 1), captions[i].Text, UiLayout.At(TextAnchor.LowerCenter, 0f, 30f, 1100f, 50f), 30, Color.White);
            var typewriter = text.SceneObject.AddComponent<TextTypeWriter>();
            typewriter.text = text;
            typewriter.timeBtwChars = TypingSeconds;
            typewriter.startOnEnable = true;
            BannerClearance.Keep(text.SceneObject, BannerPlacement.Edge.Bottom);
            // Captions share one spot at the bottom, so each is hidden here, after its typewriter
            // is set up.
            text.SceneObject.SetActive(false);
            shown[i] = text.SceneObject;
            times[i] = captions[i].At;
        }
        director.Captions = shown;
        director.CaptionTimes = times;
        return director;
    }

    /// <summary>The intro's loading screen (inactive): its bar is the loading screen's slider, filled over five seconds.</summary>
    private static SceneObject BuildLoading()
    {
        var root = new SceneObject("LoadingScreen");
        var screen = root.AddComponent<Loading_Screen>();
        var canvas = MenuWidgets.Canvas("LoadingCanvas", 20);
        canvas.SceneObject.SetParent(root, false);
        var panel = Ui.Panel(canvas, "Panel", new Color(0.03f, 0.04f, 0.07f, 0.97f));
        MenuWidgets.Label(panel, "Title", "<b>CAREER</b>", UiLayout.Center(800f, 90f, 0f, 110f), 72, MenuStyle.Gold);
        MenuWidgets.Label(panel, "Caption", "Hitting the streets...", UiLayout.Center(900f, 40f, 0f, 20f), MenuStyle.BodySize, MenuStyle.TextDim);
        var slider = Ui.Slider(panel, "Slider", UiLayout.Center(720f, 24f, 0f, -50f));
        slider.Interactable = false;
        slider.HandleRect!.SceneObject.SetActive(false);
        if (slider.FillRect!.SceneObject.GetComponent<Image>() is { } fill) fill.Color = MenuStyle.Gold;
        screen.Loadin_Slider = slider;
        screen.progressText = MenuWidgets.Label(panel, "Progress", "0%", UiLayout.Center(200f, 34f, 0f, -92f), 22, MenuStyle.TextDim);
        MenuWidgets.Button(panel, "Quit", "QUIT", UiLayout.At(TextAnchor.LowerRight, -30f, 30f, 150f, 56f), screen.QuitApplicatioFun, MenuStyle.Muted);
        screen.loadingScreen = panel.SceneObject;
        // Hidden separately from the root: activating the root wakes the Loading_Screen component
        // but does not show this panel, which the component holds as loadingScreen.
        panel.SceneObject.SetActive(false);
        root.SetActive(false);
        return root;
    }
}
