namespace Vaultline.Engine;

/// <summary>
/// The screen as game code sees it: size in pixels, density, and the orientation it asks for. The host calls
/// <see cref="ResetForLaunch"/> at the start of a launch, then subscribes to <see cref="OrientationChanged"/> (the
/// desktop host turns its window upright for portrait and back for landscape) and keeps <see cref="Width"/> and
/// <see cref="Height"/> equal to its drawing area. Main thread only.
/// </summary>
public static class Screen
{
    private static ScreenOrientation orientation;

    static Screen() => ResetForLaunch();

    public static int Width { get; internal set; }

    public static int Height { get; internal set; }

    public static int Dpi { get; internal set; }

    /// <summary>Raised after <see cref="Orientation"/> takes a new value.</summary>
    internal static event Action? OrientationChanged;

    public static ScreenOrientation Orientation
    {
        get => orientation;
        set
        {
            if (orientation == value) return;
            orientation = value;
            OrientationChanged?.Invoke();
        }
    }

    /// <summary>True for the portrait orientations; under auto-rotation, when the screen is taller than wide.</summary>
    public static bool IsPortrait => orientation switch
    {
        ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown => true,
        ScreenOrientation.AutoRotation => Height > Width,
        _ => false,
    };

    /// <summary>Back to a 1280×720 landscape screen at 160 dpi, with no one listening for orientation changes.</summary>
    internal static void ResetForLaunch()
    {
        Width = 1280;
        Height = 720;
        Dpi = 160;
        orientation = ScreenOrientation.LandscapeLeft;
        OrientationChanged = null;
    }
}
