using System.Text.RegularExpressions;

namespace Vaultline.Engine.Tests;

[Collection("Engine statics")]
public sealed class LogTests : IDisposable
{
    private static readonly Regex LinePattern = new(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} \[(INFO|WARNING|ERROR)\] ", RegexOptions.CultureInvariant);

    private readonly TempDataFolder folder = new();

    public LogTests() => Log.Open(null, toStderr: false);

    public void Dispose()
    {
        Log.Close();
        folder.Dispose();
    }

    [Fact]
    public void Capture_keeps_level_and_message_and_counts_fragments()
    {
        Log.Info("Scene loaded: Menu");
        Log.Warning("Scene loaded: City slowly");
        Log.Error("disk full");
        Log.Exception(new InvalidOperationException("boom"), "ad callback");

        Assert.Equal(
            [new(LogLevel.Info, "Scene loaded: Menu"), new(LogLevel.Warning, "Scene loaded: City slowly"), new(LogLevel.Error, "disk full")],
            Log.Entries.Take(3));
        var exception = Log.Entries[3];
        Assert.Equal(LogLevel.Error, exception.Level);
        Assert.StartsWith("ad callback: System.InvalidOperationException: boom", exception.Message);
        Assert.Equal(2, Log.Count("Scene loaded:"));
        Assert.True(Log.Contains("disk"));
        Assert.False(Log.Contains("scene loaded"));
    }

    [Fact]
    public void Open_clears_the_capture_and_Close_keeps_capturing()
    {
        Log.Info("from the last launch");
        Log.Open(null, toStderr: false);
        Assert.Empty(Log.Entries);

        Log.Close();
        Log.Info("after close");
        Assert.True(Log.Contains("after close"));
    }

    [Fact]
    public void Lines_go_to_player_log_with_time_and_level_and_later_launches_append()
    {
        Log.Open(folder.Path, toStderr: false);
        Log.Info("first launch");
        Log.Close();
        Log.Open(folder.Path, toStderr: false);
        Log.Error("second launch\nwith a second line");
        Log.Close();

        var lines = File.ReadAllLines(folder.File("player.log"));
        Assert.Equal(3, lines.Length);
        Assert.Matches(LinePattern, lines[0]);
        Assert.EndsWith("[INFO] first launch", lines[0]);
        Assert.EndsWith("[ERROR] second launch", lines[1]);
        Assert.Equal("with a second line", lines[2]);
    }

    [Fact]
    public void Lines_logged_from_many_threads_arrive_whole()
    {
        Log.Open(folder.Path, toStderr: false);
        const int threads = 8, perThread = 500;
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (int i = 0; i < perThread; i++) Log.Info($"worker {t} line {i} " + new string('x', 200));
        });
        Log.Close();

        Assert.Equal(threads * perThread, Log.Count("worker "));
        var lines = File.ReadAllLines(folder.File("player.log"));
        Assert.Equal(threads * perThread, lines.Length);
        Assert.All(lines, line => Assert.Matches(LinePattern.ToString() + @"worker \d line \d+ x{200}$", line));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_reported_and_logging_goes_on()
    {
        string notAFolder = folder.File("occupied");
        File.WriteAllText(notAFolder, "");

        Log.Open(notAFolder, toStderr: false);
        Log.Info("still captured");

        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Log file could not be opened", StringComparison.Ordinal));
        Assert.True(Log.Contains("still captured"));
    }

    [Fact]
    public void The_capture_drops_its_older_half_when_full()
    {
        for (int i = 0; i <= Log.MaxCapturedEntries; i++) Log.Info($"line {i}");

        var entries = Log.Entries;
        Assert.Equal(Log.MaxCapturedEntries / 2 + 1, entries.Count);
        Assert.Equal($"line {Log.MaxCapturedEntries / 2}", entries[0].Message);
        Assert.Equal($"line {Log.MaxCapturedEntries}", entries[^1].Message);
    }
}
