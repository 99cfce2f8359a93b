namespace Vaultline.Engine;

/// <summary>How the pointer is held: free, locked to the window's centre, or kept inside the window.</summary>
public enum CursorLockMode
{
    None,
    Locked,
    Confined,
}

/// <summary>
/// The pointer state the game asks for; the desktop host applies it to its window each frame, headless it is only
/// remembered. The host calls <see cref="ResetForLaunch"/> at the start of a launch. Main thread only.
/// </summary>
public static class Cursor
{
    static Cursor() => ResetForLaunch();

    public static CursorLockMode LockState { get; set; }

    public static bool Visible { get; set; }

    internal static void ResetForLaunch()
    {
        LockState = CursorLockMode.None;
        Visible = true;
    }
}
