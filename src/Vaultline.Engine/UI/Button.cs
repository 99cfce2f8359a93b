namespace Vaultline.Engine;

/// <summary>
/// A push button: a click (press and release over it) invokes <see cref="OnClick"/> once, when the button is active,
/// enabled and interactable. A button that does not answer still blocks what is under it.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    public WiredEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
