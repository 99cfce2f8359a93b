using Vaultline.Engine;

namespace Vaultline.Platform.Review;

/// <summary>
/// The screen layer of the review stand-in: a canvas in screen pixels above the game's canvases, kept across scene
/// loads, on which the review dialog is drawn. Its frame update is the stand-in's clock.
/// </summary>
internal sealed class ReviewOverlay : Behaviour
{
    public const string ObjectName = "ReviewOverlay";
    public const int SortOrder = 31000;

    public static ReviewOverlay Create()
    {
        var root = new SceneObject(ObjectName);
        SceneObject.KeepAcrossLoads(root);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        return root.AddComponent<ReviewOverlay>();
    }

    public override void Update() => ReviewRuntime.Tick();
}
