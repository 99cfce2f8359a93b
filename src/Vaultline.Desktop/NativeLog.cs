using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vaultline.Desktop;

/// <summary>
/// Takes over the window library's log: its warnings and errors go to stderr as before, and while the window is being
/// opened a report that the library could not start ends the run at once with exit code 1 and a message that says
/// so. The library goes on after such a failure and crashes the process in its next call, so the report is the last
/// point where the run can still end cleanly; the session is abandoned first, so the settings and the log are kept.
/// Installed once per window run on Linux, where the message text can be formatted; elsewhere the library logs itself.
/// </summary>
internal static unsafe partial class NativeLog
{
    private const int MessageBytes = 1024;
    private static Action? failWindow;

    /// <summary>Routes the library's log here; <paramref name="onWindowFailure"/> runs before the process exits on a failed window start.</summary>
    public static void Install(Action onWindowFailure)
    {
        failWindow = onWindowFailure;
        if (!OperatingSystem.IsLinux()) return;
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>The window is up: later reports are only logged.</summary>
    public static void WindowOpened() => failWindow = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        byte* buffer = stackalloc byte[MessageBytes];
        _ = vsnprintf(buffer, MessageBytes, format, args);
        string text = Marshal.PtrToStringUTF8((nint)buffer) ?? "";
        Console.Error.WriteLine($"{LevelName(level)}: {text}");
        if (failWindow is { } fail && level >= (int)TraceLogLevel.Warning && text.Contains("Failed to initialize", StringComparison.Ordinal))
        {
            fail();
            Console.Error.WriteLine($"Vaultline: the window could not be opened ({text})");
            Console.Error.Flush();
            Environment.Exit(Program.Failed);
        }
    }

    private static string LevelName(int level) => level switch
    {
        (int)TraceLogLevel.Error => "ERROR",
        (int)TraceLogLevel.Fatal => "FATAL",
        (int)TraceLogLevel.Warning => "WARNING",
        (int)TraceLogLevel.Info => "INFO",
        _ => "DEBUG",
    };

    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
