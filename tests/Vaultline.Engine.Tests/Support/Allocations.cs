namespace Vaultline.Engine.Tests.Support;

/// <summary>
/// Measures what a steady-state piece of work allocates on this thread. The runtime itself allocates now and then
/// while it compiles hot methods, so the work is measured in several windows and the quietest one counts: a real
/// per-frame allocation shows in every window.
/// </summary>
public static class Allocations
{
    public static long Quietest(Action work, int repeats, int windows = 4)
    {
        long least = long.MaxValue;
        for (int w = 0; w < windows; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < repeats; i++) work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
