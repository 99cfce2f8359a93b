#pragma warning disable CS8981 // The runner names this class in lower case.
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Runner.Sound;

/// <summary>Turns its object about its y axis at 50 degrees a second.</summary>
public sealed class quaydoituong : Behaviour
{
    public override void Update() => Transform.Rotate(new Vector3(0f, 50f * Time.DeltaTime, 0f));
}
