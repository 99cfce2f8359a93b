/*
 * Checks when work posted from a worker thread reaches the main thread, by having a behaviour and
 * the posted callbacks write into one shared list whose order is then compared.
 */
using Vaultline.Engine;
using Vaultline.Engine.Tests.Core;

namespace Vaultline.Engine.Tests.Threading;

public class MainThreadTests
{
    private sealed class Recorder : Behaviour
    {
        public static readonly List<string> Order = [];
        public override void Update() => Order.Add("update");
    }

    [Fact]
    public void Callbacks_from_a_worker_run_on_the_main_thread_at_the_start_of_the_next_frame()
    {
        // The list is static and outlives a host, so entries of an earlier launch must go first.
        Recorder.Order.Clear();
        using var host = Launch.One(_ => new SceneObject("R").AddComponent<Recorder>());
        host.Step();
        Recorder.Order.Clear();
        bool onMain = false;
        bool workerWasMain = true;
        host.DeliverOnWorker(() =>
        {
            workerWasMain = MainThread.IsMainThread;
            MainThread.Post(() =>
            {
                onMain = MainThread.IsMainThread;
                Recorder.Order.Add("callback");
                MainThread.NextFrame(() => Recorder.Order.Add("next"));
            });
        });
        Assert.False(workerWasMain);
        Assert.Empty(Recorder.Order);
        host.Step();
        Assert.True(onMain);
        Assert.Equal(["callback", "update"], Recorder.Order);
        host.Step();
        // NextFrame called from inside a callback waits a full frame, yet still runs ahead of that
        // frame's Update.
        Assert.Equal(["callback", "update", "next", "update"], Recorder.Order);
    }
}
