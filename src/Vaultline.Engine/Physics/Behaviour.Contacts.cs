namespace Vaultline.Engine;

/// <summary>
/// Contact calls, delivered after each fixed step to the enabled behaviours of a collider's object and, when it is
/// another object, of its body's object. Enter comes on the first step two colliders touch, stay on every step after
/// while they still do (sleeping bodies included), exit once when they part or one of them is disabled, deactivated or
/// destroyed. Trigger calls need a trigger on one side and a body or a character motor on one side; collision calls
/// need a dynamic body on one side. Colliders of one body never touch each other. The <see cref="Collision"/> record is
/// reused: read it during the call.
/// </summary>
public abstract partial class Behaviour
{
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnCollisionStay(Collision collision) { }
    public virtual void OnCollisionExit(Collision collision) { }
}
