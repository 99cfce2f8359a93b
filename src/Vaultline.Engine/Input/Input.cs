using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// Keyboard, touches and mouse as game code reads them. Input is sampled once at the start of each frame (before any
/// fixed or frame update), so every call answers the same way for the whole frame. "Down" and "up" are true for
/// exactly the frame in which the change happened. On the desktop the mouse is touch 0: pressing the left button is a
/// touch that begins, dragging moves it, releasing ends it. Pointer coordinates are screen pixels, y up from the
/// bottom-left corner (<see cref="Screen.Width"/> × <see cref="Screen.Height"/>). Main thread only.
/// </summary>
public static class Input
{
    private static InputSystem S => InputSystem.Instance;

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => S.Held(key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => S.Down(key);

    /// <summary>True in the frame the key went up.</summary>
    public static bool GetKeyUp(Key key) => S.Up(key);

    /// <summary>True in a frame in which any key or mouse button went down.</summary>
    public static bool AnyKeyDown => S.AnyDown;

    /// <summary>True while any key or mouse button is held.</summary>
    public static bool AnyKey => S.AnyHeld;

    /// <summary>The touches of this frame, including those that ended or were canceled in it.</summary>
    public static int TouchCount => S.TouchCount;

    /// <summary>Touch <paramref name="index"/> of this frame (0 to <see cref="TouchCount"/> − 1), in the order they began.</summary>
    public static Touch GetTouch(int index) => S.GetTouch(index);

    /// <summary>True while finger <paramref name="fingerId"/> is held after going down on a UI object that takes pointers.</summary>
    public static bool IsPointerOverUi(int fingerId) => UiSystem.Instance.IsPointerOverUi(fingerId);

    /// <summary>The last known position of the mouse (pointer 0), pressed or not.</summary>
    public static Vector2 MousePosition => S.MousePosition;

    /// <summary>True while the mouse button is held: 0 left (touch 0), 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button) => S.MouseHeld(button);

    public static bool GetMouseButtonDown(int button) => S.MouseDown(button);

    public static bool GetMouseButtonUp(int button) => S.MouseUp(button);
}
