namespace Vaultline.Desktop;

/// <summary>
/// The desktop host's own measurement and developer flags, which the engine's command line does not know and which
/// are taken out of the arguments before it reads them: <c>--look-test</c> (start in the look test scene),
/// <c>--uncapped</c> (no frame cap in the window, for measuring what a frame costs) and <c>--fps-log FILE</c> (write
/// each scene's frame times and the process's CPU time per frame to FILE when the run ends).
/// </summary>
internal sealed class HostFlags
{
    public const string LookTest = "--look-test";
    public const string Uncapped = "--uncapped";
    public const string FpsLog = "--fps-log";

    public const string Usage = """
          --look-test         start in a developer scene that shows the drawing, and log its average frame time
          --uncapped          no frame cap in the window (measurements)
          --fps-log FILE      write each scene's frame rate and CPU time per frame to FILE at the end of the run
        """;

    public bool StartInLookTest { get; private init; }
    public bool NoFrameCap { get; private init; }
    public string? FrameRateLog { get; private init; }

    /// <summary>Takes this host's flags out of <paramref name="args"/>; false, with <paramref name="error"/>, when one is malformed.</summary>
    public static bool TryTake(string[] args, out HostFlags flags, out string[] rest, out string error)
    {
        flags = new HostFlags();
        error = "";
        var kept = new List<string>(args.Length);
        bool lookTest = false, uncapped = false;
        string? fpsLog = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (arg == LookTest) lookTest = true;
            else if (arg == Uncapped) uncapped = true;
            else if (arg == FpsLog || arg.StartsWith(FpsLog + "=", StringComparison.Ordinal))
            {
                string? value = arg.Length > FpsLog.Length ? arg[(FpsLog.Length + 1)..]
                    : i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
                if (string.IsNullOrWhiteSpace(value))
                {
                    rest = args;
                    error = $"{FpsLog} needs a file";
                    return false;
                }
                fpsLog = Path.GetFullPath(value);
            }
            else kept.Add(arg);
        }
        flags = new HostFlags { StartInLookTest = lookTest, NoFrameCap = uncapped, FrameRateLog = fpsLog };
        rest = [.. kept];
        return true;
    }
}
