namespace Vaultline.Engine;

/// <summary>Trigger calls for plane colliders, delivered after each fixed step by <see cref="Physics2DWorld"/>.</summary>
public abstract partial class Behaviour
{
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    public virtual void OnTriggerStay2D(Collider2D other) { }
    public virtual void OnTriggerExit2D(Collider2D other) { }
}
