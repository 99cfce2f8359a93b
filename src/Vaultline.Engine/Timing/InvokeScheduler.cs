using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Vaultline.Engine;

/// <summary>
/// Delayed calls by method name. A name is resolved once per type to a compiled call, so a pending call costs a record
/// and a frame's pass allocates nothing. Delays count scaled time from the frame after the call was made (a delay of 0
/// runs on the next frame); several pending calls of one name may coexist. Calls go on while their object is inactive
/// or their behaviour disabled, and end only when cancelled or when the behaviour is destroyed.
/// </summary>
internal sealed class InvokeScheduler
{
    private const double Epsilon = 1e-6;
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> Calls = new();

    private sealed class Entry
    {
        public Behaviour? Owner;
        public string Name = "";
        public Action<Behaviour>? Call;
        public double Remaining;
        public double Rate;
        public int Frame;
        public bool Live;
    }

    private readonly List<Entry> entries = new(128);
    private readonly Stack<Entry> pool = new();
    private int walking;
    private bool dead;
    private Entry? firing;

    public int Count => entries.Count;

    public void Schedule(Behaviour owner, string name, float delay, float rate)
    {
        if (!owner.IsAlive()) return;
        if (firing != null && firing.Owner == owner && firing.Name == name)
        {
            var again = firing;
            firing = null;
            again.Remaining = float.IsNaN(delay) ? 0 : delay;
            again.Rate = rate;
            again.Frame = Time.FrameCount;
            again.Live = true;
            return;
        }
        var call = Resolve(owner.GetType(), name);
        if (call == null)
        {
            Log.Error($"Invoke: {owner.GetType().Name} has no parameterless method named {name}");
            return;
        }
        var e = pool.Count > 0 ? pool.Pop() : new Entry();
        e.Owner = owner;
        e.Name = name;
        e.Call = call;
        e.Remaining = float.IsNaN(delay) ? 0 : delay;
        e.Rate = rate;
        e.Frame = Time.FrameCount;
        e.Live = true;
        entries.Add(e);
    }

    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var e in entries)
        {
            if (e.Live && e.Owner == owner && (name == null || e.Name == name)) { e.Live = false; dead = true; }
        }
        Compact();
    }

    public bool IsPending(Behaviour owner, string? name)
    {
        foreach (var e in entries)
            if (e.Live && e.Owner == owner && !owner.Destroyed && (name == null || e.Name == name)) return true;
        return false;
    }

    /// <summary>The delayed-call pass, right after the frame updates.</summary>
    public void Run()
    {
        walking++;
        int n = entries.Count;
        int frame = Time.FrameCount;
        double dt = Time.DeltaTime;
        for (int i = 0; i < n; i++)
        {
            var e = entries[i];
            if (!e.Live || e.Frame >= frame) continue;
            if (e.Owner!.Destroyed) { e.Live = false; dead = true; continue; }
            e.Remaining -= dt;
            if (e.Remaining > Epsilon) continue;
            if (e.Rate > 0) e.Remaining += e.Rate;
            else { e.Live = false; firing = e; }
            try { e.Call!(e.Owner!); }
            catch (Exception ex) { EngineRuntime.Require().ReportException(ex, e.Owner, "Invoke " + e.Name); }
            if (firing == e) { firing = null; dead = true; }
        }
        walking--;
        Compact();
    }

    public void Clear()
    {
        foreach (var e in entries) e.Live = false;
        dead = true;
        Compact();
    }

    private void Compact()
    {
        if (walking > 0 || !dead) return;
        dead = false;
        int w = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Live) { entries[w++] = e; continue; }
            e.Owner = null;
            e.Call = null;
            pool.Push(e);
        }
        entries.RemoveRange(w, entries.Count - w);
    }

    private static Action<Behaviour>? Resolve(Type type, string name) => Calls.GetOrAdd((type, name), static key =>
    {
        var method = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method == null) return null;
        var self = Expression.Parameter(typeof(Behaviour), "self");
        var body = Expression.Call(Expression.Convert(self, key.Item1), method);
        return Expression.Lambda<Action<Behaviour>>(body, self).Compile();
    });
}
