using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// Factories for the UI objects scene builders make by the hundred. Each creates a named object with a
/// <see cref="RectTransform"/> laid out by a <see cref="UiLayout"/>, as the last child of its parent, and returns its
/// main component; the object is reachable by its path of names (for example <c>"Canvas/Menu/Play"</c>).
/// </summary>
public static class Ui
{
    public static readonly Color PanelColor = new(0.08f, 0.09f, 0.12f, 0.92f);
    public static readonly Color ButtonColor = new(0.22f, 0.45f, 0.85f);
    public static readonly Color TrackColor = new(0.2f, 0.2f, 0.24f);

    /// <summary>A screen-space canvas, a root object unless a parent is given.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0, UiParent? parent = null, float matchWidthOrHeight = 0.5f)
    {
        var obj = new SceneObject(name);
        if (parent is { } p) obj.SetParent(p.Object, false);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.MatchWidthOrHeight = matchWidthOrHeight;
        return canvas;
    }

    /// <summary>An empty box, to group and lay out other objects.</summary>
    public static RectTransform Rect(UiParent parent, string name, UiLayout layout)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent.Object, false);
        var rt = obj.AddComponent<RectTransform>();
        layout.ApplyTo(rt);
        return rt;
    }

    /// <summary>A coloured box that takes pointers (a full-screen panel blocks everything under it).</summary>
    public static Image Image(UiParent parent, string name, UiLayout layout, Color color, ImageShape shape = ImageShape.Rectangle, string? sprite = null)
    {
        var image = Rect(parent, name, layout).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        image.SpriteName = sprite;
        return image;
    }

    /// <summary>A panel: an image covering the parent unless a layout is given.</summary>
    public static Image Panel(UiParent parent, string name, Color? color = null, UiLayout? layout = null) =>
        Image(parent, name, layout ?? UiLayout.Fill, color ?? PanelColor);

    public static Text Text(UiParent parent, string name, string content, UiLayout layout, int fontSize = 28, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Rect(parent, name, layout).SceneObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A rounded button with a centred label child named "Label"; <paramref name="onClick"/> is wired, as a builder wires it.</summary>
    public static Button Button(UiParent parent, string name, string label, UiLayout layout, Action? onClick = null, Color? color = null, int fontSize = 28)
    {
        var image = Image(parent, name, layout, color ?? ButtonColor, ImageShape.RoundedRectangle);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (label.Length > 0) Text(image, "Label", label, UiLayout.Fill, fontSize);
        if (onClick != null) button.OnClick.Wire(onClick);
        return button;
    }

    /// <summary>A horizontal slider: a track (the slider's own image), a "Fill Area/Fill" bar and a "Handle Area/Handle" knob.</summary>
    public static Slider Slider(UiParent parent, string name, UiLayout layout, float min = 0f, float max = 1f, float value = 0f,
        bool wholeNumbers = false, Action<float>? onValueChanged = null)
    {
        var track = Image(parent, name, layout, TrackColor, ImageShape.RoundedRectangle);
        var fillArea = Rect(track, "Fill Area", UiLayout.Fill);
        var fill = Image(fillArea, "Fill", UiLayout.Fill, ButtonColor, ImageShape.RoundedRectangle);
        fill.RaycastTarget = false;
        var handleArea = Rect(track, "Handle Area", UiLayout.Fill);
        float knob = MathF.Max(layout.SizeDelta.Y, 24f) + 8f;
        var handle = Image(handleArea, "Handle", new UiLayout(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(knob, 8f)),
            Color.White, ImageShape.Circle);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        if (onValueChanged != null) slider.OnValueChanged.Wire(onValueChanged);
        return slider;
    }

    /// <summary>
    /// A toggle: a clear image that takes pointers over the whole box, a "Background" square with a "Checkmark" inside
    /// on its left, and a label to its right.
    /// </summary>
    public static Toggle Toggle(UiParent parent, string name, string label, UiLayout layout, bool isOn = false, ToggleGroup? group = null,
        Action<bool>? onValueChanged = null, int fontSize = 28)
    {
        var root = Image(parent, name, layout, Color.Clear);
        float side = MathF.Max(layout.SizeDelta.Y, 24f);
        var box = Image(root, "Background", new UiLayout(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(side, 0f)),
            Color.White, ImageShape.RoundedRectangle);
        var check = Image(box, "Checkmark", UiLayout.Stretch(6f, 6f, 6f, 6f), ButtonColor, ImageShape.RoundedRectangle);
        check.RaycastTarget = false;
        if (label.Length > 0) Text(root, "Label", label, UiLayout.Stretch(side + 12f, 0f, 0f, 0f), fontSize, alignment: TextAnchor.MiddleLeft);
        var toggle = root.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        check.Enabled = isOn;
        toggle.Group = group;
        if (onValueChanged != null) toggle.OnValueChanged.Wire(onValueChanged);
        return toggle;
    }

    /// <summary>
    /// A scroll view: a clipping image (the view) with a "Content" box of <paramref name="contentSize"/> pinned to its
    /// top-left corner; put the list's items under <see cref="ScrollRect.Content"/>.
    /// </summary>
    public static ScrollRect ScrollView(UiParent parent, string name, UiLayout layout, Vector2 contentSize, bool horizontal = false, bool vertical = true,
        Color? color = null)
    {
        var view = Image(parent, name, layout, color ?? PanelColor);
        view.SceneObject.AddComponent<RectMask>();
        var content = Rect(view, "Content", new UiLayout(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, contentSize));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = horizontal;
        scroll.Vertical = vertical;
        return scroll;
    }
}
