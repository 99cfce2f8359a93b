namespace Vaultline.Engine;

/// <summary>
/// Scene loading as game code calls it. A load replaces the active scene at the end of the frame in which it was asked
/// for (a safe point: the code that asked runs to its end first); every object that is not kept across loads is then
/// destroyed, the new scene is built and woken, the settings are saved and "Scene loaded: NAME" is logged.
/// </summary>
public static class Scenes
{
    public static Scene Active => EngineRuntime.Require().ActiveScene;
    public static SceneCatalog Catalog => EngineRuntime.Require().Catalog;
    public static int BuildCount => Catalog.Count;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public static event Action<Scene>? Loaded;

    public static void Load(string name) => EngineRuntime.Require().RequestLoad(IndexOrLog(name));
    public static void Load(int buildIndex) => EngineRuntime.Require().RequestLoad(buildIndex);

    public static AsyncOperation LoadAsync(string name) => EngineRuntime.Require().RequestLoadAsync(IndexOrLog(name));
    public static AsyncOperation LoadAsync(int buildIndex) => EngineRuntime.Require().RequestLoadAsync(buildIndex);

    internal static void RaiseLoaded(Scene scene) => Loaded?.Invoke(scene);
    internal static void ResetForLaunch() => Loaded = null;

    private static int IndexOrLog(string name)
    {
        int index = Catalog.IndexOf(name);
        if (index < 0) Log.Error($"Scene '{name}' is not in the build");
        return index;
    }
}
