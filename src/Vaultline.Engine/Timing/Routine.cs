using System.Collections;

namespace Vaultline.Engine;

/// <summary>What a routine is waiting for between two steps.</summary>
internal enum RoutineWait
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    Condition,
    Child,
    Operation,
}

/// <summary>
/// One running timed routine: its owner, its iterator and the wait it is in. Pooled by the scheduler; the generation
/// grows with every reuse so that old handles go stale.
/// </summary>
internal sealed class Routine
{
    public int Generation;
    public bool Running;
    public bool Executing;
    public Behaviour? Owner;
    public IEnumerator? Body;
    public string Name = "";
    public RoutineWait Wait;
    public int WaitFrame;
    public double Remaining;
    public WaitUntil? Condition;
    public Routine? Child;
    public int ChildGeneration;
    public AsyncOperation? Operation;

    public bool ChildDone => Child == null || Child.Generation != ChildGeneration || !Child.Running;

    public void Clear()
    {
        Owner = null;
        Body = null;
        Condition = null;
        Child = null;
        Operation = null;
        Name = "";
    }
}
