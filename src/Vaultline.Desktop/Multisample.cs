using System.Runtime.InteropServices;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Turns the window's multisampling on and off to follow the quality level. The window is opened with four samples a
/// pixel when the level at start wants any anti-aliasing (the most the window library offers, and so what a level
/// asking for two gets too) and the display is not one whose GL is drawn by the CPU (see
/// <see cref="DisplayConnection.SoftwareGlLikely"/>); after that the GPU can only switch sampling on or off, which this does through the GL
/// state switch, only when the wanted state changes. A software renderer shades every sample of a pixel, which makes
/// a frame several times dearer, so there the best the host can do is no anti-aliasing: that is logged once and
/// sampling stays off. On systems other than Linux and Windows, or where the GL library cannot be reached (logged
/// once), the window keeps the sampling it was opened with.
/// </summary>
internal sealed partial class Multisample
{
    private const int GlMultisample = 0x809D;
    private const int GlRenderer = 0x1F01;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "gdi generic"];

    private bool? applied;
    private bool? software;
    private bool failed;

    public void Apply(bool wanted)
    {
        if (failed) return;
        try
        {
            software ??= IsSoftware();
            bool on = wanted && software == false;
            if (applied == on) return;
            if (OperatingSystem.IsLinux())
            {
                if (on) LinuxEnable(GlMultisample);
                else LinuxDisable(GlMultisample);
            }
            else if (OperatingSystem.IsWindows())
            {
                if (on) WindowsEnable(GlMultisample);
                else WindowsDisable(GlMultisample);
            }
            else
            {
                failed = true;
                return;
            }
            applied = on;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            failed = true;
            Log.Warning($"Anti-aliasing cannot be switched on this system ({e.Message}); it stays as the window opened");
        }
    }

    private static bool IsSoftware()
    {
        nint name = OperatingSystem.IsLinux() ? LinuxGetString(GlRenderer) : OperatingSystem.IsWindows() ? WindowsGetString(GlRenderer) : 0;
        string renderer = name == 0 ? "" : Marshal.PtrToStringAnsi(name) ?? "";
        foreach (var soft in SoftwareRenderers)
        {
            if (!renderer.Contains(soft, StringComparison.OrdinalIgnoreCase)) continue;
            Log.Info($"Software renderer ({renderer}): anti-aliasing stays off, since it would shade every sample of every pixel");
            return true;
        }
        return false;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glEnable")]
    private static partial void LinuxEnable(int capability);

    [LibraryImport("libGL.so.1", EntryPoint = "glDisable")]
    private static partial void LinuxDisable(int capability);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint LinuxGetString(int name);

    [LibraryImport("opengl32", EntryPoint = "glEnable")]
    private static partial void WindowsEnable(int capability);

    [LibraryImport("opengl32", EntryPoint = "glDisable")]
    private static partial void WindowsDisable(int capability);

    [LibraryImport("opengl32", EntryPoint = "glGetString")]
    private static partial nint WindowsGetString(int name);
}
