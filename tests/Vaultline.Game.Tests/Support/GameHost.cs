using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Scenes;

namespace Vaultline.Game.Tests.Support;

/// <summary>
/// The bottom rung of the tests' launch ladder: a fresh launch of the real game in the test host, with the real
/// scene catalog, every launch state reset and a fresh data folder. The rungs above it tell a player's story in
/// the same words for every mode: <see cref="MenuLaunch"/> launches at a scene with saved keys,
/// <see cref="ServicesLaunch"/> and <see cref="AdsLaunch"/> run the real start-up with the stand-ins' files,
/// <see cref="CityLaunch"/> launches a level without or with ads, starts the mission, completes and fails it.
/// A helper for another mode takes the same shape: <c>At</c>/<c>WithAds</c>, then its own story verbs.
/// </summary>
public static class GameHost
{
    public static TestHost Launch(string? startScene = null, string? dataDirectory = null, Action<string>? prepare = null, int seed = 1, bool developerRun = false) =>
        TestHost.Launch(GameScenes.Create(), GameLaunch.ResetLaunchState, startScene, dataDirectory, prepare, seed, developerRun: developerRun);

    /// <summary>Launches a catalog of test scenes, in its build order, with the game's launch reset.</summary>
    public static TestHost LaunchCatalog(SceneCatalog catalog, Action<string>? prepare = null) =>
        TestHost.Launch(catalog, GameLaunch.ResetLaunchState, prepare: prepare);

    /// <summary>Launches a catalog of one scene built by <paramref name="build"/>, with the game's launch reset.</summary>
    public static TestHost LaunchScene(string name, Action<Scene> build, string? dataDirectory = null, Action<string>? prepare = null) =>
        TestHost.Launch(new SceneCatalog().Add(name, build), GameLaunch.ResetLaunchState, dataDirectory: dataDirectory, prepare: prepare);
}
