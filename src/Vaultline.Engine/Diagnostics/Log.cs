using System.Globalization;
using System.Text;

namespace Vaultline.Engine;

/// <summary>
/// The engine's debug log. Every line goes, with its time and level, to stderr (when enabled) and to <c>player.log</c>
/// in the data folder, and into an in-memory capture that tests read back. Each launch starts <c>player.log</c> afresh
/// and keeps the previous launch's as <c>player-prev.log</c>, so the files stay the size of one or two runs. The host calls <see cref="Open"/> at the
/// start of a launch (which also clears the capture) and <see cref="Close"/> at its end; before Open, and after Close,
/// lines still reach the capture and stderr. Any thread may log: SDK stand-ins report from worker threads, so every
/// line is written whole under one lock. Logging never throws; a log file that cannot be written is given up with a
/// note on stderr and in the capture.
/// </summary>
public static class Log
{
    /// <summary>The capture keeps at most this many lines; when full, the older half is dropped.</summary>
    internal const int MaxCapturedEntries = 100_000;

    private const string FileName = "player.log";
    private const string PreviousFileName = "player-prev.log";

    private static readonly Lock Gate = new();
    private static readonly List<LogEntry> Captured = [];
    private static StreamWriter? file;
    private static bool toStderr = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an error that says where it happened (<paramref name="context"/>) followed by the exception with its stack trace.</summary>
    public static void Exception(System.Exception e, string context) => Write(LogLevel.Error, $"{context}: {e}");

    /// <summary>A copy of the captured lines, oldest first.</summary>
    public static IReadOnlyList<LogEntry> Entries
    {
        get { lock (Gate) return Captured.ToArray(); }
    }

    /// <summary>Whether any captured message contains <paramref name="fragment"/> (ordinal comparison).</summary>
    public static bool Contains(string fragment) => Count(fragment) > 0;

    /// <summary>How many captured messages contain <paramref name="fragment"/> (ordinal comparison).</summary>
    public static int Count(string fragment)
    {
        lock (Gate)
        {
            int count = 0;
            foreach (var entry in Captured)
            {
                if (entry.Message.Contains(fragment, StringComparison.Ordinal)) count++;
            }
            return count;
        }
    }

    /// <summary>Starts a launch's log: clears the capture and starts <c>player.log</c> in <paramref name="dataDir"/> (none when null), the last one kept as <c>player-prev.log</c>.</summary>
    internal static void Open(string? dataDir, bool toStderr)
    {
        lock (Gate)
        {
            CloseFile();
            Captured.Clear();
            Log.toStderr = toStderr;
            if (dataDir == null) return;
            try
            {
                Directory.CreateDirectory(dataDir);
                string path = Path.Combine(dataDir, FileName);
                string? notKept = KeepPrevious(path, Path.Combine(dataDir, PreviousFileName));
                var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
                file = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
                if (notKept != null) WriteLocked(LogLevel.Warning, $"The previous launch's log could not be kept as {PreviousFileName}: {notKept}");
            }
            catch (System.Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                WriteLocked(LogLevel.Error, $"Log file could not be opened in {dataDir}: {e.Message}");
            }
        }
    }

    /// <summary>Moves the last launch's log over the one before it; null when that worked or there was none, else why not.</summary>
    private static string? KeepPrevious(string path, string previous)
    {
        try
        {
            if (File.Exists(path)) File.Move(path, previous, overwrite: true);
            return null;
        }
        catch (System.Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>Ends the launch's log file. The capture stays readable.</summary>
    internal static void Close()
    {
        lock (Gate) CloseFile();
    }

    private static void Write(LogLevel level, string message)
    {
        lock (Gate) WriteLocked(level, message);
    }

    private static void WriteLocked(LogLevel level, string message)
    {
        if (Captured.Count >= MaxCapturedEntries) Captured.RemoveRange(0, MaxCapturedEntries / 2);
        Captured.Add(new LogEntry(level, message));
        if (!toStderr && file == null) return;

        string line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{LevelName(level)}] {message}");
        if (toStderr) Console.Error.WriteLine(line);
        if (file == null) return;
        try
        {
            file.WriteLine(line);
        }
        catch (System.Exception e) when (e is IOException or ObjectDisposedException)
        {
            CloseFile();
            WriteLocked(LogLevel.Error, $"Log file given up after a write failure: {e.Message}");
        }
    }

    private static void CloseFile()
    {
        var closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (IOException e)
        {
            WriteLocked(LogLevel.Error, $"Log file could not be flushed on close: {e.Message}");
        }
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARNING",
        _ => "ERROR",
    };
}
