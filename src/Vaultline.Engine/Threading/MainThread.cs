using System.Collections.Concurrent;

namespace Vaultline.Engine;

/// <summary>
/// The hand-off from other threads to game code: platform stand-ins post their callbacks here from any thread, and the
/// loop runs them at the start of the next frame, before input and before any behaviour, in the order they were posted.
/// <see cref="NextFrame"/> does the same from the main thread itself.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();
    private static int mainThreadId = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;
    public static int Pending => Queue.Count;

    public static void Post(Action action) => Queue.Enqueue(action);
    public static void NextFrame(Action action) => Queue.Enqueue(action);

    internal static void ClaimCurrentThread() => mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Runs what was posted before this call; what those actions post waits for the next frame.</summary>
    internal static void Drain()
    {
        int n = Queue.Count;
        for (int i = 0; i < n && Queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { EngineRuntime.Require().ReportException(e, null, "main-thread callback"); }
        }
    }

    internal static void ResetForLaunch()
    {
        Queue.Clear();
        ClaimCurrentThread();
    }
}
