namespace Vaultline.Engine;

/// <summary>Contact calls that the physics world delivers after each fixed step to the objects involved.</summary>
public abstract partial class Behaviour
{
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnCollisionStay(Collision collision) { }
    public virtual void OnCollisionExit(Collision collision) { }
}
