using System.Collections;

namespace Vaultline.Engine;

/// <summary>What a routine is waiting for between two steps.</summary>
internal enum RoutineWait : byte
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    Condition,
    Child,
    Operation,
    FixedStep,
}

/// <summary>
/// The part of a routine's record that the routine pass reads every frame: its iterator and the wait it is in. The
/// <see cref="RoutineScheduler"/> keeps these packed in start order, so that the pass walks one small block of memory;
/// they move down when finished routines are dropped after a pass, and <see cref="Id"/> names the routine's
/// <see cref="RoutineTies"/>, which stay put.
/// </summary>
internal struct RoutineStep
{
    public IEnumerator? Body;
    public double Remaining;
    public int WaitFrame;
    public int Id;
    public RoutineWait Wait;
    public bool Running;
    /// <summary>True while the routine's own step is on the stack, so that its record is not dropped under it.</summary>
    public bool Executing;
}

/// <summary>
/// The rest of a routine's record, under an id that handles and owners keep: where its step is, its owner, and what
/// else than time it waits for. An id is taken when a routine starts and freed when its step is dropped, then reused;
/// <see cref="Generation"/> grows with every start under the id and is never reset, so that old handles go stale.
/// </summary>
internal struct RoutineTies
{
    public Behaviour? Owner;
    /// <summary>The <see cref="WaitUntil"/> or <see cref="AsyncOperation"/> waited for, if the wait is one.</summary>
    public object? Awaited;
    /// <summary>The index of the routine's <see cref="RoutineStep"/>; -1 while the id is free.</summary>
    public int Position;
    public int Generation;
    public int ChildId;
    public int ChildGeneration;
    /// <summary>The fixed step in which a wait for the next fixed step began.</summary>
    public long FixedStamp;
}
