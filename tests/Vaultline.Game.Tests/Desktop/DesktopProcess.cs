using System.Diagnostics;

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

    /// <summary>Sends a signal by name ("TERM", "INT"), as a shell's <c>kill -s</c> does.</summary>
    public void Signal(string signal)
    {
        using var kill = Process.Start("kill", ["-s", signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        if (kill.ExitCode != 0) throw new InvalidOperationException($"SIG{signal} could not be sent");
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
}
