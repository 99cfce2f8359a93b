/*
 * Turns the argument list into an immutable settings object, or into one error message. A single
 * left-to-right loop splits each argument into flag and optional inline value, handles the
 * switches at once, then finds and checks the value of the other flags. Results gather in locals
 * and become properties only after the whole list and the flag combination have passed. A repeated
 * flag overwrites its earlier value, and a help request does not stop the parsing, so a bad
 * argument after it still fails.
 */
using System.Globalization;

namespace Vaultline.Engine.Hosting;

/// <summary>
/// The desktop host's flags, parsed once at start-up. <see cref="TryParse"/> either gives every flag a checked value or
/// names the first thing wrong, so the host can refuse a bad command before it opens anything. Values follow their flag
/// as the next argument or after an equals sign (<c>--seconds=5</c>).
/// </summary>
public sealed class CommandLine
{
    /// <summary>
    /// Written by hand, not derived from the parser, so a flag added to or changed in TryParse must
    /// be edited here too.
    /// </summary>
    public const string Usage = """
        Usage: Vaultline [options]
          --headless          no window and no sound; fixed 1/60 s frames, run as fast as possible
          --data-dir DIR      settings, log and stand-in files (default: Vaultline in the XDG data folder)
          --seconds S         exit after S seconds of game time
          --frames N          exit after N frames
          --screenshot FILE   save the last frame as a PNG (window only)
          --input FILE        play a timed input script; a failing script ends the run with an error
          --seed N            seed of the game's random numbers
          --scene NAME        start at the named scene instead of the first one (quote a name with spaces)
          --remote-config URL read the published remote-configuration values from a local http server
          --dev               a developer's run: the developer panels (cash, unlocks, ads inspector) show
          --help              show this help
        """;

    public bool Headless { get; private init; }
    public string DataDirectory { get; private init; } = "";
    /// <summary>
    /// Null when no time limit was given; otherwise finite and above zero.
    /// </summary>
    public double? Seconds { get; private init; }
    public int? Frames { get; private init; }
    public string? Screenshot { get; private init; }
    public string? InputScript { get; private init; }
    /// <summary>
    /// Null when not given, which keeps an explicit seed of 0 distinct; negative seeds are allowed.
    /// </summary>
    public int? Seed { get; private init; }
    public string? Scene { get; private init; }
    /// <summary>The address of the published remote-configuration values (a loopback http server), or null for the data folder's file.</summary>
    public string? RemoteConfig { get; private init; }
    public bool Help { get; private init; }
    /// <summary>A developer's run: the developer tools show in the menus.</summary>
    public bool Dev { get; private init; }

    /// <summary>
    /// Reads <paramref name="args"/>; paths become absolute against the working directory. <paramref name="defaultDataDirectory"/>
    /// is used when no <c>--data-dir</c> is given. On failure <paramref name="error"/> says what was wrong.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, string defaultDataDirectory, out CommandLine result, out string error)
    {
        // Gives the out parameter a non-null value for every failure return; it then holds only
        // the default data directory, not the flags read before the error.
        result = new CommandLine { DataDirectory = Path.GetFullPath(defaultDataDirectory) };
        error = "";
        bool headless = false, help = false, dev = false;
        string dataDirectory = result.DataDirectory;
        double? seconds = null;
        int? frames = null, seed = null;
        string? screenshot = null, input = null, scene = null, remoteConfig = null;

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string flag = arg;
            string? inline = null;
            int equals = arg.IndexOf('=');
            // Splits at the first equals sign, so later ones stay in the value: in "--seconds=5"
            // the sign is at index 9, giving "--seconds" and "5". A bare "--=x" has it at index 2,
            // stays whole and ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                flag = arg[..equals];
                inline = arg[(equals + 1)..];
            }

            switch (flag)
            {
                // The guard sends a switch with an inline value, such as "--headless=1", to the
                // default case for its error; continue skips the value handling below.
                case "--headless" when inline == null: headless = true; continue;
                case "--help" or "-h" when inline == null: help = true; continue;
                case "--dev" when inline == null: dev = true; continue;
                // A new flag with a value must be listed here and also get a case in the second
                // switch, whose default parses the value as the seed.
                case "--data-dir" or "--seconds" or "--frames" or "--screenshot" or "--input" or "--seed" or "--scene" or "--remote-config": break;
                default:
                    error = inline != null && flag is "--headless" or "--help" or "--dev" ? $"{flag} takes no value" : $"Unknown option '{arg}'";
                    return false;
            }

            string? value = inline;
            // Advancing i consumes the next argument so the loop won't read it as a flag. One
            // starting with two dashes is left alone, while "--seed -5" works; an empty inline
            // value is not null and so never borrows the next argument.
            if (value == null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            if (string.IsNullOrWhiteSpace(value))
            {
                error = $"{flag} needs a value";
                return false;
            }

            switch (flag)
            {
                case "--data-dir": dataDirectory = Path.GetFullPath(value); break;
                case "--screenshot": screenshot = Path.GetFullPath(value); break;
                case "--input": input = Path.GetFullPath(value); break;
                // The namespace qualifier is needed because this class's own InputScript property
                // hides the type of that name.
                case "--scene": scene = Hosting.InputScript.Unquoted(value); break;
                case "--remote-config":
                    if (!Uri.TryCreate(value, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
                    {
                        error = $"--remote-config needs an http address, not '{value}'";
                        return false;
                    }
                    remoteConfig = value;
                    break;
                case "--seconds":
                    // The float style also accepts exponents such as "1e3"; the finite test
                    // rejects NaN and infinity, which parse successfully.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !double.IsFinite(s) || s <= 0)
                    {
                        error = $"--seconds needs a positive number, not '{value}'";
                        return false;
                    }
                    seconds = s;
                    break;
                case "--frames":
                    // With no number styles only plain digits pass, so "+5", "1.5" and values
                    // beyond the int range are refused.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
                    {
                        error = $"--frames needs a positive whole number, not '{value}'";
                        return false;
                    }
                    frames = n;
                    break;
                default:
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seedValue))
                    {
                        error = $"--seed needs a whole number, not '{value}'";
                        return false;
                    }
                    seed = seedValue;
                    break;
            }
        }

        // Checked after the loop so that the order of the two flags does not matter.
        if (headless && screenshot != null)
        {
            error = "--screenshot needs a window; leave out --headless";
            return false;
        }

        result = new CommandLine
        {
            Headless = headless,
            Help = help,
            Dev = dev,
            DataDirectory = dataDirectory,
            Seconds = seconds,
            Frames = frames,
            Seed = seed,
            Screenshot = screenshot,
            InputScript = input,
            Scene = scene,
            RemoteConfig = remoteConfig,
        };
        return true;
    }
}
