namespace Vaultline.Engine;

public enum SelectionState
{
    Normal,
    Pressed,
    Disabled,
}

/// <summary>The tints a selectable gives its target graphic in each state.</summary>
public readonly record struct ColorBlock(Color Normal, Color Pressed, Color Disabled)
{
    public static ColorBlock Default { get; } = new(Color.White, new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>
/// The base of the controls a player presses (buttons, sliders, toggles). It tracks the pressed state of a pointer
/// that went down on it, and tints its <see cref="TargetGraphic"/> (by default the graphic on its own object) with the
/// colour of its <see cref="CurrentState"/>. A selectable that is not interactable, itself or through a canvas group
/// above, still takes pointers (so it still blocks what is under it) but does not answer them.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? target;

    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>True while a pointer that went down on this control is held.</summary>
    public bool IsPressed { get; private set; }

    public Graphic? TargetGraphic
    {
        get => target ??= Bind(Owner?.GetComponent<Graphic>());
        set
        {
            if (target != null && target.TintSource == this) target.TintSource = null;
            target = Bind(value);
        }
    }

    public SelectionState CurrentState => !IsInteractable() ? SelectionState.Disabled : IsPressed ? SelectionState.Pressed : SelectionState.Normal;

    internal Color StateColor => CurrentState switch
    {
        SelectionState.Pressed => Colors.Pressed,
        SelectionState.Disabled => Colors.Disabled,
        _ => Colors.Normal,
    };

    /// <summary>Interactable itself and not held back by a canvas group above it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = Owner?.Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group != null && group.Enabled && !group.Interactable) return false;
        }
        return true;
    }

    public override void OnEnable() => _ = TargetGraphic;

    public override void OnDisable() => IsPressed = false;

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (IsInteractable()) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData data) => IsPressed = false;

    private Graphic? Bind(Graphic? graphic)
    {
        if (graphic != null) graphic.TintSource = this;
        return graphic;
    }
}
