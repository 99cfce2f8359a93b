using Vaultline.Engine;
using Vaultline.Engine.Hosting;

namespace Vaultline.Game.Tests.Support;

/// <summary>Launches a small catalog of test scenes, in build order, with the game's launch reset and a fresh data folder.</summary>
public static class CoreScenes
{
    public static TestHost Launch(params (string Name, Action<Scene> Build)[] scenes)
    {
        var catalog = new SceneCatalog();
        foreach (var (name, build) in scenes) catalog.Add(name, build);
        return GameHost.LaunchCatalog(catalog);
    }

    public static TestHost LaunchOne(Action<Scene> build) => Launch(("Test", build));

    /// <summary>An empty scene, launched with the stand-ins' <paramref name="files"/> in the data folder.</summary>
    public static TestHost LaunchWithFiles(params (string Name, string? Text)[] files) =>
        GameHost.LaunchScene("Test", Empty, prepare: DataFiles.Write(files));

    /// <summary>An object with one behaviour, for scene builders.</summary>
    public static T Add<T>(string name) where T : Behaviour, new() => new SceneObject(name).AddComponent<T>();

    public static void Empty(Scene scene) { }
}
