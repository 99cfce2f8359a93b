using Vaultline.Engine;

namespace Vaultline.Platform.OsBridge;

/// <summary>
/// The host's real-time timer on which the service stand-ins (consent, remote configuration, attribution) answer: an
/// action given to <see cref="After"/> runs on the main thread in the first frame in which that much real time has
/// passed, in the order the actions fall due, so a paused game still hears from its services and a test run repeats.
/// Where the real service answers from a thread of its own, the action hands its callback to <see cref="SdkThread"/>.
/// The first call in a launch creates a hidden object, kept across scene loads, whose frame update is the clock;
/// everything starts empty at every launch.
/// </summary>
internal sealed class StandInClock : Behaviour
{
    private static readonly Lock Gate = new();
    private static readonly List<Pending> Queue = [];
    private static long sequence;
    private static StandInClock? clock;

    static StandInClock() => ResetForLaunch();

    /// <summary>Runs <paramref name="action"/> on the main thread once <paramref name="seconds"/> of real time have passed.</summary>
    public static void After(double seconds, Action action)
    {
        if (!clock.IsAlive())
        {
            var holder = new SceneObject("ServiceStandIns");
            SceneObject.KeepAcrossLoads(holder);
            clock = holder.AddComponent<StandInClock>();
        }
        double due = Time.RealtimeSinceStartup + (double.IsNaN(seconds) || seconds < 0 ? 0 : seconds);
        lock (Gate)
        {
            int i = Queue.Count;
            while (i > 0 && Queue[i - 1].Due > due) i--;
            Queue.Insert(i, new Pending(due, ++sequence, action));
        }
    }

    /// <summary>What has fallen due runs; what it schedules waits for a later frame.</summary>
    public override void Update()
    {
        double now = Time.RealtimeSinceStartup;
        long last;
        lock (Gate) last = sequence;
        while (true)
        {
            Pending next;
            lock (Gate)
            {
                if (Queue.Count == 0 || Queue[0].Due > now + 1e-9 || Queue[0].Sequence > last) return;
                next = Queue[0];
                Queue.RemoveAt(0);
            }
            try { next.Action(); }
            catch (Exception e) { Log.Exception(e, "service stand-in"); }
        }
    }

    private static void ResetForLaunch()
    {
        lock (Gate)
        {
            Queue.Clear();
            sequence = 0;
        }
        clock = null;
    }

    private readonly record struct Pending(double Due, long Sequence, Action Action);
}
