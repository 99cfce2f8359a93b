using Vaultline.Engine;
using Vaultline.Engine.Hosting;

namespace Vaultline.Desktop;

/// <summary>
/// The executable: reads the flags, runs one launch of the game in a window or headless, and turns how it ended into
/// the exit code: 0 for a clean run, 2 for bad flags, 1 for a failed input script, exceptions that escaped game code,
/// or a failure of the host itself. The host's own flags, which the engine's command line does not list
/// (<see cref="HostFlags"/>), are taken out first.
/// </summary>
public static class Program
{
    public const int Success = 0;
    public const int Failed = 1;
    public const int BadUsage = 2;

    public static int Main(string[] args)
    {
        if (!HostFlags.TryTake(args, out var host, out args, out var error)
            || !CommandLine.TryParse(args, Application.DefaultDataPath, out var options, out error))
        {
            Console.Error.WriteLine($"Vaultline: {error}");
            Console.Error.WriteLine(CommandLine.Usage + "\n" + HostFlags.Usage);
            return BadUsage;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage + "\n" + HostFlags.Usage);
            return Success;
        }

        GameSession? session = null;
        using var signals = QuitSignals.Watch();
        try
        {
            session = GameSession.Start(options, host);
            signals.Attach(session);
            if (options.Headless) HeadlessHost.Run(session);
            else WindowHost.Run(session);
            return session.Finish();
        }
        catch (Exception e) when (session == null && e is InputScriptException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            EngineRuntime.Current?.Quit();
            Console.Error.WriteLine($"Vaultline: {e.Message}");
            return Failed;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Vaultline: the host failed: {e}");
            session?.Abandon();
            return Failed;
        }
    }
}
