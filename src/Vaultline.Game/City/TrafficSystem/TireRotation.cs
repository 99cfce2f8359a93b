using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>Spins a decorative wheel by a fixed step every frame (not scaled by the frame time).</summary>
public sealed class TireRotation : Behaviour
{
    public Vector3 rotationAxis = Vector3.UnitX;
    public float rotationSpeed = 1f;

    public override void Update() => Transform.Rotate(rotationAxis * rotationSpeed);
}
