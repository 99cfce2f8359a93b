using Vaultline.Engine;

namespace Vaultline.Platform.VehicleKit;

/// <summary>An on-screen pedal or steering button: held for as long as a finger presses it.</summary>
public sealed class PedalButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public CarPedal Pedal;

    public void OnPointerDown(PointerEventData data) => CarInput.Instance?.Hold(Pedal, true);

    public void OnPointerUp(PointerEventData data) => CarInput.Instance?.Hold(Pedal, false);

    public override void OnDisable() => CarInput.Instance?.Hold(Pedal, false);
}
