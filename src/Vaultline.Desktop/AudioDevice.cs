namespace Vaultline.Desktop;

/// <summary>
/// Whether this machine can have a sound device at all, asked before opening one: on Linux a device needs a sound
/// server's socket or ALSA's device nodes, and without either the attempt would only fill stderr with the sound
/// library's complaints. Elsewhere the device is simply tried.
/// </summary>
internal static class AudioDevice
{
    public static bool MayExist()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")))) return true;
        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
