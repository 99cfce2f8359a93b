using System.Numerics;

namespace Vaultline.Engine;

/// <summary>The five layout values of a <see cref="RectTransform"/>, with the shapes scene builders use most.</summary>
public readonly record struct UiLayout(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 AnchoredPosition, Vector2 SizeDelta)
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>Covers the parent exactly.</summary>
    public static UiLayout Fill { get; } = new(Vector2.Zero, Vector2.One, Half, Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// A fixed-size box pinned to one of the parent's nine anchor points, with its pivot at the same point of itself, and
    /// moved by (<paramref name="x"/>, <paramref name="y"/>): <c>At(TextAnchor.UpperRight, -20, -20, 200, 80)</c> sits
    /// 20 units in from the top-right corner.
    /// </summary>
    public static UiLayout At(TextAnchor anchor, float x, float y, float width, float height)
    {
        var point = anchor.ToFraction();
        return new UiLayout(point, point, point, new Vector2(x, y), new Vector2(width, height));
    }

    /// <summary>A fixed-size box whose centre is (<paramref name="x"/>, <paramref name="y"/>) from the parent's centre.</summary>
    public static UiLayout Center(float width, float height, float x = 0f, float y = 0f) =>
        new(Half, Half, Half, new Vector2(x, y), new Vector2(width, height));

    /// <summary>Stretches over the parent, inset by the margins.</summary>
    public static UiLayout Stretch(float left, float bottom, float right, float top) =>
        new(Vector2.Zero, Vector2.One, Half, new Vector2((left - right) / 2f, (bottom - top) / 2f), new Vector2(-left - right, -bottom - top));

    /// <summary>Covers the part of the parent between two fractions of it (for example a bottom strip: (0, 0) to (1, 0.2)).</summary>
    public static UiLayout Region(Vector2 min, Vector2 max) => new(min, max, Half, Vector2.Zero, Vector2.Zero);

    public void ApplyTo(RectTransform rt)
    {
        rt.AnchorMin = AnchorMin;
        rt.AnchorMax = AnchorMax;
        rt.Pivot = Pivot;
        rt.AnchoredPosition = AnchoredPosition;
        rt.SizeDelta = SizeDelta;
    }
}

/// <summary>Where a new UI object goes: an object, or the object of any component (a canvas, a panel's image, a rect).</summary>
public readonly struct UiParent
{
    private UiParent(SceneObject obj) => Object = obj;

    public SceneObject Object { get; }

    public static implicit operator UiParent(SceneObject obj) => new(obj);
    public static implicit operator UiParent(Component component) => new(component.SceneObject);
}
