using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The layout box of a UI object, placed relative to the box of its nearest ancestor that has one (the canvas at the
/// top, which covers the screen). <see cref="AnchorMin"/> and <see cref="AnchorMax"/> are fractions of the parent box;
/// when they differ the box stretches with the parent. <see cref="SizeDelta"/> is the size added to the anchors' span,
/// <see cref="AnchoredPosition"/> the offset of the <see cref="Pivot"/> from its anchor point. The object's
/// <see cref="Transform.LocalScale"/> (x and y) scales the box and everything below it about the pivot; rotation and
/// position of the transform play no part. Rects are derived on every read, so there is nothing to go stale:
/// <see cref="LocalRect"/> is in canvas units from the canvas's bottom-left corner, <see cref="ScreenRect"/> in screen
/// pixels, both y up.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The canvas this box lays out in: the nearest canvas on this object or above it.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>This box in canvas units, from the bottom-left corner of its canvas.</summary>
    public Rect LocalRect
    {
        get
        {
            Solve(out var rect, out var origin, out var scale, out _);
            return ToCanvas(rect, origin, scale);
        }
    }

    /// <summary>This box in screen pixels, y up from the bottom-left corner.</summary>
    public Rect ScreenRect
    {
        get
        {
            Solve(out var rect, out var origin, out var scale, out var canvas);
            var r = ToCanvas(rect, origin, scale);
            float s = canvas?.ScaleFactor ?? 1f;
            return new Rect(r.X * s, r.Y * s, r.Width * s, r.Height * s);
        }
    }

    /// <summary>The size of this box in its own (unscaled) units.</summary>
    public Vector2 Size
    {
        get
        {
            Solve(out var rect, out _, out _, out _);
            return rect.Size;
        }
    }

    /// <summary>Canvas units per unit of this box's own frame (the product of the local scales down to it).</summary>
    internal Vector2 FrameScale
    {
        get
        {
            Solve(out _, out _, out var scale, out _);
            return scale;
        }
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Stretches the box over its parent, inset by the given margins (canvas units).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-left - right, -bottom - top);
        AnchoredPosition = new Vector2(left + SizeDelta.X * Pivot.X, bottom + SizeDelta.Y * Pivot.Y);
    }

    private static Rect ToCanvas(Rect r, Vector2 origin, Vector2 scale) =>
        new(origin.X + scale.X * r.X, origin.Y + scale.Y * r.Y, scale.X * r.Width, scale.Y * r.Height);

    /// <summary>
    /// This box as <paramref name="rect"/> in its own frame, and the frame's map to canvas units
    /// (canvas = <paramref name="origin"/> + <paramref name="scale"/> × local). A canvas object covers the screen.
    /// </summary>
    private void Solve(out Rect rect, out Vector2 origin, out Vector2 scale, out Canvas? canvas)
    {
        var obj = SceneObject;
        var own = obj.GetComponent<Canvas>();
        var parent = own == null ? ParentRect(obj) : null;
        if (parent == null)
        {
            canvas = own ?? obj.GetComponentInParent<Canvas>();
            var size = canvas?.Size ?? new Vector2(Screen.Width, Screen.Height);
            if (own == null)
            {
                // A box with no box above it and no canvas of its own lays out in the screen-sized canvas space.
                Place(new Rect(0f, 0f, size.X, size.Y), out rect, out origin, out scale, Vector2.Zero, Vector2.One);
                return;
            }
            rect = new Rect(0f, 0f, size.X, size.Y);
            origin = Vector2.Zero;
            scale = Vector2.One;
            return;
        }
        parent.Solve(out var parentRect, out var parentOrigin, out var parentScale, out canvas);
        Place(parentRect, out rect, out origin, out scale, parentOrigin, parentScale);
    }

    private void Place(Rect parent, out Rect rect, out Vector2 origin, out Vector2 scale, Vector2 parentOrigin, Vector2 parentScale)
    {
        var min = new Vector2(parent.X + parent.Width * AnchorMin.X, parent.Y + parent.Height * AnchorMin.Y);
        var max = new Vector2(parent.X + parent.Width * AnchorMax.X, parent.Y + parent.Height * AnchorMax.Y);
        var size = max - min + SizeDelta;
        var pivotPoint = min + (max - min) * Pivot + AnchoredPosition;
        rect = new Rect(pivotPoint.X - size.X * Pivot.X, pivotPoint.Y - size.Y * Pivot.Y, size.X, size.Y);
        var own = Transform.LocalScale;
        var s = new Vector2(own.X, own.Y);
        origin = parentOrigin + parentScale * pivotPoint * (Vector2.One - s);
        scale = parentScale * s;
    }

    private static RectTransform? ParentRect(SceneObject obj)
    {
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
        {
            var rt = t.SceneObject.GetComponent<RectTransform>();
            if (rt != null) return rt;
            if (t.SceneObject.GetComponent<Canvas>() != null) return null;
        }
        return null;
    }
}
