using System.Globalization;
using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// One launch of the game: the loaded scenes, the frame loop and everything it schedules. A host creates it with
/// <see cref="Launch"/> (which resets every engine static, runs the game's launch reset and builds the first scene) and
/// then calls <see cref="Frame"/> once per frame with the real time that passed, until <see cref="Quit"/>.
/// Frame order: main-thread queue; input and UI events; fixed steps (fixed updates, physics, contacts, fixed-step waits); frame updates;
/// delayed calls; routines; animation; late updates; audio; end-of-frame waits; pending destruction; scene loads;
/// settings autosave. The host draws after <see cref="Frame"/> returns. While the platform covers the game
/// (<see cref="Application.Cover"/>) a frame is a covered frame instead (<see cref="CoveredFrame"/>).
/// </summary>
public sealed partial class EngineRuntime
{
    private const double MaxFrameDelta = 1.0 / 3.0;
    private static EngineRuntime? current;

    private readonly IEngineSystem[] systems =
    [
        InputSystem.Instance,
        UiSystem.Instance,
        PhysicsSystem.Instance,
        Physics2DWorld.Instance,
        AnimationSystem.Instance,
        AudioSystem.Instance,
        RenderRegistry.Instance,
        VisibilityTracker.Instance,
    ];

    private readonly PhaseList updates = new(FramePhase.Update);
    private readonly PhaseList lateUpdates = new(FramePhase.LateUpdate);
    private readonly PhaseList fixedUpdates = new(FramePhase.FixedUpdate);
    private readonly List<Behaviour> pendingStart = new(64);
    private readonly List<SceneObject> destroyQueue = new(32);
    private readonly List<Component> destroyComponentQueue = new(8);
    private readonly List<(SceneObject Obj, double Remaining, int Frame)> delayedDestroys = [];
    private readonly List<SceneObject> constructing = [];
    private readonly Stack<List<SceneObject>> scratchLists = new();
    private readonly Scene kept = new("KeptAcrossLoads", -1);
    private readonly Scene[] loadedScenes = new Scene[2];
    private readonly List<string> exceptions = [];
    private int constructionDepth;
    private long creationCounter;
    private int pendingLoad = -1;
    private AsyncOperation? asyncLoad;
    private double fixedAccumulator;
    private bool followClock;
    /// <summary>The pause state behaviours last heard: lost focus or a cover over the game.</summary>
    private bool pauseHeard;

    private EngineRuntime(SceneCatalog catalog)
    {
        Catalog = catalog;
        ActiveScene = new Scene("", -1);
        loadedScenes[0] = ActiveScene;
        loadedScenes[1] = kept;
    }

    public static EngineRuntime? Current => current;
    internal static EngineRuntime Require() => current ?? throw new InvalidOperationException("No launch is running.");

    public SceneCatalog Catalog { get; }
    public Scene ActiveScene { get; private set; }
    internal Scene[] LoadedScenes => loadedScenes;
    internal RoutineScheduler Routines { get; } = new();
    internal InvokeScheduler Invokes { get; } = new();
    public bool HasQuit { get; private set; }
    /// <summary>Exceptions that escaped game code during this launch; each was logged and the frame went on.</summary>
    public IReadOnlyList<string> Exceptions => exceptions;
    public int BehaviourUpdateCount => updates.Count;

    public static EngineRuntime Launch(LaunchOptions options)
    {
        current?.Quit();
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Time.ResetForLaunch();
        MainThread.ResetForLaunch();
        Scenes.ResetForLaunch();
        Log.Open(options.DataDirectory, options.LogToStderr);
        SettingsStore.Open(options.DataDirectory);
        Rng.ResetForLaunch(options.Seed);
        Application.ResetForLaunch(options.DataDirectory ?? "", options.DeveloperRun);
        Screen.ResetForLaunch();
        QualitySettings.ResetForLaunch();
        Cursor.ResetForLaunch();
        Caching.ResetForLaunch();
        AudioClips.ResetForLaunch();
        if (options.SimulatedClockStart is { } start) WallClock.Simulate(start);
        else WallClock.UseMachineClock();

        var rt = new EngineRuntime(options.Catalog) { followClock = options.SimulatedClockStart.HasValue };
        current = rt;
        foreach (var s in rt.systems) s.ResetForLaunch();
        try { options.ResetLaunchState?.Invoke(); }
        catch (Exception e) { rt.ReportException(e, null, "launch reset"); }

        int first = 0;
        if (options.StartScene != null)
        {
            first = options.Catalog.IndexOf(options.StartScene);
            if (first < 0) throw new ArgumentException($"Scene '{options.StartScene}' is not in the build");
        }
        if (options.Catalog.Count > 0) rt.LoadNow(first);
        return rt;
    }

    /// <summary>Runs one frame; <paramref name="realDelta"/> is the real time since the last one, in seconds.</summary>
    public void Frame(double realDelta)
    {
        if (HasQuit) return;
        if (realDelta < 0 || double.IsNaN(realDelta)) realDelta = 0;
        HearPause();
        if (Application.IsCovered)
        {
            CoveredFrame(realDelta);
            return;
        }
        Time.SetFrame((float)Math.Min(realDelta, MaxFrameDelta), realDelta);
        if (followClock) WallClock.Advance(TimeSpan.FromSeconds(realDelta));

        MainThread.Drain();
        foreach (var s in systems) s.FrameStart();

        fixedAccumulator += Time.DeltaTime;
        while (fixedAccumulator >= Time.FixedStep - 1e-7)
        {
            fixedAccumulator -= Time.FixedStep;
            Time.InFixedStep = true;
            Time.FixedElapsed += Time.FixedStep;
            FlushStarts();
            fixedUpdates.Run();
            foreach (var s in systems) s.FixedStep(Time.FixedStep);
            Routines.AfterFixedStep();
            Time.InFixedStep = false;
        }

        FlushStarts();
        updates.Run();
        Invokes.Run();
        RunDelayedDestroys();
        Routines.Resume();
        foreach (var s in systems) s.BeforeLateUpdate();
        lateUpdates.Run();
        foreach (var s in systems) s.AfterLateUpdate();
        Routines.EndOfFrame();
        ProcessDestroyQueue();
        ProcessLoads();
        SettingsStore.Tick(Time.RealtimeSinceStartup);
        if (Application.QuitRequested) Quit();
    }

    /// <summary>
    /// A frame under the platform's cover (<see cref="Application.Cover"/>): real time and the wall clock pass, the
    /// main-thread queue is drained (SDK callbacks arrive as on a paused phone), input and UI events reach only the
    /// cover, the cover's root object alone gets its frame update, and what was destroyed goes. No fixed step, delayed
    /// call, routine, animation, late update or scene load runs until the cover goes.
    /// </summary>
    private void CoveredFrame(double realDelta)
    {
        Time.SetCoveredFrame(realDelta);
        if (followClock) WallClock.Advance(TimeSpan.FromSeconds(realDelta));
        MainThread.Drain();
        foreach (var s in systems) s.FrameStart();
        if (Application.Cover is { } cover && cover.IsAlive())
        {
            var comps = cover.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Behaviour { Started: true } b || !b.Traits.HasUpdate || !b.IsActiveAndEnabled) continue;
                try { b.Update(); }
                catch (Exception e) { ReportException(e, b, "Update"); }
            }
        }
        ProcessDestroyQueue();
        SettingsStore.Tick(Time.RealtimeSinceStartup);
        if (Application.QuitRequested) Quit();
    }

    /// <summary>Focus lost or regained: behaviours hear <c>OnApplicationPause(!focused)</c>, unless a cover already paused them.</summary>
    public void SetFocus(bool focused)
    {
        if (Application.IsFocused == focused) return;
        Application.IsFocused = focused;
        HearPause();
    }

    /// <summary>Tells behaviours when the game goes behind something (lost focus, a cover) or comes back.</summary>
    private void HearPause()
    {
        bool paused = !Application.IsFocused || Application.IsCovered;
        if (paused == pauseHeard) return;
        pauseHeard = paused;
        foreach (var b in AllBehaviours())
        {
            if (!b.Traits.HasApplicationPause || !b.IsActiveAndEnabled) continue;
            try { b.OnApplicationPause(paused); }
            catch (Exception e) { ReportException(e, b, "OnApplicationPause"); }
        }
    }

    /// <summary>Ends the launch: behaviours hear <c>OnApplicationQuit</c>, the settings are saved and the log closed.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        foreach (var b in AllBehaviours())
        {
            if (!b.Traits.HasApplicationQuit || !b.IsActiveAndEnabled) continue;
            try { b.OnApplicationQuit(); }
            catch (Exception e) { ReportException(e, b, "OnApplicationQuit"); }
        }
        SettingsStore.Close();
        Log.Info("Application quit");
        Log.Close();
        if (current == this) current = null;
    }

    internal void ReportException(Exception e, Component? where, string phase)
    {
        var text = where == null ? phase : $"{phase} of {where}";
        exceptions.Add($"{text}: {e.GetType().Name}: {e.Message}");
        Log.Exception(e, text);
    }

    private List<Behaviour> AllBehaviours()
    {
        var all = new List<Behaviour>();
        foreach (var scene in loadedScenes)
            foreach (var root in scene.Roots.ToArray()) root.CollectInChildren(all, false);
        return all;
    }

    private List<SceneObject> RentList() => scratchLists.Count > 0 ? scratchLists.Pop() : new List<SceneObject>(16);

    private void ReturnList(List<SceneObject> list)
    {
        list.Clear();
        scratchLists.Push(list);
    }

    internal static Vector3 SafeScale(Vector3 scale) =>
        new(scale.X == 0 ? 1e-6f : scale.X, scale.Y == 0 ? 1e-6f : scale.Y, scale.Z == 0 ? 1e-6f : scale.Z);
}
