using System.Numerics;
using Vaultline.Engine;
using Vaultline.Platform.VehicleKit;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// On the player's drivable car: while it is driven at <see cref="ThrowSpeed"/> or more, every walker in the box just
/// ahead of its nose dies thrown by the blow (<see cref="CivilianHealth.DieFromExternalForce"/>), along the car's way
/// and a little up. The box reaches beyond the car's body, so the blow lands before the body's touch, which is an
/// ordinary death at a slower bump. Looks once a physics step while the controller is on; allocates nothing.
/// </summary>
public sealed class RunOverWalkers : Behaviour
{
    public float ThrowSpeed = 5f;
    public Vector3 HalfSize = new(1.3f, 1f, 0.9f);
    public float Reach = 2.6f;

    private static readonly Collider[] Found = new Collider[16];
    private CarController? controller;

    public override void Awake() => controller = GetComponent<CarController>();

    public override void FixedUpdate()
    {
        if (controller == null || !controller.Enabled) return;
        float speed = controller.ForwardSpeed;
        if (MathF.Abs(speed) < ThrowSpeed) return;
        var nose = Transform.Forward * MathF.Sign(speed);
        var centre = Transform.Position + nose * Reach + new Vector3(0f, HalfSize.Y, 0f);
        int n = Physics.OverlapBoxNonAlloc(centre, HalfSize, Found, Transform.Rotation, 1 << CityLayers.Walkers, hitTriggers: true);
        var push = Vector3.Normalize(nose + new Vector3(0f, 0.25f, 0f));
        for (int i = 0; i < n; i++)
        {
            var walker = Found[i].GetComponentInParent<CivilianHealth>();
            if (walker != null && !walker.IsDead) walker.DieFromExternalForce(push, MathF.Abs(speed));
        }
    }
}
