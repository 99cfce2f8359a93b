namespace Vaultline.Engine;

/// <summary>The orientation the game asks the screen for; <see cref="AutoRotation"/> lets the device's shape decide.</summary>
public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}
