namespace Vaultline.Engine;

/// <summary>
/// Delayed calls by method name. A name is resolved once per type to a compiled call, so a pending call costs a record
/// and a frame's pass allocates nothing. Delays count scaled time from the frame after the call was made (a delay of 0
/// runs on the next frame); several pending calls of one name may coexist. Calls go on while their object is inactive
/// or their behaviour disabled, and end only when cancelled or when the behaviour is destroyed.
/// <para>
/// The records are values in one array, in the order the calls were made. An ended call is marked and its record
/// dropped once no pass is walking the array. A one-shot call that its own run arms again by the same name gets its
/// record back rather than a new one. Game code called from the pass may arm calls and so grow the array: the pass
/// walks its own reference to the array, swapped for the new one after any call that grew it. A frame stepped from
/// inside a call nests its pass in the outer one, which picks up where it was.
/// </para>
/// </summary>
internal sealed class InvokeScheduler
{
    private const double Epsilon = 1e-6;

    private struct Entry
    {
        public Behaviour Owner;
        public Action<Behaviour> Call;
        public string Name;
        public double Remaining;
        public double Rate;
        public int Frame;
        public bool Live;
    }

    private Entry[] entries = new Entry[128];
    private int count;
    private int walking;
    private bool dead;
    /// <summary>The one-shot call being run, while it may still be armed again; -1 otherwise.</summary>
    private int firing = -1;
    /// <summary>Where the pass is, for its handler should a call throw.</summary>
    private int cursor;

    /// <summary>Delayed calls armed and not yet run or cancelled.</summary>
    public int PendingCount
    {
        get
        {
            int pending = 0;
            for (int i = 0; i < count; i++) if (entries[i].Live) pending++;
            return pending;
        }
    }

    /// <summary>
    /// Arms a call. A re-arm from inside the call being run reuses its record and skips the liveness test: its owner
    /// was alive when the pass called it, and destruction waits for the end of the frame.
    /// </summary>
    public void Schedule(Behaviour owner, string name, float delay, float rate)
    {
        double remaining = float.IsNaN(delay) ? 0 : delay;
        if (firing >= 0 && entries[firing].Owner == owner && entries[firing].Name == name)
        {
            ref var again = ref entries[firing];
            firing = -1;
            Arm(ref again, remaining, rate);
            return;
        }
        Add(owner, name, remaining, rate);
    }

    private void Add(Behaviour owner, string name, double remaining, float rate)
    {
        if (!owner.IsAlive()) return;
        var call = NamedCalls.Resolve(owner.GetType(), name);
        if (call == null)
        {
            Log.Error($"Invoke: {owner.GetType().Name} has no parameterless method named {name}");
            return;
        }
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        ref var e = ref entries[count++];
        e.Owner = owner;
        e.Call = call;
        e.Name = name;
        Arm(ref e, remaining, rate);
    }

    public void Cancel(Behaviour owner, string? name)
    {
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            if (e.Live && e.Owner == owner && (name == null || e.Name == name))
            {
                e.Live = false;
                dead = true;
            }
        }
        Compact();
    }

    public bool IsPending(Behaviour owner, string? name)
    {
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            if (e.Live && e.Owner == owner && !owner.Destroyed && (name == null || e.Name == name)) return true;
        }
        return false;
    }

    /// <summary>The delayed-call pass, right after the frame updates. A call that throws is reported and the pass goes on.</summary>
    public void Run()
    {
        walking++;
        int n = count;
        int outer = cursor;
        cursor = 0;
        try
        {
            while (cursor < n)
            {
                try { RunRange(n); }
                catch (Exception ex)
                {
                    ref var e = ref entries[cursor];
                    EngineRuntime.Require().ReportException(ex, e.Owner, "Invoke " + e.Name);
                    Settle(cursor);
                    cursor++;
                }
            }
        }
        finally
        {
            cursor = outer;
            walking--;
            Compact();
        }
    }

    /// <summary>Runs the due calls from <see cref="cursor"/> up to <paramref name="n"/>; the cursor follows the call at hand, for the caller's handler.</summary>
    private void RunRange(int n)
    {
        int frame = Time.FrameCount;
        double dt = Time.DeltaTime;
        var all = entries;
        for (int i = cursor; i < n; i++)
        {
            cursor = i;
            ref var e = ref all[i];
            if (!e.Live || e.Frame >= frame) continue;
            var owner = e.Owner;
            if (owner.Destroyed)
            {
                e.Live = false;
                dead = true;
                continue;
            }
            e.Remaining -= dt;
            if (e.Remaining > Epsilon) continue;
            if (e.Rate > 0) e.Remaining += e.Rate;
            else
            {
                e.Live = false;
                firing = i;
            }
            e.Call(owner);
            Settle(i);
            if (all != entries) all = entries;
        }
        cursor = n;
    }

    /// <summary>After the call at <paramref name="i"/> ran: a one-shot call that was not armed again has ended.</summary>
    private void Settle(int i)
    {
        if (firing != i) return;
        firing = -1;
        dead = true;
    }

    private static void Arm(ref Entry e, double remaining, float rate)
    {
        e.Remaining = remaining;
        e.Rate = rate;
        e.Frame = Time.FrameCount;
        e.Live = true;
    }

    private void Compact()
    {
        if (walking > 0 || !dead) return;
        dead = false;
        int w = 0;
        for (int i = 0; i < count; i++)
            if (entries[i].Live) entries[w++] = entries[i];
        Array.Clear(entries, w, count - w);
        count = w;
    }
}
