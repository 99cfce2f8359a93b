using Vaultline.Engine;

namespace Vaultline.Engine.Tests.PhysicsTests;

/// <summary>
/// Records every contact call its object hears, as "TriggerEnter:Other" or "CollisionStay:Other", in order, with the
/// frame it came in.
/// </summary>
public sealed class ContactProbe : Behaviour
{
    public readonly List<string> Calls = [];
    public readonly List<int> Frames = [];
    public Collision? LastCollision;
    public System.Numerics.Vector3 EnterRelativeVelocity;
    public System.Numerics.Vector3 EnterNormal;

    public override void OnTriggerEnter(Collider other) => Add("TriggerEnter:" + other.Name);
    public override void OnTriggerStay(Collider other) => Add("TriggerStay:" + other.Name);
    public override void OnTriggerExit(Collider other) => Add("TriggerExit:" + other.Name);

    public override void OnCollisionEnter(Collision collision)
    {
        Add("CollisionEnter:" + collision.Collider.Name);
        EnterRelativeVelocity = collision.RelativeVelocity;
        EnterNormal = collision.Normal;
        LastCollision = collision;
    }

    public override void OnCollisionStay(Collision collision) => Add("CollisionStay:" + collision.Collider.Name);
    public override void OnCollisionExit(Collision collision) => Add("CollisionExit:" + collision.Collider.Name);

    private void Add(string call)
    {
        Calls.Add(call);
        Frames.Add(Time.FrameCount);
    }

    /// <summary>Whether every call from the first to the last came one frame after the one before.</summary>
    public bool OnePerFrame()
    {
        for (int i = 1; i < Frames.Count; i++)
            if (Frames[i] != Frames[i - 1] + 1) return false;
        return true;
    }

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
