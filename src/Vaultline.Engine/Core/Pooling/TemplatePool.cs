using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// Copies of one template kept for reuse. <see cref="Take"/> hands out a waiting copy, put back through the template's
/// own reset, or makes a new one while fewer than <see cref="Capacity"/> copies exist; when full, the
/// <see cref="PoolFullPolicy"/> decides. <see cref="Return"/> deactivates a copy and keeps it; returning a copy that is
/// already waiting does nothing, so every contact exit that a return sets off can safely return it again. A returned
/// copy waits until the physics has delivered the exits of its contacts (two contact rounds), so that a late exit
/// never reaches the copy in its next use. Copies destroyed elsewhere (a scene unload among them) drop out of the
/// counts. Taking and returning allocate nothing once the pool holds its copies.
/// </summary>
public sealed class TemplatePool
{
    private const long RoundsBeforeReuse = 2;

    private readonly Template template;
    private readonly Queue<PoolMember> waiting;
    private bool warnedFull;

    public TemplatePool(Template template, int capacity, PoolFullPolicy whenFull = PoolFullPolicy.Grow)
    {
        this.template = template;
        Capacity = Math.Max(1, capacity);
        WhenFull = whenFull;
        waiting = new Queue<PoolMember>(Capacity);
    }

    public Template Template => template;
    public int Capacity { get; }
    public PoolFullPolicy WhenFull { get; }

    /// <summary>Copies alive, in use or waiting.</summary>
    public int Count { get; private set; }

    public int Idle => waiting.Count;

    /// <summary>Called with each copy as it comes back, before it is deactivated, so owners can drop it from their lists.</summary>
    public Action<SceneObject>? Returned { get; set; }
    public int InUse => Count - waiting.Count;

    /// <summary>
    /// Makes copies up to <paramref name="count"/> (at most the capacity) and puts them in the pool at once. The copies
    /// join the physics world for a moment first, so that their colliders already hold what they need when they are
    /// taken (no physics step runs in between, so they meet nothing).
    /// </summary>
    public void Prewarm(int count)
    {
        count = Math.Min(count, Capacity);
        int first = Count;
        var made = new List<PoolMember>(Math.Max(0, count - first));
        while (Count < count) made.Add(Make(Vector3.Zero, Quaternion.Identity, null));
        PhysicsSystem.Instance.Flush();
        foreach (var member in made)
        {
            member.InPool = true;
            member.ReturnedRound = long.MinValue / 2;
            member.SceneObject.SetActive(false);
            waiting.Enqueue(member);
        }
    }

    /// <summary>An active copy at the pose, under <paramref name="parent"/> when given; null only when full and refusing.</summary>
    public SceneObject? Take(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var member = NextReady();
        if (member == null)
        {
            if (Count >= Capacity)
            {
                if (WhenFull == PoolFullPolicy.Refuse) return null;
                if (!warnedFull)
                {
                    warnedFull = true;
                    Log.Warning($"Pool of {template.Name} is full at {Capacity}; making more");
                }
            }
            return Make(position, rotation, parent).SceneObject;
        }
        var obj = member.SceneObject;
        member.InPool = false;
        member.Uses++;
        if (obj.Transform.Parent != parent) obj.SetParent(parent?.SceneObject, false);
        template.Reset?.Invoke(obj);
        obj.Transform.SetPositionAndRotation(position, rotation);
        obj.SetActive(true);
        return obj;
    }

    /// <summary>Puts a copy of this pool back; false when it is not this pool's, or already waiting, or destroyed.</summary>
    public bool Return(SceneObject? obj)
    {
        if (!obj.IsAlive()) return false;
        var member = obj!.GetComponent<PoolMember>();
        if (member == null || member.Pool != this || member.InPool) return false;
        member.InPool = true;
        member.ReturnedRound = PhysicsSystem.Instance.ContactRounds;
        waiting.Enqueue(member);
        Returned?.Invoke(obj);
        obj.SetActive(false);
        return true;
    }

    /// <summary>Returns a pooled copy to its pool, or destroys an object that belongs to none.</summary>
    public static void Release(SceneObject? obj)
    {
        if (!obj.IsAlive()) return;
        var member = obj!.GetComponent<PoolMember>();
        if (member?.Pool == null) SceneObject.Destroy(obj);
        else member.Pool.Return(obj);
    }

    internal void Forget(PoolMember member)
    {
        if (member.Pool != this) return;
        member.Pool = null;
        Count--;
    }

    private PoolMember? NextReady()
    {
        long round = PhysicsSystem.Instance.ContactRounds;
        while (waiting.Count > 0)
        {
            var head = waiting.Peek();
            if (head.Pool != this || !head.SceneObject.IsAlive() || !head.InPool)
            {
                waiting.Dequeue();
                continue;
            }
            if (round - head.ReturnedRound < RoundsBeforeReuse) return null;
            return waiting.Dequeue();
        }
        return null;
    }

    private PoolMember Make(Vector3 position, Quaternion rotation, Transform? parent)
    {
        var obj = SceneObject.Instantiate(template, position, rotation, parent);
        var member = obj.AddComponent<PoolMember>();
        member.Pool = this;
        member.Uses = 1;
        Count++;
        return member;
    }
}
