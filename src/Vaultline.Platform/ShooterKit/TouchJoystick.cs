using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// The on-screen movement stick: a round base that takes presses and drags, and a <see cref="Knob"/> that follows the
/// finger up to the base's rim. While held it feeds <see cref="ShooterInput"/> with the knob's offset (−1 to 1 per
/// axis, full tilt at the rim); on release the knob returns to the centre and the stick lets go.
/// </summary>
public sealed class TouchJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public RectTransform? Knob;

    public void OnPointerDown(PointerEventData data) => Follow(data.Position);

    public void OnDrag(PointerEventData data) => Follow(data.Position);

    public void OnPointerUp(PointerEventData data) => Release();

    public override void OnDisable() => Release();

    private void Follow(Vector2 pointer)
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        var box = rect.ScreenRect;
        float radius = MathF.Max(box.Width, 1f) / 2f;
        var offset = (pointer - box.Center) / radius;
        if (offset.LengthSquared() > 1f) offset = Vector2.Normalize(offset);
        if (Knob != null)
        {
            float s = box.Width > 0f ? rect.Size.X / box.Width : 1f;
            Knob.AnchoredPosition = offset * radius * s;
        }
        ShooterInput.Instance?.SetStick(offset, true);
    }

    private void Release()
    {
        if (Knob != null) Knob.AnchoredPosition = Vector2.Zero;
        ShooterInput.Instance?.SetStick(Vector2.Zero, false);
    }
}
