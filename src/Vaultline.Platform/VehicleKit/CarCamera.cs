using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.VehicleKit;

/// <summary>
/// The kit's chase camera, on the car camera's object: it follows <see cref="Target"/> from behind and above, easing
/// after it as it turns, late in the frame after the car moved. Setting a target puts the camera behind it at once.
/// </summary>
public sealed class CarCamera : Behaviour
{
    public CarController? Target;
    public float Distance = 8f;
    public float Height = 3.2f;
    public float LookHeight = 1.2f;
    public float FollowSharpness = 6f;

    private bool snapNext = true;

    public void SetTarget(CarController? target)
    {
        Target = target;
        snapNext = true;
    }

    public override void LateUpdate()
    {
        if (!Target.IsAlive()) return;
        var car = Target!.Transform;
        var back = -car.Forward;
        back.Y = 0f;
        back = back.LengthSquared() > 1e-6f ? Vector3.Normalize(back) : -Vector3.UnitZ;
        var wanted = car.Position + back * Distance + new Vector3(0f, Height, 0f);
        float dt = Time.DeltaTime;
        Transform.Position = snapNext || dt <= 0f ? wanted : Vector3.Lerp(Transform.Position, wanted, 1f - MathF.Exp(-FollowSharpness * dt));
        snapNext = false;
        Transform.LookAt(car.Position + new Vector3(0f, LookHeight, 0f));
    }
}
