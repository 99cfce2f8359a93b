using Vaultline.Engine;

namespace Vaultline.Game.Menus;

#pragma warning disable CS8981 // The start-up scene names this switch by its lower-case name.
/// <summary>
/// The start-up switch: the scene after the splash screen holds it, and on its first frame it shows its loading object
/// and loads the main menu in the background. <see cref="progressBar"/>, when set, follows the load.
/// </summary>
public sealed class sceneSwitch : Behaviour
#pragma warning restore CS8981
{
    public SceneObject? loading;
    public Image? progressBar;

    private AsyncOperation? load;

    public override void Start()
    {
        loading?.SetActive(true);
        load = Engine.Scenes.LoadAsync(MenuScenes.MainMenu);
    }

    public override void Update()
    {
        if (load != null && progressBar != null) progressBar.FillAmount = load.Progress;
    }
}
