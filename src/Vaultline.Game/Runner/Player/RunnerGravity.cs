using Vaultline.Engine;

namespace Vaultline.Game.Runner.Player;

/// <summary>
/// The runner changes the world's gravity for its jumps and never puts it back; every other scene starts with the
/// engine's default gravity again, so the city modes do not fall under the runner's. A reload of the runner keeps it.
/// </summary>
public static class RunnerGravity
{
    public const string RunnerScene = Menus.MenuScenes.Runner;

    public static void ResetForLaunch()
    {
        Engine.Scenes.Loaded -= OnSceneLoaded;
        Engine.Scenes.Loaded += OnSceneLoaded;
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (scene.Name != RunnerScene) Physics.Gravity = Physics.DefaultGravity;
    }
}
