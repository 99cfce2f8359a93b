namespace Vaultline.Engine;

/// <summary>The four directions of a swipe, in screen terms (up is toward the top of the screen).</summary>
public enum SwipeDirection
{
    Up,
    Down,
    Left,
    Right,
}
