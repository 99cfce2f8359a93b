namespace Vaultline.Engine;

/// <summary>
/// Names one run of a timed routine: the scheduler of its launch, the routine's id there and the run's generation. Ids
/// are reused, so once that run has finished or been stopped the handle is spent, and stopping it never touches a later
/// routine under the same id; a handle kept from an earlier launch never reaches the current one.
/// </summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    internal RoutineHandle(RoutineScheduler scheduler, int id, int generation)
    {
        Scheduler = scheduler;
        Id = id;
        Generation = generation;
    }

    internal RoutineScheduler? Scheduler { get; }
    internal int Id { get; }
    internal int Generation { get; }

    public bool IsRunning => Scheduler != null && Scheduler.IsRunning(Id, Generation);

    public bool Equals(RoutineHandle other) => Scheduler == other.Scheduler && Id == other.Id && Generation == other.Generation;
    public override bool Equals(object? obj) => obj is RoutineHandle h && Equals(h);
    public override int GetHashCode() => HashCode.Combine(Scheduler, Id, Generation);
    public static bool operator ==(RoutineHandle a, RoutineHandle b) => a.Equals(b);
    public static bool operator !=(RoutineHandle a, RoutineHandle b) => !a.Equals(b);
}
