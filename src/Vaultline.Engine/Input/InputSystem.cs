using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The input state of the frame and its once-per-frame sample. <see cref="FrameStart"/> first retires touches that
/// ended last frame, clears this frame's down and up flags and marks the remaining touches stationary; then it applies
/// the queued host events in order, stopping at the first event that would be a second change of a key or pointer in
/// this frame (a release after a press, a move after a press, a press after a release). That event and everything
/// after it wait for the next frame, so no change is ever lost and their order is kept. Moves of one pointer within a
/// frame add up. Sampling allocates nothing once the queue has grown to the host's burst size.
/// </summary>
internal sealed class InputSystem : IEngineSystem
{
    // Before Instance: static fields initialise in the order they are written, and the instance's arrays need it.
    private static readonly int KeySlots = MaxKeyValue() + 1;

    public static readonly InputSystem Instance = new();

    /// <summary>Fingers tracked at once; further presses are ignored until one lifts.</summary>
    internal const int MaxTouches = 16;
    private const int MouseButtons = 3;

    private readonly List<InputEvent> queue = new(64);
    private readonly bool[] keyHeld = new bool[KeySlots];
    private readonly bool[] keyDown = new bool[KeySlots];
    private readonly bool[] keyUp = new bool[KeySlots];
    private readonly bool[] mouseHeld = new bool[MouseButtons];
    private readonly bool[] mouseDown = new bool[MouseButtons];
    private readonly bool[] mouseUp = new bool[MouseButtons];
    private readonly Touch[] touches = new Touch[MaxTouches];
    private int touchCount;
    private int keysHeld;
    private bool anyDown;

    public Vector2 MousePosition { get; private set; }
    public int TouchCount => touchCount;
    public bool AnyDown => anyDown;
    public bool AnyHeld => keysHeld > 0 || mouseHeld[1] || mouseHeld[2] || MouseHeld(0);

    public void ResetForLaunch()
    {
        queue.Clear();
        Array.Clear(keyHeld);
        Array.Clear(keyDown);
        Array.Clear(keyUp);
        Array.Clear(mouseHeld);
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        touchCount = 0;
        keysHeld = 0;
        anyDown = false;
        MousePosition = Vector2.Zero;
    }

    internal void Enqueue(InputEvent e) => queue.Add(e);

    public void FrameStart()
    {
        BeginFrame();
        int applied = 0;
        while (applied < queue.Count && Apply(queue[applied])) applied++;
        if (applied > 0) queue.RemoveRange(0, applied);
    }

    private void BeginFrame()
    {
        Array.Clear(keyDown);
        Array.Clear(keyUp);
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        anyDown = false;
        int kept = 0;
        for (int i = 0; i < touchCount; i++)
        {
            var t = touches[i];
            if (!t.IsDown) continue;
            touches[kept++] = t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }
        Array.Clear(touches, kept, touchCount - kept);
        touchCount = kept;
    }

    /// <summary>Applies one event; false when it is a second change in this frame and must wait for the next.</summary>
    private bool Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown:
            case InputEventKind.KeyUp:
                return ApplyKey(e.Id, e.Kind == InputEventKind.KeyDown);
            case InputEventKind.MouseDown:
            case InputEventKind.MouseUp:
                return ApplyMouseButton(e.Id, e.Kind == InputEventKind.MouseDown);
            default:
                return ApplyPointer(e);
        }
    }

    private bool ApplyKey(int key, bool down)
    {
        if (key <= 0 || key >= KeySlots) return true;
        if (keyDown[key] || keyUp[key]) return false;
        if (keyHeld[key] == down) return true;
        keyHeld[key] = down;
        keysHeld += down ? 1 : -1;
        if (down) { keyDown[key] = true; anyDown = true; }
        else keyUp[key] = true;
        return true;
    }

    private bool ApplyMouseButton(int button, bool down)
    {
        if (button <= 0 || button >= MouseButtons) return true;
        if (mouseDown[button] || mouseUp[button]) return false;
        if (mouseHeld[button] == down) return true;
        mouseHeld[button] = down;
        if (down) { mouseDown[button] = true; anyDown = true; }
        else mouseUp[button] = true;
        return true;
    }

    private bool ApplyPointer(in InputEvent e)
    {
        int index = IndexOf(e.Id);
        if (e.Kind == InputEventKind.PointerDown)
        {
            if (index >= 0) return touches[index].IsDown;
            if (touchCount == MaxTouches) return true;
            touches[touchCount++] = new Touch(e.Id, e.Position, Vector2.Zero, TouchPhase.Began);
            if (e.Id == 0) { MousePosition = e.Position; anyDown = true; }
            return true;
        }
        if (index < 0)
        {
            if (e.Id == 0 && e.Kind == InputEventKind.PointerMove) MousePosition = e.Position;
            return true;
        }
        var t = touches[index];
        if (t.Phase is TouchPhase.Began or TouchPhase.Ended or TouchPhase.Canceled) return false;
        var position = e.Kind == InputEventKind.PointerCancel ? t.Position : e.Position;
        var phase = e.Kind switch
        {
            InputEventKind.PointerUp => TouchPhase.Ended,
            InputEventKind.PointerCancel => TouchPhase.Canceled,
            _ => position == t.Position ? t.Phase : TouchPhase.Moved,
        };
        touches[index] = new Touch(t.FingerId, position, t.DeltaPosition + (position - t.Position), phase);
        if (e.Id == 0) MousePosition = position;
        return true;
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < touchCount; i++) if (touches[i].FingerId == id) return i;
        return -1;
    }

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount) throw new ArgumentOutOfRangeException(nameof(index), $"Touch {index} does not exist; there are {touchCount} this frame.");
        return touches[index];
    }

    private bool TryGetTouchById(int id, out Touch touch)
    {
        int index = IndexOf(id);
        touch = index >= 0 ? touches[index] : default;
        return index >= 0;
    }

    public bool Held(Key key) => InRange(key) && keyHeld[(int)key];
    public bool Down(Key key) => InRange(key) && keyDown[(int)key];
    public bool Up(Key key) => InRange(key) && keyUp[(int)key];

    public bool MouseHeld(int button)
    {
        if (button == 0) return TryGetTouchById(0, out var t) && t.IsDown;
        return button is > 0 and < MouseButtons && mouseHeld[button];
    }

    public bool MouseDown(int button)
    {
        if (button == 0) return TryGetTouchById(0, out var t) && t.Phase == TouchPhase.Began;
        return button is > 0 and < MouseButtons && mouseDown[button];
    }

    public bool MouseUp(int button)
    {
        if (button == 0) return TryGetTouchById(0, out var t) && t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        return button is > 0 and < MouseButtons && mouseUp[button];
    }

    private static bool InRange(Key key) => (int)key > 0 && (int)key < KeySlots;

    private static int MaxKeyValue()
    {
        int max = 0;
        foreach (var k in Enum.GetValues<Key>()) max = Math.Max(max, (int)k);
        return max;
    }
}
