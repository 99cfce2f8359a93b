/*
 * Checks the static Log in its two outputs, the captured entries in memory and the player.log file
 * in a folder. xUnit builds a new instance for each test, so the constructor opens a log without a
 * folder and Dispose closes it again. Tests that need a file call Open a second time with the
 * temporary folder, and close the log before they read the file.
 */
using System.Text.RegularExpressions;

namespace Vaultline.Engine.Tests;

/// <summary>
/// Log is shared by the whole process, and classes of one xUnit collection do not run in parallel
/// with each other.
/// </summary>
[Collection("Engine statics")]
public sealed class LogTests : IDisposable
{
    /// <summary>
    /// Anchored at the start but not at the end, so a test can append the message it expects to the
    /// pattern.
    /// </summary>
    private static readonly Regex LinePattern = new(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} \[(INFO|WARNING|ERROR)\] ", RegexOptions.CultureInvariant);

    private readonly TempDataFolder folder = new();

    public LogTests() => Log.Open(null, toStderr: false);

    public void Dispose()
    {
        // The log goes first, as a test may have left it open on a file inside the folder.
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
        // Just the start is compared, because the rest of an exception's text can vary.
        Assert.StartsWith("ad callback: System.InvalidOperationException: boom", exception.Message);
        Assert.Equal(2, Log.Count("Scene loaded:"));
        Assert.True(Log.Contains("disk"));
        // Matching is case-sensitive: "Scene loaded" was logged twice, yet the lower-case form is
        // not found.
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
    public void Each_launch_starts_player_log_afresh_and_keeps_the_last_one_as_player_prev_log()
    {
        // Three launches are needed to show that the oldest log is dropped and not merely renamed.
        foreach (var launch in new[] { "first launch", "second launch\nwith a second line", "third launch" })
        {
            Log.Open(folder.Path, toStderr: false);
            Log.Info(launch);
            Log.Close();
        }

        var lines = File.ReadAllLines(folder.File("player.log"));
        Assert.Matches(LinePattern, Assert.Single(lines));
        Assert.EndsWith("[INFO] third launch", lines[0]);
        var previous = File.ReadAllLines(folder.File("player-prev.log"));
        // One message with a line break fills two lines, and the second carries no time or level.
        Assert.Equal(2, previous.Length);
        Assert.EndsWith("[INFO] second launch", previous[0]);
        Assert.Equal("with a second line", previous[1]);
        Assert.Equal(["player-prev.log", "player.log"], folder.FileNames());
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

        // All 4000 entries must still be captured, so MaxCapturedEntries may not fall below 8 *
        // 500.
        Assert.Equal(threads * perThread, Log.Count("worker "));
        var lines = File.ReadAllLines(folder.File("player.log"));
        Assert.Equal(threads * perThread, lines.Length);
        // The exact run of 200 x up to the line end exposes a line that was cut or mixed with
        // another.
        Assert.All(lines, line => Assert.Matches(LinePattern.ToString() + @"worker \d line \d+ x{200}$", line));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_reported_and_logging_goes_on()
    {
        // A plain file stands where the log expects a folder, which makes opening fail.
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
