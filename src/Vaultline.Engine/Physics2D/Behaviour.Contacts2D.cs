namespace Vaultline.Engine;

/// <summary>Contact calls for bodies confined to a plane, delivered through <see cref="Physics2D"/>.</summary>
public abstract partial class Behaviour
{
    public virtual void OnCollisionEnter2D(Collision2D collision) { }
    public virtual void OnCollisionExit2D(Collision2D collision) { }
}
