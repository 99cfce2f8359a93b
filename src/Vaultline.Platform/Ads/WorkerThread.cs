using Vaultline.Engine;

namespace Vaultline.Platform.Ads;

/// <summary>
/// Runs an SDK callback on a thread of its own, as an SDK that reports from its own threads does, and waits for it,
/// so that the order of callbacks stays the order of events and a run repeats. A callback that throws is logged; it
/// never takes the process down.
/// </summary>
internal static class WorkerThread
{
    public static void Run(Action callback)
    {
        var thread = new Thread(() =>
        {
            try { callback(); }
            catch (Exception e) { Log.Exception(e, "ad SDK callback on its worker thread"); }
        })
        { IsBackground = true, Name = "ad-sdk-worker" };
        thread.Start();
        thread.Join();
    }
}
