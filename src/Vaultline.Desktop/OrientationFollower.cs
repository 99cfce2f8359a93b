using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Watches the orientation the game asks for and tells the host when the screen must turn: upright for the portrait
/// orientations, back to wide for the landscape ones; auto-rotation leaves the screen as it is. Polled once per frame
/// (before the frame), so a request made while the first scene was built is seen too.
/// </summary>
internal sealed class OrientationFollower
{
    public const int LongSide = 1280;
    public const int ShortSide = 720;

    private bool portrait;

    /// <summary>True when the screen must turn; <paramref name="nowPortrait"/> says which way.</summary>
    public bool Changed(out bool nowPortrait)
    {
        nowPortrait = portrait;
        bool? wanted = Screen.Orientation switch
        {
            ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown => true,
            ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight => false,
            _ => null,
        };
        if (wanted is not { } w || w == portrait) return false;
        portrait = nowPortrait = w;
        return true;
    }
}
