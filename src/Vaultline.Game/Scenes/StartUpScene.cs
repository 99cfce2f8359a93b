using Vaultline.Engine;
using Vaultline.Game.Menus;
using Vaultline.Game.Scenes.MenuBuilding;

namespace Vaultline.Game.Scenes;

/// <summary>
/// "StartUp": the scene after the splash screen, and the one the runner's back-to-menu button loads by its build index.
/// It holds the start-up switch, which shows the loading screen and loads the main menu.
/// </summary>
public static class StartUpScene
{
    public const string Name = "StartUp";

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().ClearColor = MenuStyle.Night;
        camera.AddComponent<AudioListener>();

        var canvas = MenuWidgets.Canvas();
        var (loading, fill, percent) = MenuWidgets.LoadingScreen(canvas, "Loading", "Opening the hideout...");
        percent.SceneObject.SetActive(false);
        var startUp = new SceneObject("SceneSwitch").AddComponent<sceneSwitch>();
        startUp.loading = loading;
        startUp.progressBar = fill;
    }
}
