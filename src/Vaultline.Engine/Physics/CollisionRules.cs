namespace Vaultline.Engine;

/// <summary>
/// Which pairs may touch: the layer matrix, colliders told to ignore each other, and bodies tied by a joint that keeps
/// them apart. Solid contacts, trigger overlaps and character motors all ask it. Reset with each launch.
/// </summary>
internal sealed class CollisionRules
{
    private readonly uint[] ignoredLayers = new uint[32];
    private readonly HashSet<long> ignoredColliders = [];
    private readonly Dictionary<long, int> joinedBodies = [];

    public void Clear()
    {
        Array.Clear(ignoredLayers);
        ignoredColliders.Clear();
        joinedBodies.Clear();
    }

    public void IgnoreLayers(int a, int b, bool ignore)
    {
        if (ignore)
        {
            ignoredLayers[a] |= 1u << b;
            ignoredLayers[b] |= 1u << a;
        }
        else
        {
            ignoredLayers[a] &= ~(1u << b);
            ignoredLayers[b] &= ~(1u << a);
        }
    }

    public bool IgnoresLayers(int a, int b) => (ignoredLayers[a & 31] & (1u << (b & 31))) != 0;

    public void IgnoreColliders(Collider a, Collider b, bool ignore)
    {
        long key = Key(a.Id, b.Id);
        if (ignore) ignoredColliders.Add(key);
        else ignoredColliders.Remove(key);
    }

    public bool IgnoresColliders(Collider a, Collider b) => ignoredColliders.Count > 0 && ignoredColliders.Contains(Key(a.Id, b.Id));

    public void Join(Rigidbody a, Rigidbody b)
    {
        long key = Key(a.Id, b.Id);
        joinedBodies[key] = joinedBodies.GetValueOrDefault(key) + 1;
    }

    public void Unjoin(Rigidbody a, Rigidbody b)
    {
        long key = Key(a.Id, b.Id);
        int count = joinedBodies.GetValueOrDefault(key) - 1;
        if (count > 0) joinedBodies[key] = count;
        else joinedBodies.Remove(key);
    }

    /// <summary>Whether the two colliders must never touch, as solids or as trigger and other.</summary>
    public bool Ignores(Collider a, Collider b)
    {
        if (IgnoresLayers(a.SceneObject.Layer, b.SceneObject.Layer) || IgnoresColliders(a, b)) return true;
        var bodyA = a.Body;
        var bodyB = b.Body;
        return joinedBodies.Count > 0 && bodyA != null && bodyB != null && joinedBodies.ContainsKey(Key(bodyA.Id, bodyB.Id));
    }

    /// <summary>One key for an unordered pair of ids.</summary>
    public static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
