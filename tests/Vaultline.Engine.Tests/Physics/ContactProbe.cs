using Vaultline.Engine;

namespace Vaultline.Engine.Tests.Physics;

/// <summary>Records every contact call its object hears, as "TriggerEnter:Other" or "CollisionStay:Other", in order.</summary>
public sealed class ContactProbe : Behaviour
{
    public readonly List<string> Calls = [];
    public Collision? LastCollision;
    public System.Numerics.Vector3 EnterRelativeVelocity;
    public System.Numerics.Vector3 EnterNormal;

    public override void OnTriggerEnter(Collider other) => Calls.Add("TriggerEnter:" + other.Name);
    public override void OnTriggerStay(Collider other) => Calls.Add("TriggerStay:" + other.Name);
    public override void OnTriggerExit(Collider other) => Calls.Add("TriggerExit:" + other.Name);

    public override void OnCollisionEnter(Collision collision)
    {
        Calls.Add("CollisionEnter:" + collision.Collider.Name);
        EnterRelativeVelocity = collision.RelativeVelocity;
        EnterNormal = collision.Normal;
        LastCollision = collision;
    }

    public override void OnCollisionStay(Collision collision) => Calls.Add("CollisionStay:" + collision.Collider.Name);
    public override void OnCollisionExit(Collision collision) => Calls.Add("CollisionExit:" + collision.Collider.Name);

    /// <summary>The calls with consecutive repeats folded, e.g. Enter, Stay, Exit for Enter, Stay ×40, Exit.</summary>
    public List<string> Sequence()
    {
        var folded = new List<string>();
        foreach (var call in Calls)
            if (folded.Count == 0 || folded[^1] != call) folded.Add(call);
        return folded;
    }

    public int Count(string call) => Calls.FindAll(c => c == call).Count;
}
