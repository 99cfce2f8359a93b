namespace Vaultline.Bench.EngineLoop;

/// <summary>How many behaviours of each kind a loop launch holds, and the calls per frame they make between them.</summary>
internal readonly record struct LoopCounts(int Updaters, int FrameRoutines, int TimedRoutines, int RepeatingCalls, int RearmedCalls, int Idle)
{
    /// <summary>10,000 behaviours: 1,000 frame updates, 5,000 routines, 2,000 pending delayed calls and 2,000 that take no part.</summary>
    public static readonly LoopCounts Full = new(1_000, 2_500, 2_500, 1_000, 1_000, 2_000);

    public int Routines => FrameRoutines + TimedRoutines;
    public int DelayedCalls => RepeatingCalls + RearmedCalls;
    public int Behaviours => Updaters + Routines + DelayedCalls + Idle;
    public int CallsPerFrame => Updaters + Routines + DelayedCalls;
}
