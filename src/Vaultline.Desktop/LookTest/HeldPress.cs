using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Holds a second finger down on its object's UI box from its first frame on and never lets go, so the look test shows
/// a button in its pressed state through the same pointer path a player's press takes.
/// </summary>
internal sealed class HeldPress : Behaviour
{
    private const int Finger = 1;

    private bool pressed;

    public override void Update()
    {
        if (pressed) return;
        var box = GetComponent<RectTransform>();
        if (box == null || box.ScreenRect.Width <= 0f) return;
        InputFeed.PointerDown(Finger, box.ScreenRect.Center);
        pressed = true;
    }
}
