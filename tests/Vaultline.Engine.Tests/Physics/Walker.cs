using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Engine.Tests.PhysicsTests;

/// <summary>Walks its object's motor at <see cref="Speed"/> every frame with gravity, as an on-foot player does, and keeps the heights it stood at.</summary>
public sealed class Walker : Behaviour
{
    public Vector3 Speed;
    public readonly List<float> Heights = [];
    private CharacterMotor motor = null!;

    public override void Awake() => motor = GetComponent<CharacterMotor>()!;

    public override void Update()
    {
        motor.SimpleMove(Speed);
        Heights.Add(Transform.Position.Y);
    }
}
