namespace Vaultline.Engine;

/// <summary>
/// The frame hook of animators. Enabled animators register here; once a frame, after the routines and before the late
/// updates, each one advances with the frame's scaled and unscaled time and then runs its inverse-kinematics pass. An animator that leaves during the pass (an
/// event disabled it) leaves a hole that is closed after the pass; one that joins first advances on the next frame.
/// Allocation-free once the list has grown; empty at every launch.
/// </summary>
internal sealed class AnimationSystem : IEngineSystem
{
    public static readonly AnimationSystem Instance = new();

    private Animator?[] items = new Animator?[64];
    private int count;
    private bool walking;
    private bool holes;

    public int Count => count;

    public void ResetForLaunch()
    {
        for (int i = 0; i < count; i++) if (items[i] != null) items[i]!.SystemSlot = -1;
        Array.Clear(items, 0, count);
        count = 0;
        walking = false;
        holes = false;
    }

    public void BeforeLateUpdate()
    {
        float scaled = Time.DeltaTime, unscaled = Time.UnscaledDeltaTime;
        int n = count;
        walking = true;
        for (int i = 0; i < n; i++)
        {
            var animator = items[i];
            if (animator == null) continue;
            try
            {
                animator.Advance(scaled, unscaled);
                if (animator.IsActiveAndEnabled) animator.RunIkPass();
            }
            catch (Exception e) { EngineRuntime.Require().ReportException(e, animator, "animator"); }
        }
        walking = false;
        if (holes) Compact();
    }

    internal void Register(Animator animator)
    {
        int slot = animator.SystemSlot;
        if (slot >= 0 && slot < count && items[slot] == animator) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        animator.SystemSlot = count;
        items[count++] = animator;
    }

    internal void Unregister(Animator animator)
    {
        int slot = animator.SystemSlot;
        if (slot < 0 || slot >= count || items[slot] != animator) return;
        items[slot] = null;
        animator.SystemSlot = -1;
        holes = true;
        if (!walking) Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var a = items[r];
            if (a == null) continue;
            items[w] = a;
            a.SystemSlot = w++;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = false;
    }
}
