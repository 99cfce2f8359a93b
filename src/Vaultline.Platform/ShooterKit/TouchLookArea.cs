using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// The open screen behind the on-screen controls: a drag across it turns the third-person camera (the desktop's mouse
/// look, as the mouse is the finger there), and a tap on it that barely moved fires one shot (the desktop's click).
/// </summary>
public sealed class TouchLookArea : Behaviour, IPointerDownHandler, IDragHandler, IPointerClickHandler
{
    /// <summary>Pixels a press may travel and still count as a tap rather than a look.</summary>
    public const float TapSlop = 12f;

    public void OnPointerDown(PointerEventData data) { }

    public void OnDrag(PointerEventData data) => ShooterInput.Instance?.AddLook(data.Delta);

    public void OnPointerClick(PointerEventData data)
    {
        if (Vector2.DistanceSquared(data.Position, data.PressPosition) <= TapSlop * TapSlop) ShooterInput.Instance?.TapFire();
    }
}
