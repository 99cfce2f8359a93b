using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// The window's focus and the settings the game may change at any time (cursor visibility and lock, frame rate),
/// applied to the window only when they change. With <c>--uncapped</c> the frame rate the game asks for is ignored and
/// frames run back to back, for measuring what one costs. Lives as long as the window.
/// </summary>
internal sealed class WindowState(bool uncapped)
{
    /// <summary>Frames per second while the game leaves the rate to the host (on top of vsync where the display has it).</summary>
    public const int DefaultFrameRate = 60;

    private bool focused = true;
    private bool cursorVisible = true;
    private CursorLockMode cursorLock = CursorLockMode.None;
    private int frameRate = int.MinValue;

    public bool FocusChanged(out bool nowFocused)
    {
        nowFocused = Raylib.IsWindowFocused();
        if (nowFocused == focused) return false;
        focused = nowFocused;
        return true;
    }

    public void ApplyCursorAndFrameRate()
    {
        if (Cursor.LockState != cursorLock)
        {
            cursorLock = Cursor.LockState;
            if (cursorLock == CursorLockMode.Locked) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            cursorVisible = cursorLock != CursorLockMode.Locked;
        }
        if (Cursor.Visible != cursorVisible && cursorLock != CursorLockMode.Locked)
        {
            cursorVisible = Cursor.Visible;
            if (cursorVisible) Raylib.ShowCursor();
            else Raylib.HideCursor();
        }
        int wanted = uncapped ? 0 : Application.TargetFrameRate > 0 ? Application.TargetFrameRate : DefaultFrameRate;
        if (wanted == frameRate) return;
        frameRate = wanted;
        Raylib.SetTargetFPS(wanted);
    }
}
