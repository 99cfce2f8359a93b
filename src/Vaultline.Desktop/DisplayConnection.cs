using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vaultline.Desktop;

/// <summary>
/// A connection of our own to the X display, opened before the window library opens its own and held until the window
/// is up. It answers whether there is a display at all (the window library crashes the process when it finds none,
/// instead of reporting it), and holding it keeps the display server from resetting between the two: a server that
/// sees its last client leave starts over, and a window library connecting during that reset fails and crashes. A
/// display that is named but not answering yet (a virtual server still starting) is tried again for a short while.
/// It also tells, before any GL context exists, whether the GL on this display will be a software rasteriser: a
/// server that offers none of the direct-rendering extensions (a virtual display, a remote one) leaves GL to the CPU,
/// and there a multisampled window would make every pixel several times dearer. Elsewhere than on Linux a display is
/// taken for granted, nothing is held and the GL is taken for hardware.
/// </summary>
internal sealed partial class DisplayConnection : IDisposable
{
    private const string X11 = "libX11.so.6";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(50);
    private static readonly string[] DirectRendering = ["DRI3", "DRI2", "NV-GLX"];

    private nint display;

    private DisplayConnection(nint display) => this.display = display;

    /// <summary>The held connection, or null when no display can be reached.</summary>
    public static DisplayConnection? TryOpen()
    {
        if (!OperatingSystem.IsLinux()) return new DisplayConnection(0);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var waited = Stopwatch.StartNew();
            while (true)
            {
                nint opened = XOpenDisplay(0);
                if (opened != 0) return new DisplayConnection(opened);
                if (waited.Elapsed >= Patience) return null;
                Thread.Sleep(Retry);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>True when GL on this display will most likely be drawn by the CPU (or software GL is forced).</summary>
    public bool SoftwareGlLikely()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true") return true;
        if (display == 0) return false;
        foreach (var extension in DirectRendering)
        {
            if (XQueryExtension(display, extension, out _, out _, out _) != 0) return false;
        }
        return true;
    }

    public void Dispose()
    {
        if (display == 0) return;
        _ = XCloseDisplay(display);
        display = 0;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
