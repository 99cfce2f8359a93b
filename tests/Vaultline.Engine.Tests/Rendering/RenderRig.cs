using System.Numerics;
using Vaultline.Engine.Hosting;

namespace Vaultline.Engine.Tests.Rendering;

/// <summary>Launches a one-scene test world for the drawing model's tests.</summary>
internal static class RenderRig
{
    public static TestHost Launch(Action build) => TestHost.Launch(new SceneCatalog().Add("Scene", _ => build()));
}

/// <summary>Moves its object at a steady velocity in scaled time, as a game's mover would.</summary>
internal sealed class Drift : Behaviour
{
    public Vector3 Velocity;

    public override void Update() => Transform.Position += Velocity * Time.DeltaTime;
}
