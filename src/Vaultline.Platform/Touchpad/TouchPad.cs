using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.Touchpad;

/// <summary>
/// The touch-input package's on-screen touch pad: a drag across its area gives x and y axis values, −1 to 1, for the
/// frame the finger moved in (a drag of <see cref="Sensitivity"/> pixels in one frame is a full axis; a finger held
/// still gives 0). In the window the mouse is the finger. Disabled, it answers no pointer and both axes read 0.
/// </summary>
public sealed class TouchPad : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public float Sensitivity = 24f;

    private Vector2 axes;
    private int frame = -1;

    public bool IsPressed { get; private set; }

    public float AxisX => Current.X;
    public float AxisY => Current.Y;

    private Vector2 Current => IsActiveAndEnabled && frame == Time.FrameCount ? axes : Vector2.Zero;

    public void OnPointerDown(PointerEventData data) => IsPressed = true;

    public void OnDrag(PointerEventData data)
    {
        if (frame != Time.FrameCount)
        {
            axes = Vector2.Zero;
            frame = Time.FrameCount;
        }
        axes = Vector2.Clamp(axes + data.Delta / MathF.Max(Sensitivity, 1f), -Vector2.One, Vector2.One);
    }

    public void OnPointerUp(PointerEventData data) => IsPressed = false;

    public override void OnDisable()
    {
        IsPressed = false;
        frame = -1;
    }
}
