using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>Saves the frame being drawn as a PNG; called after everything is drawn and before the frame is presented.</summary>
internal static class ScreenCapture
{
    /// <summary>Writes the PNG, creating its folder; false (and logged) when it could not be written.</summary>
    public static bool Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot {path} not written: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (written) Log.Info($"Screenshot {path}");
        else Log.Error($"Screenshot {path} not written");
        return written;
    }
}
