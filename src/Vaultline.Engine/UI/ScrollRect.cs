using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// A scroll view: dragging anywhere on it (a press on a button inside included, once the pointer moves past the drag
/// threshold, which then cancels that button's click) moves <see cref="Content"/> along the enabled axes, clamped so
/// that the content never leaves a gap inside <see cref="Viewport"/> (its own box unless set). Content smaller than
/// the viewport stays at the viewport's top-left. The normalized positions run 0 to 1 from left and from bottom.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private RectTransform? viewport;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport
    {
        get => viewport ?? Owner?.GetComponent<RectTransform>();
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    /// <summary>True between the begin and the end of a drag.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Hears the normalized position after every move of the content.</summary>
    public WiredEvent<Vector2> OnValueChanged { get; } = new();

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public void OnBeginDrag(PointerEventData data) => IsDragging = true;

    public void OnDrag(PointerEventData data)
    {
        if (Content == null) return;
        var scale = Content.Canvas?.ScaleFactor ?? 1f;
        var delta = data.Delta / scale;
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        Move(delta);
    }

    public void OnEndDrag(PointerEventData data) => IsDragging = false;

    public override void OnDisable() => IsDragging = false;

    /// <summary>Moves the content by <paramref name="canvasDelta"/> canvas units, then clamps it.</summary>
    private void Move(Vector2 canvasDelta)
    {
        if (Content == null || Viewport == null) return;
        var content = Content.LocalRect;
        var view = Viewport.LocalRect;
        var shift = canvasDelta;
        if (Horizontal) shift.X = Clamp(content.X + shift.X, content.Width, view.X, view.Width, alignLow: true) - content.X;
        if (Vertical) shift.Y = Clamp(content.Y + shift.Y, content.Height, view.Y, view.Height, alignLow: false) - content.Y;
        if (shift == Vector2.Zero) return;
        var frame = ParentFrameScale(Content);
        Content.AnchoredPosition += new Vector2(shift.X / frame.X, shift.Y / frame.Y);
        OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    /// <summary>The content's low edge after clamping: it covers the view, or, when smaller, sits at the view's left or top.</summary>
    private static float Clamp(float low, float size, float viewLow, float viewSize, bool alignLow)
    {
        if (size <= viewSize) return alignLow ? viewLow : viewLow + viewSize - size;
        return Math.Clamp(low, viewLow + viewSize - size, viewLow);
    }

    private float Normalized(int axis)
    {
        if (Content == null || Viewport == null) return 0f;
        var content = Content.LocalRect;
        var view = Viewport.LocalRect;
        float range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (range <= 0f) return 0f;
        float offset = axis == 0 ? view.X - content.X : view.Y - content.Y;
        return Math.Clamp(offset / range, 0f, 1f);
    }

    private void SetNormalized(int axis, float t)
    {
        if (Content == null || Viewport == null) return;
        var content = Content.LocalRect;
        var view = Viewport.LocalRect;
        t = Math.Clamp(t, 0f, 1f);
        var delta = axis == 0
            ? new Vector2(view.X - t * (content.Width - view.Width) - content.X, 0f)
            : new Vector2(0f, view.Y - t * (content.Height - view.Height) - content.Y);
        Move(delta);
    }

    private static Vector2 ParentFrameScale(RectTransform rt)
    {
        // The content's own scale acts about its pivot, so a shift of its anchored position moves it by its parent's frame scale.
        var own = rt.Transform.LocalScale;
        var frame = rt.FrameScale;
        return new Vector2(own.X == 0 ? 1f : frame.X / own.X, own.Y == 0 ? 1f : frame.Y / own.Y);
    }
}
