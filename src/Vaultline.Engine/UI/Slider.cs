using System.Numerics;

namespace Vaultline.Engine;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, clamped, and rounded half away from zero with
/// <see cref="WholeNumbers"/>. Pressing sets the value from where the pointer is along the slider's box (or the box of
/// <see cref="HandleRect"/>'s parent, the slide area, when there is a handle), and dragging follows the pointer.
/// <see cref="OnValueChanged"/> hears every change of the value, from code or pointer, but not a set to the same value
/// nor <see cref="SetValueWithoutNotify"/>. The fill box's anchors and the handle's are moved to show the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;

    public WiredEvent<float> OnValueChanged { get; } = new();

    public SliderDirection Direction { get; set; }

    /// <summary>The box that grows with the value (its anchors are set).</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The knob that moves with the value (its anchors are set).</summary>
    public RectTransform? HandleRect { get; set; }

    public float MinValue { get => min; set { min = value; Reclamp(); } }
    public float MaxValue { get => max; set { max = value; Reclamp(); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Reclamp(); } }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 at the minimum.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0f : (value - min) / (max - min);
        set => Value = min + (max - min) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable()) FollowPointer(data.Position);
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) FollowPointer(data.Position);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void FollowPointer(Vector2 position)
    {
        var area = HandleRect?.SceneObject.Transform.Parent?.SceneObject.GetComponent<RectTransform>() ?? Owner?.GetComponent<RectTransform>();
        if (area == null) return;
        var r = area.ScreenRect;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float length = horizontal ? r.Width : r.Height;
        if (length <= 0f) return;
        float t = Math.Clamp(horizontal ? (position.X - r.X) / length : (position.Y - r.Y) / length, 0f, 1f);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = t;
    }

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v, MidpointRounding.AwayFromZero);
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void Reclamp()
    {
        Set(value, true);
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        float t = Math.Clamp(NormalizedValue, 0f, 1f);
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect != null)
        {
            var lo = reverse ? 1f - t : 0f;
            var hi = reverse ? 1f : t;
            FillRect.SetAnchors(horizontal ? new Vector2(lo, 0f) : new Vector2(0f, lo), horizontal ? new Vector2(hi, 1f) : new Vector2(1f, hi));
        }
        if (HandleRect != null)
        {
            float at = reverse ? 1f - t : t;
            HandleRect.SetAnchors(horizontal ? new Vector2(at, 0f) : new Vector2(0f, at), horizontal ? new Vector2(at, 1f) : new Vector2(1f, at));
        }
    }
}
