using Vaultline.Engine;

namespace Vaultline.Platform.OsBridge;

/// <summary>
/// Delivers a service SDK's callback on a thread of its own, as the real services call back from theirs, and waits
/// for it, so that callbacks keep the order of their events and a run repeats. The game must hand what it hears to
/// the main thread. A callback that throws is logged; it never takes the process down.
/// </summary>
internal static class SdkThread
{
    public static void Run(string name, Action callback)
    {
        var thread = new Thread(() =>
        {
            try { callback(); }
            catch (Exception e) { Log.Exception(e, name + " callback on its worker thread"); }
        })
        { IsBackground = true, Name = name };
        thread.Start();
        thread.Join();
    }
}
