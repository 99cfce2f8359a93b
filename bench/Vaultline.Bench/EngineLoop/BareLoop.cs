using System.Collections;
using Vaultline.Engine;

namespace Vaultline.Bench.EngineLoop;

/// <summary>
/// The yardstick for the engine loop: a bare C# loop over arrays with no engine around it, on the very objects a
/// <see cref="LoopLaunch"/> built, doing what any scheduler must do for the same frame and nothing more: the virtual
/// <c>Update</c> of each updater; for each routine, a check of its kept wait against the clock, <c>MoveNext</c>, a read
/// of <c>Current</c> and, for a timed wait, the time it is due; for each delayed call, a check of its due time, the
/// call to the behaviour's own method and the call's next due time (its rate, or none for a call that re-arms
/// itself). Working on the launch's own objects keeps the comparison to the engine's bookkeeping: a loop
/// over freshly made objects would find them packed in memory, hotter than any engine can keep objects that game code
/// creates one by one. Built once from a measured launch; <see cref="Frame"/> is one frame's worth of work, and it
/// touches only the game objects and its own arrays, so it may run before or after the launch is quit.
/// </summary>
internal sealed class BareLoop
{
    private readonly Behaviour[] updaters;
    private readonly IEnumerator[] routines;
    private readonly double[] routineDue;
    private readonly Action[] calls;
    private readonly double[] callDue;
    private readonly float[] callInterval;
    private double now;

    /// <summary><paramref name="intervals"/> gives each call's wait until it runs again (0 for a call that re-arms itself with no delay).</summary>
    public BareLoop(Behaviour[] updaters, IEnumerator[] routines, Action[] calls, float[] intervals)
    {
        this.updaters = updaters;
        this.routines = routines;
        this.calls = calls;
        callInterval = intervals;
        routineDue = new double[routines.Length];
        callDue = new double[calls.Length];
    }

    public void Frame()
    {
        now += LoopLaunch.FrameSeconds;
        foreach (var updater in updaters) updater.Update();
        for (int i = 0; i < routines.Length; i++)
        {
            if (routineDue[i] > now) continue;
            var routine = routines[i];
            routine.MoveNext();
            routineDue[i] = routine.Current is WaitSeconds wait ? now + wait.Seconds : now;
        }
        for (int i = 0; i < calls.Length; i++)
        {
            if (callDue[i] > now) continue;
            calls[i]();
            callDue[i] = now + callInterval[i];
        }
    }
}
