using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game;
using Vaultline.Game.Scenes;
using Vaultline.Platform.Ads;
using Vaultline.Platform.Consent;
using Vaultline.Platform.RemoteConfig;
using Vaultline.Platform.Review;

namespace Vaultline.Desktop;

/// <summary>
/// One launch of the game as both hosts run it: <see cref="Start"/> launches the engine (and loads the input script),
/// the host calls <see cref="Step"/> once per frame with the real time that passed until <see cref="ShouldStop"/>, and
/// <see cref="Finish"/> ends the launch and reports how it went. The hosts differ only in their clock, window, drawing,
/// input and sound; everything that decides when a run ends and whether it failed lives here.
/// </summary>
internal sealed class GameSession : IInputScriptHost
{
    /// <summary>The seed of a headless run without <c>--seed</c>; with the fixed clock start it makes every such run the same.</summary>
    private const int HeadlessSeed = 1;

    private readonly CommandLine options;
    private readonly InputScriptRunner? script;
    private readonly List<string> screenshotRequests = [];
    private readonly List<string> hostFailures = [];
    private double elapsed;
    private int frames;
    private volatile bool quitRequested;

    private GameSession(CommandLine options, HostFlags host, EngineRuntime runtime, InputScript? input)
    {
        this.options = options;
        Host = host;
        Runtime = runtime;
        if (host.FrameRateLog != null) FrameRates = new FrameRateLog(host.FrameRateLog);
        if (input != null) script = new InputScriptRunner(input, this);
    }

    public EngineRuntime Runtime { get; }

    public CommandLine Options => options;

    /// <summary>The host's own flags (frame cap, frame-rate log, look test).</summary>
    public HostFlags Host { get; }

    /// <summary>Where the host reports the end of each frame when <c>--fps-log</c> was given.</summary>
    public FrameRateLog? FrameRates { get; }

    /// <summary>Screenshots the script asked for in the window, to be taken of the frame drawn after the next <see cref="Step"/>.</summary>
    public List<string> ScreenshotRequests => screenshotRequests;

    /// <summary>Launches the game; with <see cref="HostFlags.StartInLookTest"/> the look test scene is added to the catalog and started in.</summary>
    public static GameSession Start(CommandLine options, HostFlags host)
    {
        bool lookTest = host.StartInLookTest;
        var input = options.InputScript == null ? null : InputScript.Load(options.InputScript);
        Directory.CreateDirectory(options.DataDirectory);
        RemoteConfigService.SourceUrl = options.RemoteConfig;
        AdsConfig.AutoCloseWhenUnset = options.Headless;
        ConsentConfig.AutoAnswerWhenUnset = options.Headless;
        ReviewConfig.AutoAnswerWhenUnset = options.Headless;
        var catalog = GameScenes.Create();
        if (lookTest) catalog.Add(LookTestScene.Name, LookTestScene.Build);
        var runtime = EngineRuntime.Launch(new LaunchOptions
        {
            Catalog = catalog,
            ResetLaunchState = GameLaunch.ResetLaunchState,
            DataDirectory = options.DataDirectory,
            Seed = options.Seed ?? (options.Headless ? HeadlessSeed : null),
            StartScene = lookTest ? LookTestScene.Name : options.Scene,
            SimulatedClockStart = options.Headless ? TestHost.DefaultClockStart : null,
            DeveloperRun = options.Dev,
        });
        Log.Info(options.Headless ? "Desktop host: headless" : "Desktop host: window");
        return new GameSession(options, host, runtime, input);
    }

    /// <summary>True once the run is over: the game quit, a limit was reached, the script failed, or (headless) the script ended.</summary>
    public bool ShouldStop =>
        Runtime.HasQuit || quitRequested
        || (options.Frames is { } f && frames >= f)
        || (options.Seconds is { } s && elapsed >= s - 1e-9)
        || script?.Failure != null
        || (options.Headless && script is { Finished: true } && options.Frames == null && options.Seconds == null);

    /// <summary>Plays the script's input for the coming frame, then runs the frame.</summary>
    public void Step(double realDelta)
    {
        script?.BeforeFrame();
        if (script?.Failure != null) return;
        Runtime.Frame(realDelta);
        frames++;
        elapsed += realDelta;
    }

    /// <summary>The window was closed, a quit signal came (from any thread), or the host otherwise ends the run early.</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>The script's screenshot: queued for the frame about to be drawn in the window, only logged headless.</summary>
    public void Screenshot(string file)
    {
        if (options.Headless) Log.Info($"Screenshot {file}: not written (headless)");
        else screenshotRequests.Add(Path.GetFullPath(file));
    }

    void IInputScriptHost.Quit() => quitRequested = true;

    /// <summary>Something the host was asked to do failed; the run then ends with a failure.</summary>
    public void ReportFailure(string what) => hostFailures.Add(what);

    /// <summary>Ends the launch and returns the exit code, after saying on stderr what went wrong, if anything did.</summary>
    public int Finish()
    {
        var exceptions = Runtime.Exceptions;
        Runtime.Quit();
        if (FrameRates != null && !FrameRates.Write()) hostFailures.Add($"the frame rate log {Host.FrameRateLog} could not be written");
        int code = Program.Success;
        if (script?.Failure is { } scriptFailure)
        {
            Console.Error.WriteLine($"Vaultline: {scriptFailure}");
            code = Program.Failed;
        }
        foreach (var failure in hostFailures)
        {
            Console.Error.WriteLine($"Vaultline: {failure}");
            code = Program.Failed;
        }
        if (exceptions.Count > 0)
        {
            Console.Error.WriteLine($"Vaultline: {exceptions.Count} exception(s) escaped game code; the first: {exceptions[0]}");
            code = Program.Failed;
        }
        return code;
    }

    /// <summary>Ends the launch after a failure of the host, keeping the settings and the log.</summary>
    public void Abandon() => Runtime.Quit();
}
