using System.Runtime.InteropServices;

namespace Vaultline.Desktop;

/// <summary>
/// Checks, before the window is opened, that there is a display to open it on: on Linux the window library would
/// otherwise crash the process when it finds none, instead of reporting it. Elsewhere a display is taken for granted.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    public static bool DisplayAvailable()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
