using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// What the event system tells a pointer handler about one pointer. One instance per pointer is reused for its whole
/// press, so keep values, not the object. Positions are screen pixels, y up from the bottom-left corner.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    /// <summary>How far the pointer moved since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The top-most raycast target under the pointer when the event was sent.</summary>
    public Graphic? Hit { get; internal set; }
    /// <summary>The object that took the press (it hears the release), or null once a drag elsewhere took over.</summary>
    public SceneObject? PressTarget { get; internal set; }
    /// <summary>The object that receives the drag events of this press, if any.</summary>
    public SceneObject? DragTarget { get; internal set; }
    public bool IsDragging { get; internal set; }
    /// <summary>False once the press can no longer end in a click (a drag began on another object, or a cancel).</summary>
    public bool EligibleForClick { get; internal set; }

    internal void Reset(int pointerId, Vector2 position)
    {
        PointerId = pointerId;
        Position = position;
        PressPosition = position;
        Delta = Vector2.Zero;
        Hit = null;
        PressTarget = null;
        DragTarget = null;
        IsDragging = false;
        EligibleForClick = true;
    }
}

/// <summary>Hears a pointer going down over the object (or a child without its own handler).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData data); }

/// <summary>Hears the release of a pointer whose press this object took, wherever the release happens.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData data); }

/// <summary>Hears a click: a release over the same object that took the press, with no drag elsewhere in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData data); }

/// <summary>Hears the start of a drag: the pointer moved past the drag threshold (at once when this object also took the press).</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData data); }

/// <summary>Hears every move of a pointer that is dragging this object.</summary>
public interface IDragHandler { void OnDrag(PointerEventData data); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData data); }
