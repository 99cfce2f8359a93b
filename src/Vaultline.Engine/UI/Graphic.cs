using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// Something the UI draws in its object's <see cref="RectTransform"/> box, and, when <see cref="RaycastTarget"/> is set,
/// something that takes pointers (and so blocks whatever lies under it). The host draws each graphic that
/// <see cref="UiSystem.CollectDrawables"/> returns, in <see cref="ScreenRect"/> with <see cref="EffectiveColor"/>
/// (the colour times the tint of a selectable's state times the alphas of the canvas groups above), clipped to
/// <see cref="TryGetClipRect"/>. A graphic outside any canvas is neither drawn nor hit.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The selectable whose state colours tint this graphic (its target graphic).</summary>
    internal Selectable? TintSource { get; set; }

    public RectTransform? RectTransform => rect ??= Owner?.GetComponent<RectTransform>();

    public Rect ScreenRect => RectTransform?.ScreenRect ?? default;

    public Canvas? Canvas => Owner?.GetComponentInParent<Canvas>();

    /// <summary>Screen pixels per canvas unit for this graphic (sizes such as font sizes are in canvas units).</summary>
    public float ScaleFactor => Canvas?.ScaleFactor ?? 1f;

    /// <summary>The colour to draw with: <see cref="Color"/> × the selectable tint × the canvas groups' alpha.</summary>
    public Color EffectiveColor
    {
        get
        {
            var c = Color;
            var tint = TintSource;
            if (tint != null && tint.IsActiveAndEnabled) c *= tint.StateColor;
            return c.WithAlpha(c.A * GroupAlpha());
        }
    }

    /// <summary>The screen rectangle the masks above clip this graphic to; false when no mask applies.</summary>
    public bool TryGetClipRect(out Rect clip)
    {
        clip = default;
        bool any = false;
        for (var t = Owner?.Transform; t != null; t = t.Parent)
        {
            var obj = t.SceneObject;
            var mask = obj.GetComponent<RectMask>();
            if (mask != null && mask.Enabled && obj.GetComponent<RectTransform>() is { } rt)
            {
                var r = rt.ScreenRect;
                clip = any ? Intersect(clip, r) : r;
                any = true;
            }
            if (obj.GetComponent<Canvas>() != null) break;
        }
        return any;
    }

    /// <summary>Whether a screen point lies on this graphic (its box; circles test the ellipse inside it).</summary>
    public virtual bool Contains(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    private float GroupAlpha()
    {
        float alpha = 1f;
        for (var t = Owner?.Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group != null && group.Enabled) alpha *= group.Alpha;
        }
        return alpha;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float xMax = MathF.Min(a.XMax, b.XMax), yMax = MathF.Min(a.YMax, b.YMax);
        return new Rect(x, y, MathF.Max(0f, xMax - x), MathF.Max(0f, yMax - y));
    }
}
