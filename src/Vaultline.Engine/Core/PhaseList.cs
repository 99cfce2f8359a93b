namespace Vaultline.Engine;

/// <summary>
/// The behaviours taking part in one frame phase, in the order they joined. Leaving marks a hole that is compacted
/// after the pass, so behaviours may join or leave while the list is being walked; a behaviour that joins during a
/// pass first runs in the next one. Joining may grow the array: the pass walks its own reference to it, swapped for
/// the new one after any call that grew it. A behaviour that throws is reported and the pass goes on with the next.
/// Allocation-free once its array has grown.
/// </summary>
internal sealed class PhaseList(FramePhase phase)
{
    private Behaviour?[] items = new Behaviour?[64];
    private int count;
    private int walking;
    private bool holes;
    /// <summary>Where the pass is, for its handler should a behaviour throw.</summary>
    private int cursor;

    public int Count => count;

    public void Add(Behaviour b)
    {
        if (b.PhaseSlots[(int)phase] >= 0) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        b.PhaseSlots[(int)phase] = count;
        items[count++] = b;
    }

    public void Remove(Behaviour b)
    {
        int slot = b.PhaseSlots[(int)phase];
        if (slot < 0) return;
        items[slot] = null;
        b.PhaseSlots[(int)phase] = -1;
        holes = true;
        if (walking == 0) Compact();
    }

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
                catch (Exception e)
                {
                    EngineRuntime.Require().ReportException(e, items[cursor], phase.ToString());
                    cursor++;
                }
            }
        }
        finally
        {
            cursor = outer;
            walking--;
            if (walking == 0 && holes) Compact();
        }
    }

    /// <summary>Calls the phase on the behaviours from <see cref="cursor"/> up to <paramref name="n"/>, the cursor following the one at hand.</summary>
    private void RunRange(int n)
    {
        var all = items;
        switch (phase)
        {
            case FramePhase.Update:
                for (int i = cursor; i < n; i++)
                {
                    cursor = i;
                    all[i]?.Update();
                    if (all != items) all = items;
                }
                break;
            case FramePhase.LateUpdate:
                for (int i = cursor; i < n; i++)
                {
                    cursor = i;
                    all[i]?.LateUpdate();
                    if (all != items) all = items;
                }
                break;
            default:
                for (int i = cursor; i < n; i++)
                {
                    cursor = i;
                    all[i]?.FixedUpdate();
                    if (all != items) all = items;
                }
                break;
        }
        cursor = n;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var b = items[r];
            if (b == null) continue;
            items[w] = b;
            b.PhaseSlots[(int)phase] = w;
            w++;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = false;
    }
}
