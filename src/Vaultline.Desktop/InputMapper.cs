using System.Numerics;
using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Turns the window's input into the engine's, once per frame before the frame runs: the mouse is finger 0 (presses,
/// drags and hover moves of the left button, with y turned to count up from the bottom), the right and middle buttons
/// are mouse buttons 1 and 2, and keys are reported as they go down and up. A touch screen reaches the window as the
/// mouse, so it is finger 0 too. When the window loses focus everything held is let go (the touch is cancelled, so no
/// click follows). Allocates nothing.
/// </summary>
internal sealed class InputMapper
{
    private readonly bool[] keysHeld = new bool[KeyMap.Pairs.Length];
    private readonly bool[] buttonsHeld = new bool[3];
    private Vector2 pointer = new(float.NaN);

    public void Feed()
    {
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, Screen.Height - mouse.Y);
        if (position != pointer)
        {
            pointer = position;
            InputFeed.PointerMove(0, position);
        }
        bool left = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (left != buttonsHeld[0])
        {
            buttonsHeld[0] = left;
            if (left) InputFeed.PointerDown(0, position);
            else InputFeed.PointerUp(0, position);
        }
        Button(1, MouseButton.Right);
        Button(2, MouseButton.Middle);

        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            bool down = Raylib.IsKeyDown(pairs[i].Window);
            if (down == keysHeld[i]) continue;
            keysHeld[i] = down;
            if (down) InputFeed.KeyDown(pairs[i].Key);
            else InputFeed.KeyUp(pairs[i].Key);
        }
    }

    public void ReleaseAll()
    {
        if (buttonsHeld[0]) InputFeed.PointerCancel(0);
        buttonsHeld[0] = false;
        for (int b = 1; b < buttonsHeld.Length; b++)
        {
            if (buttonsHeld[b]) InputFeed.MouseButtonUp(b);
            buttonsHeld[b] = false;
        }
        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            if (keysHeld[i]) InputFeed.KeyUp(pairs[i].Key);
            keysHeld[i] = false;
        }
    }

    private void Button(int index, MouseButton button)
    {
        bool down = Raylib.IsMouseButtonDown(button);
        if (down == buttonsHeld[index]) return;
        buttonsHeld[index] = down;
        if (down) InputFeed.MouseButtonDown(index);
        else InputFeed.MouseButtonUp(index);
    }
}
