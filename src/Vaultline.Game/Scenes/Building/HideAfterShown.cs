using Vaultline.Engine;

namespace Vaultline.Game.Scenes.Building;

/// <summary>Hides its object <see cref="Seconds"/> after it was last shown (a heading message or a notice that should not stay).</summary>
internal sealed class HideAfterShown : Behaviour
{
    public float Seconds = 4f;

    public override void OnEnable()
    {
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), Seconds);
    }

    private void Hide() => SceneObject.SetActive(false);
}
