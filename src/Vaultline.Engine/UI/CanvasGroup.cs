namespace Vaultline.Engine;

/// <summary>
/// Fades and gates a whole UI subtree: graphics below draw with <see cref="Alpha"/> multiplied in (a subtree at alpha 0
/// is not drawn), selectables below are not interactable while <see cref="Interactable"/> is false, and graphics below
/// neither take nor block pointers while <see cref="BlocksRaycasts"/> is false. Groups multiply down the hierarchy; a
/// disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
