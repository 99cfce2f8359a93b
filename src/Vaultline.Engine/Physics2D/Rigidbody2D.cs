namespace Vaultline.Engine;

/// <summary>A body confined to the x-y plane: what plane joints connect to and plane contacts name. It holds its settings only; motion is the physics world's.</summary>
public sealed class Rigidbody2D : Component
{
    public float Mass { get; set; } = 1f;
    public bool IsKinematic { get; set; }
}
