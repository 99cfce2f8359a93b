using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The host's side of input: the desktop host (from its window events) and the test host (from scripts) report what
/// happened here, on the main thread, between frames. Events queue in order until the next frame samples them; a
/// sample never merges two changes of one key or pointer, so a press and release fed before one frame show as a
/// press in that frame and a release in the next (quick taps are never lost). Pointer ids are fingers; the mouse's
/// left button is pointer 0 and its hover moves are <see cref="PointerMove"/>s of pointer 0 while it is up. Positions
/// are screen pixels with y up from the bottom-left corner: a host whose window has y down passes
/// <c>Screen.Height - y</c>.
/// </summary>
internal static class InputFeed
{
    public static void PointerDown(int id, Vector2 position) => InputSystem.Instance.Enqueue(new InputEvent(InputEventKind.PointerDown, id, position));

    public static void PointerMove(int id, Vector2 position) => InputSystem.Instance.Enqueue(new InputEvent(InputEventKind.PointerMove, id, position));

    public static void PointerUp(int id, Vector2 position) => InputSystem.Instance.Enqueue(new InputEvent(InputEventKind.PointerUp, id, position));

    /// <summary>The touch ends without a release (focus lost): no click follows.</summary>
    public static void PointerCancel(int id) => InputSystem.Instance.Enqueue(new InputEvent(InputEventKind.PointerCancel, id, default));

    public static void KeyDown(Key key) => InputSystem.Instance.Enqueue(new InputEvent(InputEventKind.KeyDown, (int)key, default));

    public static void KeyUp(Key key) => InputSystem.Instance.Enqueue(new InputEvent(InputEventKind.KeyUp, (int)key, default));

    /// <summary>The right (1) or middle (2) mouse button; the left button is pointer 0.</summary>
    public static void MouseButtonDown(int button) => InputSystem.Instance.Enqueue(new InputEvent(InputEventKind.MouseDown, button, default));

    public static void MouseButtonUp(int button) => InputSystem.Instance.Enqueue(new InputEvent(InputEventKind.MouseUp, button, default));
}

internal enum InputEventKind : byte
{
    PointerDown,
    PointerMove,
    PointerUp,
    PointerCancel,
    KeyDown,
    KeyUp,
    MouseDown,
    MouseUp,
}

/// <summary>One host report: the key or pointer id (or mouse button) in <see cref="Id"/>.</summary>
internal readonly record struct InputEvent(InputEventKind Kind, int Id, Vector2 Position);
