using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>The on-screen fire button: the weapon fires for as long as a finger holds it down.</summary>
public sealed class TouchHoldButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData data) => ShooterInput.Instance?.HoldFire(true);

    public void OnPointerUp(PointerEventData data) => ShooterInput.Instance?.HoldFire(false);

    public override void OnDisable() => ShooterInput.Instance?.HoldFire(false);
}
