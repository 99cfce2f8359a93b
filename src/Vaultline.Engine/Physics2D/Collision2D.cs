namespace Vaultline.Engine;

/// <summary>
/// One plane contact as a behaviour hears it: the other object and its body. <see cref="Physics2D"/> reuses one
/// instance per side of a contact, so keep the values, not the object.
/// </summary>
public sealed class Collision2D
{
    public SceneObject? SceneObject { get; internal set; }
    public Rigidbody2D? Rigidbody { get; internal set; }
    public Transform? Transform => SceneObject?.Transform;
}
