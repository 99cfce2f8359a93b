using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game;
using Vaultline.Game.Scenes;

namespace Vaultline.Game.Tests.Support;

/// <summary>Starts the real game in the test host: the real scene catalog, every launch state reset, a fresh data folder.</summary>
public static class GameHost
{
    public static TestHost Launch(string? startScene = null, string? dataDirectory = null, Action<string>? prepare = null, int seed = 1, bool developerRun = false) =>
        TestHost.Launch(GameScenes.Create(), GameLaunch.ResetLaunchState, startScene, dataDirectory, prepare, seed, developerRun: developerRun);

    /// <summary>Launches a catalog of one scene built by <paramref name="build"/>, with the game's launch reset.</summary>
    public static TestHost LaunchScene(string name, Action<Scene> build, string? dataDirectory = null) =>
        TestHost.Launch(new SceneCatalog().Add(name, build), GameLaunch.ResetLaunchState, dataDirectory: dataDirectory);
}
