namespace Vaultline.Engine;

/// <summary>
/// The touching pairs of one kind (trigger overlaps or solid contacts) and their calls. Each step the detectors
/// <see cref="Touch"/> every pair they find; <see cref="Dispatch"/> then calls enter for pairs new this step, stay for
/// pairs seen again and exit for pairs not seen or broken (one of their colliders left the world), exactly once, and
/// returns ended pairs to the pool. A pair broken before its enter was ever called ends without calls. The calls go to
/// the enabled behaviours of each side's collider object and, when different, of its body's object.
/// </summary>
internal sealed class ContactTracker(bool isTrigger)
{
    private const string TriggerEnter = "OnTriggerEnter";
    private const string TriggerStay = "OnTriggerStay";
    private const string TriggerExit = "OnTriggerExit";
    private const string CollisionEnter = "OnCollisionEnter";
    private const string CollisionStay = "OnCollisionStay";
    private const string CollisionExit = "OnCollisionExit";

    private readonly Dictionary<long, ContactPair> byKey = new(256);
    private readonly List<ContactPair> pairs = new(256);
    private readonly Stack<ContactPair> pool = new();
    private int step;

    public int Count => pairs.Count;

    public void BeginStep() => step++;

    /// <summary>Marks the pair as touching this step; null when it was already touched this step.</summary>
    public ContactPair? Touch(Collider x, Collider y)
    {
        var (a, b) = x.Id < y.Id ? (x, y) : (y, x);
        long key = CollisionRules.Key(a.Id, b.Id);
        if (byKey.TryGetValue(key, out var pair))
        {
            if (pair.Seen == step) return null;
        }
        else
        {
            pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
            pair.A = a;
            pair.B = b;
            pair.Key = key;
            pair.IsNew = true;
            byKey.Add(key, pair);
            pairs.Add(pair);
        }
        pair.Seen = step;
        pair.BodyA = a.Body;
        pair.BodyB = b.Body;
        return pair;
    }

    /// <summary>Ends every pair of a collider that left the world; their exits come with the next dispatch.</summary>
    public void Break(Collider c)
    {
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (p.Done || p.Broken || (p.A != c && p.B != c)) continue;
            p.Broken = true;
            byKey.Remove(p.Key);
        }
    }

    public void Dispatch()
    {
        int count = pairs.Count;
        for (int i = 0; i < count; i++)
        {
            var p = pairs[i];
            if (p.Done) continue;
            if (p.Broken || p.Seen != step)
            {
                if (!p.Broken) byKey.Remove(p.Key);
                p.Done = true;
                if (!p.IsNew) Deliver(p, ContactPhase.Exit);
            }
            else if (p.IsNew)
            {
                p.IsNew = false;
                Deliver(p, ContactPhase.Enter);
            }
            else Deliver(p, ContactPhase.Stay);
        }
        Compact();
    }

    /// <summary>Drops every pair without calls, as a scene unloads.</summary>
    public void Clear()
    {
        foreach (var p in pairs)
        {
            p.Reset();
            pool.Push(p);
        }
        pairs.Clear();
        byKey.Clear();
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (!p.Done)
            {
                pairs[kept++] = p;
                continue;
            }
            p.Reset();
            pool.Push(p);
        }
        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    private void Deliver(ContactPair p, ContactPhase phase)
    {
        if (!isTrigger)
        {
            p.ForA.Set(p.A, p.B, p.BodyB, p.Point, p.NormalTowardA, p.VelocityOfBRelativeToA, p.Impulse);
            p.ForB.Set(p.B, p.A, p.BodyA, p.Point, -p.NormalTowardA, -p.VelocityOfBRelativeToA, p.Impulse);
        }
        Send(p.A, p.BodyA, phase, p.B, p.ForA);
        Send(p.B, p.BodyB, phase, p.A, p.ForB);
    }

    private void Send(Collider self, Rigidbody? body, ContactPhase phase, Collider other, Collision record)
    {
        var own = self.Owner;
        Call(own, phase, other, record);
        var bodyObject = body?.Owner;
        if (bodyObject != null && bodyObject != own) Call(bodyObject, phase, other, record);
    }

    private void Call(SceneObject? obj, ContactPhase phase, Collider other, Collision record)
    {
        if (obj == null || obj.Destroyed || !obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { EnableCalled: true, Destroyed: false } b) continue;
            try
            {
                if (isTrigger)
                {
                    if (phase == ContactPhase.Enter) b.OnTriggerEnter(other);
                    else if (phase == ContactPhase.Stay) b.OnTriggerStay(other);
                    else b.OnTriggerExit(other);
                }
                else
                {
                    if (phase == ContactPhase.Enter) b.OnCollisionEnter(record);
                    else if (phase == ContactPhase.Stay) b.OnCollisionStay(record);
                    else b.OnCollisionExit(record);
                }
            }
            catch (Exception e) { EngineRuntime.Require().ReportException(e, b, CallName(phase)); }
        }
    }

    private string CallName(ContactPhase phase) => (isTrigger, phase) switch
    {
        (true, ContactPhase.Enter) => TriggerEnter,
        (true, ContactPhase.Stay) => TriggerStay,
        (true, _) => TriggerExit,
        (false, ContactPhase.Enter) => CollisionEnter,
        (false, ContactPhase.Stay) => CollisionStay,
        _ => CollisionExit,
    };

    private enum ContactPhase { Enter, Stay, Exit }
}
