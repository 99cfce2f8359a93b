/*
 * Each fixed step stamps the overlapping pairs with the current step number, then reads the stamps
 * to tell new, lasting and parted pairs from one another. FixedStep first runs Sweep, which passes
 * each overlap to Touch, and only then calls handlers, with exits ahead of enters and stays. The
 * dictionary finds a pair by key and the live list is what FixedStep walks, so both must hold the
 * same pairs. Parted pairs go to a pool for reuse.
 */
namespace Vaultline.Engine;

/// <summary>
/// Finds which plane colliders overlap after each fixed step and tells their objects: a pair with a trigger on one side
/// hears enter on the first step it overlaps, stay on every step after while it still does and exit once when it parts
/// or one side is disabled, deactivated or destroyed; a pair of solid colliders hears the plane collision enter and exit
/// of <see cref="Physics2D"/>. Colliders are swept along x in order of their left edge, so only neighbours in x are
/// tested. A launch starts with no colliders; steady steps allocate nothing.
/// </summary>
internal sealed class Physics2DWorld : IEngineSystem
{
    public static readonly Physics2DWorld Instance = new();

    private sealed class Pair
    {
        public Collider2D A = null!, B = null!;
        public int Seen;
        public bool Entered;
    }

    private readonly List<Collider2D> colliders = new(32);
    private readonly Dictionary<long, Pair> pairs = new(32);
    private readonly List<Pair> live = new(32);
    private readonly Stack<Pair> pool = new();
    private float[] left = new float[32];
    private float[] right = new float[32];
    private int[] order = new int[32];
    private int step;
    private int lastId;

    public int NextId() => ++lastId;

    public void ResetForLaunch()
    {
        lastId = 0;
        colliders.Clear();
        // Live pairs are forgotten without an exit being sent; both collections are emptied
        // together so they keep matching.
        pairs.Clear();
        live.Clear();
        step = 0;
    }

    public void Enlist(Collider2D collider)
    {
        // Withdraw removes a single entry, so a collider listed twice would stay behind after it.
        if (!colliders.Contains(collider)) colliders.Add(collider);
    }

    /// <summary>
    /// Sends nothing itself: the collider's pairs miss the next step's stamp, and FixedStep then
    /// sends their exits.
    /// </summary>
    public void Withdraw(Collider2D collider) => colliders.Remove(collider);

    public void FixedStep(float dt)
    {
        // With no colliders left, the step still runs while pairs are live, because their exits
        // are still owed.
        if (colliders.Count == 0 && live.Count == 0) return;
        step++;
        Sweep();
        // Walks backwards so that RemoveAt does not shift entries yet to be visited.
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var pair = live[i];
            if (pair.Seen == step) continue;
            live.RemoveAt(i);
            pairs.Remove(Key(pair.A, pair.B));
            if (pair.Entered) Send(pair, Phase.Exit);
            // Pooled only after Send, which still reads A and B.
            pool.Push(pair);
        }
        for (int i = 0; i < live.Count; i++)
        {
            var pair = live[i];
            if (pair.Seen != step) continue;
            if (!pair.Entered)
            {
                pair.Entered = true;
                Send(pair, Phase.Enter);
            }
            else if (pair.A.IsTrigger || pair.B.IsTrigger) Send(pair, Phase.Stay);
        }
    }

    private void Sweep()
    {
        int n = colliders.Count;
        if (left.Length < n)
        {
            left = new float[n * 2];
            right = new float[n * 2];
            order = new int[n * 2];
        }
        for (int i = 0; i < n; i++)
        {
            colliders[i].Shape(out var centre, out var half, out _);
            left[i] = centre.X - half.X;
            right[i] = centre.X + half.X;
            order[i] = i;
        }
        // Insertion sort of the indices by left edge, cheap when the list is already nearly in x
        // order.
        for (int i = 1; i < n; i++)
        {
            int o = order[i];
            int j = i - 1;
            while (j >= 0 && left[order[j]] > left[o])
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = o;
        }
        for (int i = 0; i < n; i++)
        {
            int a = order[i];
            // Left edges ascend, so the first one past this right edge ends the search: with a
            // right edge of 2, a left edge of 2 is still tested and 2.5 stops it.
            for (int j = i + 1; j < n && left[order[j]] <= right[a]; j++)
            {
                var (x, y) = (colliders[a], colliders[order[j]]);
                if (x.SceneObject == y.SceneObject || !Collider2D.Overlap(x, y)) continue;
                Touch(x, y);
            }
        }
    }

    private void Touch(Collider2D x, Collider2D y)
    {
        // The sweep can meet the same two colliders in either order as they move; sorting by Id
        // gives them one key.
        var (a, b) = x.Id < y.Id ? (x, y) : (y, x);
        long key = Key(a, b);
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = pool.Count > 0 ? pool.Pop() : new Pair();
            pair.A = a;
            pair.B = b;
            // A pair from the pool can still hold true from its last contact, which would suppress
            // the enter.
            pair.Entered = false;
            pairs.Add(key, pair);
            live.Add(pair);
        }
        pair.Seen = step;
    }

    /// <summary>
    /// The first Id fills the high 32 bits: Ids 3 and 5 give 12884901893.
    /// </summary>
    private static long Key(Collider2D a, Collider2D b) => ((long)a.Id << 32) | (uint)b.Id;

    private enum Phase { Enter, Stay, Exit }

    private static void Send(Pair pair, Phase phase)
    {
        if (!pair.A.IsTrigger && !pair.B.IsTrigger)
        {
            if (phase == Phase.Enter) Physics2D.SendCollisionEnter2D(pair.A.SceneObject, pair.B.SceneObject);
            else if (phase == Phase.Exit) Physics2D.SendCollisionExit2D(pair.A.SceneObject, pair.B.SceneObject);
            return;
        }
        Deliver(pair.A.SceneObject, pair.B, phase);
        Deliver(pair.B.SceneObject, pair.A, phase);
    }

    private static void Deliver(SceneObject obj, Collider2D other, Phase phase)
    {
        // Handlers of the pair's other object may have just destroyed this one.
        if (!obj.IsAlive()) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try
            {
                if (phase == Phase.Enter) b.OnTriggerEnter2D(other);
                else if (phase == Phase.Stay) b.OnTriggerStay2D(other);
                else b.OnTriggerExit2D(other);
            }
            catch (Exception e) { EngineRuntime.Require().ReportException(e, b, phase == Phase.Enter ? "OnTriggerEnter2D" : phase == Phase.Stay ? "OnTriggerStay2D" : "OnTriggerExit2D"); }
        }
    }
}
