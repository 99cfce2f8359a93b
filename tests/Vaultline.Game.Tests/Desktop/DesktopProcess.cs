using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vaultline.Game.Tests.Desktop;

/// <summary>The desktop host started as a player's shell would start it: its own process, its output read, its exit code kept.</summary>
internal sealed class DesktopProcess : IDisposable
{
    private readonly Process process;

    private DesktopProcess(Process process) => this.process = process;

    public static DesktopProcess Start(params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vaultline.Desktop.dll"));
        foreach (var arg in args) info.ArgumentList.Add(arg);
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new DesktopProcess(process);
    }

    /// <summary>Sends <paramref name="signal"/> (15 terminate, 2 interrupt) to the process, as a shell's <c>kill</c> does.</summary>
    public void Signal(int signal)
    {
        if (Kill(process.Id, signal) != 0) throw new InvalidOperationException($"signal {signal} could not be sent (errno {Marshal.GetLastPInvokeError()})");
    }

    /// <summary>The exit code, once the process has ended within <paramref name="seconds"/>.</summary>
    public int WaitForExit(double seconds)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds))) throw new TimeoutException($"the desktop host did not end within {seconds} s");
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
