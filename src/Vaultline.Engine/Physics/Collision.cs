namespace Vaultline.Engine;

/// <summary>One solid contact as a behaviour hears it.</summary>
public sealed class Collision
{
    public Collider? Collider { get; internal set; }
    public SceneObject? SceneObject => Collider?.SceneObject;
}
