/*
 * Lets the real opener start a small shell script that writes down its arguments, then compares
 * them with the URL passed in. PATH belongs to the whole process, so each test changes it only
 * after its old value is saved, and disposal puts it back. The second test leaves the program out
 * altogether and expects a log entry instead of an exception.
 */
using System.Runtime.Versioning;

namespace Vaultline.Engine.Tests;

/// <summary>Runs the opener against a stand-in <c>xdg-open</c> placed first on PATH, so no real browser starts.</summary>
[Collection("Engine statics")]
[SupportedOSPlatform("linux")]
public sealed class ProcessUrlOpenerTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    /// <summary>
    /// Read while the instance is built, before a test body changes PATH.
    /// </summary>
    private readonly string? savedPath = Environment.GetEnvironmentVariable("PATH");

    public ProcessUrlOpenerTests() => Log.Open(null, toStderr: false);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", savedPath);
        folder.Dispose();
    }

    [Fact]
    public void The_url_reaches_xdg_open_as_one_argument_untouched_by_a_shell()
    {
        string record = folder.File("arguments.txt");
        string script = folder.File("xdg-open");
        // Writes the argument count and the first argument on separate lines. The result goes to a
        // side file and is then renamed, so the record never exists half-written for the polling
        // loop to read.
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{record}.part' && mv '{record}.part' '{record}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The old PATH stays behind the folder because the script itself still needs to find mv.
        Environment.SetEnvironmentVariable("PATH", $"{folder.Path}:{savedPath}");
        // Full of shell syntax: if a shell evaluated it, touch would create the "pwned" file and
        // the argument would no longer match.
        string url = $"https://example.com/?q=$(touch {folder.File("pwned")});echo `id` | cat";

        new ProcessUrlOpener().Open(url);

        // The script runs in another process, so its record is awaited for up to ten seconds.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(record) && DateTime.UtcNow < deadline) Thread.Sleep(20);
        Assert.Equal(["1", url], File.ReadAllLines(record));
        Assert.False(File.Exists(folder.File("pwned")));
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void A_missing_xdg_open_is_logged_not_thrown()
    {
        // The folder holds no xdg-open in this test, and nothing else is on PATH, so the start
        // must fail.
        Environment.SetEnvironmentVariable("PATH", folder.Path);

        new ProcessUrlOpener().Open("https://example.com");

        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Open URL failed for https://example.com", StringComparison.Ordinal));
    }
}
