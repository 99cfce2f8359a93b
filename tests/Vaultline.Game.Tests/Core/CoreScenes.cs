using Vaultline.Engine;
using Vaultline.Engine.Hosting;

namespace Vaultline.Game.Tests.Core;

/// <summary>Launches a small catalog of test scenes, in build order, with the game's launch reset and a fresh data folder.</summary>
public static class CoreScenes
{
    public static TestHost Launch(params (string Name, Action<Scene> Build)[] scenes)
    {
        var catalog = new SceneCatalog();
        foreach (var (name, build) in scenes) catalog.Add(name, build);
        return TestHost.Launch(catalog, GameLaunch.ResetLaunchState);
    }

    public static TestHost LaunchOne(Action<Scene> build) => Launch(("Test", build));

    /// <summary>An object with one behaviour, for scene builders.</summary>
    public static T Add<T>(string name) where T : Behaviour, new() => new SceneObject(name).AddComponent<T>();

    public static void Empty(Scene scene) { }
}
