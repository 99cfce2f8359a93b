using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The level's heading message: <see cref="ShowMessage"/> shows <see cref="HeadingPoint"/> with the given text, which
/// stays until the scene hides it. The first live instance of a scene is <see cref="Instance"/>; a later one destroys
/// its own object (a destroyed instance of an earlier scene counts as none).
/// </summary>
public sealed class HeadingDetails : Behaviour
{
    private static HeadingDetails? instance;

    public Text? HeadingText;
    public SceneObject? HeadingPoint;

    static HeadingDetails() => ResetForLaunch();

    public static HeadingDetails? Instance => instance.IsAlive() ? instance : null;

    public override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    public void ShowMessage(string text)
    {
        Log.Info("#ChangeHeading");
        HeadingPoint?.SetActive(true);
        if (HeadingText != null) HeadingText.Content = text;
    }

    private static void ResetForLaunch() => instance = null;
}
