using System.Diagnostics;
using System.Globalization;

namespace Vaultline.Bench.Desktop;

/// <summary>
/// Runs the built desktop host (Release, built with the bench) as its own process, as a player or CI starts it, in a
/// fresh data folder that answers the consent form and closes shown ads by itself, and reads back its frame-rate log.
/// Each <see cref="Run"/> gives the wall time of the whole process and the log's rows by scene; the folder is removed
/// afterwards.
/// </summary>
internal static class DesktopRun
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <summary>The host's assembly beside the bench's sources, or null when it is not built.</summary>
    public static string? Assembly { get; } = Find();

    /// <summary>Whether a window can be opened here: a display is named (always taken as present off Linux).</summary>
    public static bool DisplayPresent => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static Result Run(IReadOnlyList<string> args, string? inputScript = null)
    {
        var folder = Directory.CreateTempSubdirectory("vaultline-bench-desktop-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "ads.json"), "{\"autoClose\": true}");
            File.WriteAllText(Path.Combine(folder, "consent.json"), "{\"autoAnswer\": \"accept\"}");
            var log = Path.Combine(folder, "frames.tsv");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add(Assembly ?? throw new InvalidOperationException("The desktop host is not built."));
            foreach (var arg in args) start.ArgumentList.Add(arg);
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(folder);
            start.ArgumentList.Add("--fps-log");
            start.ArgumentList.Add(log);
            if (inputScript != null)
            {
                var script = Path.Combine(folder, "run.input");
                File.WriteAllText(script, inputScript);
                start.ArgumentList.Add("--input");
                start.ArgumentList.Add(script);
            }
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start) ?? throw new InvalidOperationException("The desktop host did not start.");
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Limit))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The desktop host ran longer than {Limit.TotalMinutes} minutes: {string.Join(' ', args)}");
            }
            double wall = clock.Elapsed.TotalSeconds;
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"The desktop host exited {process.ExitCode} ({string.Join(' ', args)}): {errors.Result}{output.Result}");
            return new Result(wall, File.Exists(log) ? ReadRows(log) : []);
        }
        finally
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    private static List<Row> ReadRows(string path)
    {
        var rows = new List<Row>();
        foreach (var line in File.ReadLines(path).Skip(1))
        {
            var cells = line.Split('\t');
            if (cells.Length < 6) continue;
            rows.Add(new Row(cells[0], int.Parse(cells[1], CultureInfo.InvariantCulture), Number(cells[2]), Number(cells[3]), Number(cells[5])));
        }
        return rows;
    }

    private static double Number(string cell) => double.Parse(cell, CultureInfo.InvariantCulture);

    private static string? Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Vaultline.sln"))) continue;
            var built = Path.Combine(dir.FullName, "src", "Vaultline.Desktop", "bin", "Release", "net10.0", "Vaultline.Desktop.dll");
            return File.Exists(built) ? built : null;
        }
        return null;
    }

    /// <summary>One row of the host's frame-rate log: a stretch of one scene.</summary>
    public readonly record struct Row(string Scene, int Frames, double FrameMs, double Fps, double CpuMsPerFrame);

    public readonly record struct Result(double WallSeconds, List<Row> Rows)
    {
        public Row? RowOf(string scene)
        {
            foreach (var row in Rows) if (row.Scene == scene) return row;
            return null;
        }
    }
}
