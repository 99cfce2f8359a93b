namespace Vaultline.Engine.Hosting;

/// <summary>
/// Runs a launch for tests: a fresh data folder (unless one is given), every launch state reset, a fixed frame time
/// (1/60 s unless set) and a simulated wall clock that advances with the frames. Frames are stepped explicitly; waits
/// time out with a message that names what they waited for. Exceptions that escape game code fail the next step,
/// unless <see cref="AllowExceptions"/> is set. Dispose ends the launch and removes a folder the host made.
/// </summary>
public sealed partial class TestHost : IDisposable
{
    public static readonly DateTime DefaultClockStart = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Local);

    private readonly bool ownsDataDirectory;
    private readonly SceneCatalog catalog;
    private readonly Action? resetLaunchState;
    private readonly bool developerRun;
    private int reportedExceptions;

    private TestHost(SceneCatalog catalog, Action? resetLaunchState, string dataDirectory, bool owns, bool developerRun)
    {
        this.catalog = catalog;
        this.resetLaunchState = resetLaunchState;
        this.developerRun = developerRun;
        DataDirectory = dataDirectory;
        ownsDataDirectory = owns;
    }

    public string DataDirectory { get; }
    public EngineRuntime Runtime { get; private set; } = null!;
    public double FrameTime { get; set; } = 1.0 / 60.0;
    public bool AllowExceptions { get; set; }

    /// <summary>
    /// Starts a launch. <paramref name="prepare"/> runs on the empty data folder before the launch, to seed files.
    /// <paramref name="developerRun"/> starts a developer's launch (and relaunches), as the desktop host's <c>--dev</c>.
    /// </summary>
    public static TestHost Launch(SceneCatalog catalog, Action? resetLaunchState = null, string? startScene = null,
        string? dataDirectory = null, Action<string>? prepare = null, int seed = 1, DateTime? clockStart = null, bool developerRun = false)
    {
        bool owns = dataDirectory == null;
        var dir = dataDirectory ?? Directory.CreateTempSubdirectory("vaultline-test-").FullName;
        Directory.CreateDirectory(dir);
        prepare?.Invoke(dir);
        var host = new TestHost(catalog, resetLaunchState, dir, owns, developerRun);
        host.Start(startScene, seed, clockStart ?? DefaultClockStart);
        return host;
    }

    /// <summary>Ends this launch and starts the next one on the same data folder, as a player reopening the game.</summary>
    public void Relaunch(string? startScene = null, int seed = 1, DateTime? clockStart = null)
    {
        var clock = clockStart ?? WallClock.Now;
        Runtime.Quit();
        Start(startScene, seed, clock);
    }

    private void Start(string? startScene, int seed, DateTime clockStart)
    {
        reportedExceptions = 0;
        Runtime = EngineRuntime.Launch(new LaunchOptions
        {
            Catalog = catalog,
            DataDirectory = DataDirectory,
            ResetLaunchState = resetLaunchState,
            StartScene = startScene,
            Seed = seed,
            LogToStderr = false,
            SimulatedClockStart = clockStart,
            DeveloperRun = developerRun,
        });
        ThrowOnExceptions();
    }

    public string SceneName => Runtime.ActiveScene.Name;

    /// <summary>Feeds the scripted input of the coming frame to the engine.</summary>
    partial void BeforeFrame();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            BeforeFrame();
            Runtime.Frame(FrameTime);
            ThrowOnExceptions();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real (unscaled) frame time have passed.</summary>
    public void RunFor(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameTime - 1e-9);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds; fails, naming <paramref name="what"/>, after <paramref name="timeoutSeconds"/> of frame time.</summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds, string what)
    {
        int limit = (int)Math.Ceiling(timeoutSeconds / FrameTime);
        for (int i = 0; i <= limit; i++)
        {
            if (condition()) return;
            Step();
        }
        throw new TimeoutException($"Waited {timeoutSeconds:0.###} s for {what}; scene is '{SceneName}'");
    }

    public void RunUntilScene(string sceneName, double timeoutSeconds = 30) =>
        RunUntil(() => SceneName == sceneName, timeoutSeconds, $"scene '{sceneName}'");

    public void AdvanceWallClock(TimeSpan by) => WallClock.Advance(by);

    /// <summary>Resizes the simulated screen, as a window resize or a device of another size would.</summary>
    public void SetScreenSize(int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
    }

    /// <summary>Runs <paramref name="action"/> on a worker thread and waits for it, as an SDK stand-in's callback arrives.</summary>
    public void DeliverOnWorker(Action action)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try { action(); }
            catch (Exception e) { failure = e; }
        }) { IsBackground = true };
        thread.Start();
        thread.Join();
        if (failure != null) throw new InvalidOperationException("Worker delivery failed", failure);
    }

    private void ThrowOnExceptions()
    {
        var list = Runtime.Exceptions;
        if (AllowExceptions || list.Count == reportedExceptions) return;
        var first = list[reportedExceptions];
        reportedExceptions = list.Count;
        throw new InvalidOperationException("Game code threw: " + first);
    }

    public void Dispose()
    {
        Runtime.Quit();
        if (!ownsDataDirectory) return;
        try { Directory.Delete(DataDirectory, true); }
        catch (IOException) { }
    }
}
