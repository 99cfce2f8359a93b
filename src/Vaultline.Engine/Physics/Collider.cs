namespace Vaultline.Engine;

/// <summary>The base of every collider shape; a collider without a body on its object or a parent is static.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
