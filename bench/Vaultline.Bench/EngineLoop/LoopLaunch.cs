using System.Collections;
using Vaultline.Engine;

namespace Vaultline.Bench.EngineLoop;

/// <summary>
/// A launch whose only scene holds the behaviours of one <see cref="LoopCounts"/>, one behaviour per object. Created
/// with <see cref="Start"/> (which builds the scene; the behaviours start on the first frame), stepped with
/// <see cref="Frame"/>, checked with <see cref="VerifyCallsPerFrame"/> once measured, and quit by <see cref="Dispose"/>,
/// which also removes the launch's data folder, a fresh temporary one as the test host makes. <see cref="Bare"/> gives
/// the bare loop over the same objects.
/// </summary>
internal sealed class LoopLaunch : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private static readonly DateTime ClockStart = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    private readonly LoopCounts counts;
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("vaultline-bench-").FullName;
    private readonly List<ArithmeticUpdater> updaters = [];
    private readonly List<FrameRoutineRunner> frameRoutines = [];
    private readonly List<TimedRoutineRunner> timedRoutines = [];
    private readonly List<RepeatingInvoker> repeating = [];
    private readonly List<RearmedInvoker> rearmed = [];
    private EngineRuntime? runtime;

    private LoopLaunch(LoopCounts counts) => this.counts = counts;

    public EngineRuntime Runtime => runtime ?? throw new InvalidOperationException("The launch has not started.");

    public static LoopLaunch Start(LoopCounts counts)
    {
        var launch = new LoopLaunch(counts);
        try
        {
            launch.runtime = EngineRuntime.Launch(new LaunchOptions
            {
                Catalog = new SceneCatalog().Add("EngineLoop", launch.Build),
                DataDirectory = launch.dataDirectory,
                LogToStderr = false,
                SimulatedClockStart = ClockStart,
            });
        }
        catch
        {
            launch.Dispose();
            throw;
        }
        return launch;
    }

    public void Frame() => Runtime.Frame(FrameSeconds);

    /// <summary>The bare loop over this launch's objects; call it once the behaviours have started.</summary>
    public BareLoop Bare()
    {
        var routines = new List<IEnumerator>(counts.Routines);
        foreach (var b in frameRoutines) routines.Add(b.Body ?? throw NotStarted(b));
        foreach (var b in timedRoutines) routines.Add(b.Body ?? throw NotStarted(b));
        var calls = new List<Action>(counts.DelayedCalls);
        var intervals = new List<float>(counts.DelayedCalls);
        foreach (var b in repeating)
        {
            calls.Add(b.Count);
            intervals.Add(RepeatingInvoker.Rate);
        }
        foreach (var b in rearmed)
        {
            calls.Add(b.Count);
            intervals.Add(0f);
        }
        return new BareLoop(updaters.ToArray<Behaviour>(), routines.ToArray(), calls.ToArray(), intervals.ToArray());
    }

    /// <summary>
    /// Steps a few frames and fails unless every behaviour made exactly its one call per frame and nothing threw. The
    /// first two frames are not counted: behaviours start on the first frame and their delayed calls first run on the next.
    /// </summary>
    public void VerifyCallsPerFrame()
    {
        const int frames = 10;
        Frame();
        Frame();
        long before = TotalCalls();
        for (int i = 0; i < frames; i++) Frame();
        long made = TotalCalls() - before;
        long expected = (long)frames * counts.CallsPerFrame;
        if (made != expected)
            throw new InvalidOperationException($"The loop made {made} calls in {frames} frames; expected {expected}.");
        if (Runtime.Exceptions.Count > 0)
            throw new InvalidOperationException("Game code threw: " + Runtime.Exceptions[0]);
    }

    public void Dispose()
    {
        runtime?.Quit();
        try { Directory.Delete(dataDirectory, true); }
        catch (IOException) { }
    }

    private void Build(Scene scene)
    {
        AddEach(counts.Updaters, updaters);
        AddEach(counts.FrameRoutines, frameRoutines);
        AddEach(counts.TimedRoutines, timedRoutines);
        AddEach(counts.RepeatingCalls, repeating);
        AddEach(counts.RearmedCalls, rearmed);
        AddEach(counts.Idle, new List<IdleBehaviour>());
    }

    private static void AddEach<T>(int count, List<T> into) where T : Behaviour, new()
    {
        for (int i = 0; i < count; i++) into.Add(new SceneObject(typeof(T).Name).AddComponent<T>());
    }

    private static InvalidOperationException NotStarted(Behaviour b) => new($"{b} has not started its routine.");

    private long TotalCalls()
    {
        long total = 0;
        foreach (var b in updaters) total += b.Motion.Steps;
        foreach (var b in frameRoutines) total += b.Steps;
        foreach (var b in timedRoutines) total += b.Steps;
        foreach (var b in repeating) total += b.Calls;
        foreach (var b in rearmed) total += b.Calls;
        return total;
    }
}
