using Vaultline.Engine;

namespace Vaultline.Platform.VehicleKit;

/// <summary>
/// The vehicle kit's input hub, reached through <see cref="Instance"/>: the on-screen pedals and steering buttons hold
/// their flags here, and the keys stand in for them (W or Up Arrow for the throttle, S or Down Arrow to brake and then
/// reverse, A D or Left Right Arrow to steer, Space for the hand brake). The registered car reads it every physics
/// step. It allocates nothing. The first live instance of a scene becomes <see cref="Instance"/>; the slot starts empty
/// at every launch.
/// </summary>
public sealed class CarInput : Behaviour
{
    private static CarInput? instance;

    private bool gasHeld, brakeHeld, leftHeld, rightHeld;

    static CarInput() => ResetForLaunch();

    public static CarInput? Instance => instance.IsAlive() && instance!.IsActiveAndEnabled ? instance : null;

    /// <summary>Forward pedal (1) or backward pedal (−1), the keys and the pedals together.</summary>
    public float Throttle => Axis(gasHeld || Input.GetKey(Key.W) || Input.GetKey(Key.UpArrow), brakeHeld || Input.GetKey(Key.S) || Input.GetKey(Key.DownArrow));

    /// <summary>Left (−1) to right (1).</summary>
    public float Steer => Axis(rightHeld || Input.GetKey(Key.D) || Input.GetKey(Key.RightArrow), leftHeld || Input.GetKey(Key.A) || Input.GetKey(Key.LeftArrow));

    public bool HandBrake => Input.GetKey(Key.Space);

    public override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    public override void OnEnable()
    {
        if (!instance.IsAlive() || !instance!.IsActiveAndEnabled) instance = this;
    }

    public void Hold(CarPedal pedal, bool held)
    {
        switch (pedal)
        {
            case CarPedal.Gas: gasHeld = held; break;
            case CarPedal.Brake: brakeHeld = held; break;
            case CarPedal.Left: leftHeld = held; break;
            case CarPedal.Right: rightHeld = held; break;
        }
    }

    public override void OnDisable()
    {
        gasHeld = brakeHeld = leftHeld = rightHeld = false;
    }

    private static float Axis(bool positive, bool negative) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    private static void ResetForLaunch() => instance = null;
}
