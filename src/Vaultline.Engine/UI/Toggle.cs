namespace Vaultline.Engine;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/>, and <see cref="OnValueChanged"/> hears every change, from code
/// or pointer. <see cref="Checkmark"/> (if set) is enabled only while on. In a <see cref="Group"/>, turning one toggle
/// on turns the others off, and a click on the toggle that is on does nothing unless the group allows switching off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public WiredEvent<bool> OnValueChanged { get; } = new();

    public Graphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Members.Remove(this);
            group = value;
            if (group == null) return;
            group.Members.Add(this);
            if (isOn) group.TurnOthersOff(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (isOn && group is { AllowSwitchOff: false }) return;
        IsOn = !isOn;
    }

    public override void OnEnable()
    {
        base.OnEnable();
        ShowCheckmark();
    }

    public override void OnDestroy() => Group = null;

    private void Set(bool value, bool notify)
    {
        if (value == isOn) return;
        isOn = value;
        ShowCheckmark();
        if (value) group?.TurnOthersOff(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowCheckmark()
    {
        if (Checkmark != null) Checkmark.Enabled = isOn;
    }
}

/// <summary>Toggles of which at most one is on at a time (radio buttons).</summary>
public sealed class ToggleGroup : Behaviour
{
    internal List<Toggle> Members { get; } = [];

    /// <summary>Whether a click may turn the last toggle that is on off.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggle of the group that is on, if any.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in Members) if (t.IsOn) return t;
            return null;
        }
    }

    internal void TurnOthersOff(Toggle keep)
    {
        for (int i = 0; i < Members.Count; i++) if (Members[i] != keep) Members[i].IsOn = false;
    }
}
