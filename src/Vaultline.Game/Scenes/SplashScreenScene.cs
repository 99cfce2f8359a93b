/*
 * Builds the title screen, then the ad objects, then the services from the other half of this
 * partial class. BuildAds creates the facade, its two back ends and the covers before it links
 * them through the facade's fields, which AdCovers later reads to show or hide a cover. The small
 * helpers below make parented objects, full-screen rects, labels and covers, and each builds on
 * Child.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.AdsMediation.AdmobMed;
using Vaultline.Game.Services.AdsMediation.MaxAdsMed;

namespace Vaultline.Game.Scenes;

/// <summary>
/// "SplashScreen": the game's title while the services start. It holds the ad facade with its two back ends and its
/// covers (the launch screen, the gameplay ad cover and the "Ad in" label, above the game's canvases and below the
/// ads themselves), kept across loads from here on, and the services that start here.
/// </summary>
public static partial class SplashScreenScene
{
    public const string Name = "SplashScreen";

    /// <summary>
    /// The title canvas sets no order of its own; only the covers' canvas is raised to this value.
    /// </summary>
    private const int AdCoversSortOrder = 20000;
    private static readonly Color Night = new(0.05f, 0.06f, 0.1f);
    private static readonly Color Gold = new(0.95f, 0.74f, 0.2f);
    private static readonly Color Cover = new(0f, 0f, 0f, 0.85f);

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().ClearColor = Night;

        var canvasObject = new SceneObject("SplashCanvas");
        canvasObject.AddComponent<Canvas>();
        Stretched(canvasObject, "Background").AddComponent<Image>().Color = Night;
        Label(canvasObject, "Title", "VAULTLINE", 96, new Vector2(0.5f, 0.55f)).Color = Gold;
        Label(canvasObject, "Tagline", "Every vault has a weak spot.", 28, new Vector2(0.5f, 0.42f));

        BuildAds();

        BuildServices();
    }

    /// <summary>
    /// Everything hangs under one root, so the back ends and covers share the facade's lifetime.
    /// The covers must stay under it to outlast this scene.
    /// </summary>
    private static void BuildAds()
    {
        var root = new SceneObject("AdsPlugin");
        var plugin = root.AddComponent<AdsPlugin>();

        var admob = Child(root, "AdmobPlugin");
        admob.AddComponent<AdmobMediationWrapper>();
        var max = Child(root, "MaxPlugin");
        var maxPlugin = max.AddComponent<MaxAdsPlugin>();

        var covers = Child(root, "AdsCanvas");
        covers.AddComponent<Canvas>().SortOrder = AdCoversSortOrder;
        var loading = CoverScreen(covers, "LoadingScreen", "Loading...");
        var gameplayCover = CoverScreen(covers, "GameplayAdLoadingScreen", "Ad is loading...");
        var counter = Label(covers, "AdCounterText", "", 40, new Vector2(0.5f, 0.88f));
        counter.Color = Gold;
        // Starts empty and hidden, so the label has to be both filled and activated to be seen.
        counter.SceneObject.SetActive(false);

        plugin.AdmobPlugin = admob;
        plugin.MaxPlugin = max;
        plugin.LoadingScreen = loading;
        plugin.GameplayAdLoadingScreen = gameplayCover;
        plugin.AdCounterText = counter;
        // The same object the facade holds, so both components switch one launch cover and not two
        // copies.
        maxPlugin.LoadingScreen = loading;
    }

    /// <summary>
    /// Image and message sit on or under one object, so a single SetActive on the result shows or
    /// hides both. It is returned inactive.
    /// </summary>
    private static SceneObject CoverScreen(SceneObject parent, string name, string message)
    {
        var cover = Stretched(parent, name);
        cover.AddComponent<Image>().Color = Cover;
        Label(cover, "Message", message, 36, new Vector2(0.5f, 0.5f));
        cover.SetActive(false);
        return cover;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, false);
        return obj;
    }

    private static SceneObject Stretched(SceneObject parent, string name)
    {
        var obj = Child(parent, name);
        obj.AddComponent<RectTransform>().Stretch();
        return obj;
    }

    private static Text Label(SceneObject parent, string name, string content, int fontSize, Vector2 anchor)
    {
        var obj = Child(parent, name);
        var rect = obj.AddComponent<RectTransform>();
        // Both anchors are the same point, so the size comes from SizeDelta alone and does not
        // grow with the parent.
        rect.SetAnchors(anchor, anchor);
        // The height follows the font: 96 gives 153.6 and 28 gives 44.8.
        rect.SizeDelta = new Vector2(1000f, fontSize * 1.6f);
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        // The default colour; callers that want another, such as the title, set it on the returned
        // text.
        text.Color = Color.White;
        return text;
    }
}
