using System.Collections;

namespace Vaultline.Bench.EngineLoop;

/// <summary>
/// The yardstick for the engine loop: the calls a frame of a <see cref="LoopCounts"/> launch makes, made by a bare C#
/// loop over arrays with no engine around them. Virtual updates on plain objects, <c>MoveNext</c> on the very iterators
/// the routine behaviours run (taken from unattached instances), and delegate calls. Built once; <see cref="Frame"/>
/// is one frame's worth of calls.
/// </summary>
internal sealed class BareLoop
{
    private readonly PlainObject[] updaters;
    private readonly IEnumerator[] routines;
    private readonly Action[] calls;

    public BareLoop(LoopCounts counts)
    {
        updaters = new PlainObject[counts.Updaters];
        for (int i = 0; i < updaters.Length; i++) updaters[i] = new PlainUpdater();

        routines = new IEnumerator[counts.Routines];
        for (int i = 0; i < counts.FrameRoutines; i++) routines[i] = new FrameRoutineRunner().Loop();
        for (int i = counts.FrameRoutines; i < routines.Length; i++) routines[i] = new TimedRoutineRunner().Loop();

        calls = new Action[counts.DelayedCalls];
        for (int i = 0; i < calls.Length; i++) calls[i] = new PlainCounter().Tick;
    }

    public void Frame()
    {
        foreach (var updater in updaters) updater.Update();
        foreach (var routine in routines) routine.MoveNext();
        foreach (var call in calls) call();
    }
}
