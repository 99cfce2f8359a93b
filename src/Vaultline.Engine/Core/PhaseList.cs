namespace Vaultline.Engine;

/// <summary>
/// The behaviours taking part in one frame phase, in the order they joined. Leaving marks a hole that is compacted
/// after the pass, so behaviours may join or leave while the list is being walked; a behaviour that joins during a
/// pass first runs in the next one. Allocation-free once its array has grown.
/// </summary>
internal sealed class PhaseList(FramePhase phase)
{
    private Behaviour?[] items = new Behaviour?[64];
    private int count;
    private int walking;
    private bool holes;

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
        int i = 0;
        try
        {
            while (i < n) i = RunFrom(i, n);
        }
        finally
        {
            walking--;
            if (walking == 0 && holes) Compact();
        }
    }

    private int RunFrom(int i, int n)
    {
        try
        {
            switch (phase)
            {
                case FramePhase.Update: for (; i < n; i++) items[i]?.Update(); break;
                case FramePhase.LateUpdate: for (; i < n; i++) items[i]?.LateUpdate(); break;
                default: for (; i < n; i++) items[i]?.FixedUpdate(); break;
            }
        }
        catch (Exception e)
        {
            EngineRuntime.Require().ReportException(e, items[i], phase.ToString());
            i++;
        }
        return i;
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++) if (items[i] != null) items[i]!.PhaseSlots[(int)phase] = -1;
        Array.Clear(items, 0, count);
        count = 0;
        holes = false;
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
