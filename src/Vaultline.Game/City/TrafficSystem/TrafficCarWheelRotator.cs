using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>Spins a traffic car's first four wheels about their own X axis every frame, unless the car is held.</summary>
public sealed class TrafficCarWheelRotator : Behaviour
{
    public Transform[] Wheels = [];
    public float CarWheelSpeed = 720f;
    public bool WheelStop;

    public void ToggleWheelPower(bool Switch) => WheelStop = !Switch;

    public override void Update()
    {
        if (WheelStop) return;
        var turn = new Vector3(CarWheelSpeed * Time.DeltaTime, 0f, 0f);
        int count = Math.Min(4, Wheels.Length);
        for (int i = 0; i < count; i++) Wheels[i].Rotate(turn);
    }
}
