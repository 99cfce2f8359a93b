namespace Vaultline.Engine;

/// <summary>The frame hook of the physics world: bodies, colliders, contacts and queries.</summary>
internal sealed class PhysicsSystem : IEngineSystem
{
    public static readonly PhysicsSystem Instance = new();

    public void ResetForLaunch() { }
}
