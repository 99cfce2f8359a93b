using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>
/// A relay from engine events to wired events, filtered by the other object's tag (<see cref="ObjectTag"/>, exact
/// match): trigger enter, stay and exit, collision enter, stay and exit, and its own enable and disable. Contacts are
/// heard after each physics step; an untagged or differently tagged contact stays silent.
/// </summary>
public sealed class General : Behaviour
{
    public string ObjectTag = "Player";

    public readonly WiredEvent TriggerEnter = new();
    public readonly WiredEvent TriggerExit = new();
    public readonly WiredEvent TriggerStay = new();
    public readonly WiredEvent CollisionEnter = new();
    public readonly WiredEvent CollisionExit = new();
    public readonly WiredEvent CollisionStay = new();
    public readonly WiredEvent Enable = new();
    public readonly WiredEvent Disable = new();

    public override void OnEnable() => Enable.Invoke();

    public override void OnDisable() => Disable.Invoke();

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(ObjectTag)) TriggerEnter.Invoke();
    }

    public override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag(ObjectTag)) TriggerStay.Invoke();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(ObjectTag)) TriggerExit.Invoke();
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (IsTagged(collision)) CollisionEnter.Invoke();
    }

    public override void OnCollisionStay(Collision collision)
    {
        if (IsTagged(collision)) CollisionStay.Invoke();
    }

    public override void OnCollisionExit(Collision collision)
    {
        if (IsTagged(collision)) CollisionExit.Invoke();
    }

    private bool IsTagged(Collision collision) => collision.SceneObject?.CompareTag(ObjectTag) == true;
}
