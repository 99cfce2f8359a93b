using Vaultline.Engine;

namespace Vaultline.Game.Scenes.Puzzles;

/// <summary>
/// Shows that a pin or a lock light has been set, as its animation would: the frame its animator is switched on, the
/// image takes <see cref="SetColor"/>.
/// </summary>
internal sealed class SetLook : Behaviour
{
    public Animator? Animator;
    public Color SetColor = new(0.95f, 0.78f, 0.3f);

    private bool shown;

    public override void LateUpdate()
    {
        if (shown || Animator == null || !Animator.Enabled) return;
        shown = true;
        var image = GetComponent<Image>();
        if (image != null) image.Color = SetColor;
    }
}
