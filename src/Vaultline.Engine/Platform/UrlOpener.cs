using System.ComponentModel;
using System.Diagnostics;

namespace Vaultline.Engine;

/// <summary>Hands a URL that <see cref="Application.OpenURL"/> has already accepted to the system; the desktop host installs one, headless runs have none.</summary>
internal interface IUrlOpener
{
    void Open(string url);
}

/// <summary>
/// Opens URLs with the desktop's <c>xdg-open</c>, started directly with the URL as its single argument (no shell, so
/// nothing in the URL is interpreted). Fire and forget: a failure to start is logged, never thrown.
/// </summary>
internal sealed class ProcessUrlOpener : IUrlOpener
{
    public void Open(string url)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Exception(e, $"Open URL failed for {url}");
        }
    }
}
