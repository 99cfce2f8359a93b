/*
 * Holds scene loads until the frame loop calls ProcessLoads, after pending destruction, so game
 * code never loses its scene in the middle of an update. A direct request is kept as an index and
 * an asynchronous one as an operation that advances once per frame; the direct one wins and drops
 * the other. Both end in LoadNow, which Launch also uses for the first scene.
 */
namespace Vaultline.Engine;

/// <summary>Scene loads, held to the end of the frame.</summary>
public sealed partial class EngineRuntime
{
    internal void RequestLoad(int buildIndex)
    {
        if (!ValidIndex(buildIndex)) return;
        // A later request in the same frame replaces this one; -1 means none.
        pendingLoad = buildIndex;
    }

    internal AsyncOperation RequestLoadAsync(int buildIndex)
    {
        var op = new AsyncOperation(buildIndex) { RequestFrame = Time.FrameCount };
        if (ValidIndex(buildIndex)) asyncLoad = op;
        return op;
    }

    private bool ValidIndex(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < Catalog.Count) return true;
        if (buildIndex >= 0) Log.Error($"Scene build index {buildIndex} is not in the build");
        return false;
    }

    private void ProcessLoads()
    {
        if (pendingLoad >= 0)
        {
            int index = pendingLoad;
            // Cleared before loading, so a request made while the new scene wakes is kept for the
            // next frame.
            pendingLoad = -1;
            asyncLoad = null;
            LoadNow(index);
            return;
        }
        var op = asyncLoad;
        if (op == null || Time.FrameCount <= op.RequestFrame) return;
        if (op.FramesLoaded < AsyncOperation.LoadFrames) op.FramesLoaded++;
        // Halfway through LoadFrames this gives 0.45; it then holds at 0.9 until
        // AllowSceneActivation lets the scene load.
        op.Progress = op.FramesLoaded == AsyncOperation.LoadFrames ? 0.9f : 0.9f * op.FramesLoaded / AsyncOperation.LoadFrames;
        if (op.FramesLoaded < AsyncOperation.LoadFrames || !op.AllowSceneActivation) return;
        asyncLoad = null;
        LoadNow(op.BuildIndex);
        op.Complete();
    }

    /// <summary>
    /// Destroys every object not kept across loads, then builds and wakes the scene at <paramref name="buildIndex"/>.
    /// Objects made while the old scene goes (by its OnDisable and OnDestroy calls) join the new scene, ahead of what
    /// its builder makes.
    /// </summary>
    private void LoadNow(int buildIndex)
    {
        foreach (var s in systems) s.SceneUnloading();
        var old = ActiveScene;
        var roots = RentList();
        // Copied because DestroyNow removes each root from the scene's own list.
        roots.AddRange(old.Roots);
        foreach (var root in roots) DestroyNow(root);
        ReturnList(roots);
        old.IsLoaded = false;

        var scene = new Scene(Catalog.NameAt(buildIndex), buildIndex);
        // ActiveScene is still the old one during teardown, so objects made by its callbacks
        // registered here and must be moved.
        foreach (var late in old.Roots)
        {
            if (late.Destroyed) continue;
            scene.Roots.Add(late);
            SetScene(late, scene);
        }
        old.Roots.Clear();
        ActiveScene = scene;
        loadedScenes[0] = scene;
        BeginConstruction();
        try { Catalog.BuilderAt(buildIndex)(scene); }
        catch (Exception e) { ReportException(e, null, "building scene " + scene.Name); }
        finally { EndConstruction(); }

        SettingsStore.Save();
        Log.Info("Scene loaded: " + scene.Name);
        // Listeners run after the batch's Awake and OnEnable calls, but before its Starts, which
        // wait for the next flush.
        try { Scenes.RaiseLoaded(scene); }
        catch (Exception e) { ReportException(e, null, "scene loaded listener"); }
    }
}
