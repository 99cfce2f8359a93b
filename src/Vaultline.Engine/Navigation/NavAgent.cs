using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// Walks its object over the navigation mesh to a destination: guards, pedestrians, anyone who is not driven by a
/// player. The object's position is its feet. <see cref="SetDestination"/> finds the path at once (nothing is ever
/// pending); the agent finds it again only when the destination changes, when it is warped, or when the mesh it was
/// found on is gone (rebuilt, or its scene unloaded), which it checks at the start of each <see cref="Update"/>. A path
/// asked for before the scene's mesh is built is found in the first update after the build. Each update then moves
/// the agent along the corners in scaled time (nothing moves while the time scale is 0). <see cref="ResetPath"/>
/// forgets the destination and halts at once.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    /// <summary>Top speed, in metres per second.</summary>
    public float Speed = 3.5f;

    /// <summary>How fast the agent turns to face the next corner, in degrees per second.</summary>
    public float AngularSpeed = 120f;

    /// <summary>Speeding up and braking, in metres per second squared; 0 or less changes speed at once.</summary>
    public float Acceleration = 8f;

    /// <summary>The agent stops this far (along the path) before the path's end.</summary>
    public float StoppingDistance;

    /// <summary>Whether the agent turns its object to face where it walks (yaw only).</summary>
    public bool UpdateRotation = true;

    private readonly NavPath path = new();
    private NavGrid? plannedOn;
    private bool hasDestination;
    private Vector3 destination;

    /// <summary>How many paths this agent has had found, for tests and diagnostics.</summary>
    internal int PlanCount { get; private set; }

    /// <summary>The destination asked for, or the agent's own position when it has none.</summary>
    public Vector3 Destination
    {
        get => hasDestination ? destination : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>When set, the agent brakes to a halt and keeps its path; when cleared, it walks on.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath => hasDestination && path.Status != NavPathStatus.Invalid;
    public bool PathPending => false;
    public NavPathStatus PathStatus => hasDestination ? path.Status : NavPathStatus.Invalid;

    /// <summary>The current path, for reading (debug drawing, tests); it is the agent's own buffer.</summary>
    public NavPath Path => path;

    /// <summary>Metres along the path (on the ground) from the agent to the path's end; 0 without a path.</summary>
    public float RemainingDistance => HasPath ? Remaining(Flat(Transform.Position)) : 0f;

    /// <summary>Finds a path to <paramref name="target"/> unless it is the destination the current path was found for; true when the agent has a path.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
        {
            Log.Warning($"NavAgent '{Name}': destination {target} is not a point; ignored");
            return HasPath;
        }
        if (hasDestination && plannedOn == NavMesh.Active && Vector3.DistanceSquared(target, destination) < 1e-8f) return HasPath;
        destination = target;
        hasDestination = true;
        Plan();
        return HasPath;
    }

    /// <summary>Moves the agent to the walkable point nearest <paramref name="position"/> without walking, and finds its path again from there.</summary>
    public bool Warp(Vector3 position)
    {
        var grid = NavMesh.Active;
        if (grid == null || !NavMesh.SamplePosition(position, out var hit, grid.SnapDistance))
        {
            Log.Warning($"NavAgent '{Name}': cannot warp to {position}: it is not on a navigation mesh");
            return false;
        }
        Transform.Position = hit;
        Halt();
        if (hasDestination) Plan();
        return true;
    }

    /// <summary>Forgets the destination and the path; the agent halts at once.</summary>
    public void ResetPath()
    {
        hasDestination = false;
        plannedOn = null;
        path.Clear();
        Halt();
    }

    public override void Update()
    {
        if (!hasDestination) return;
        if (plannedOn != NavMesh.Active) Plan();
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        if (path.Status == NavPathStatus.Invalid) Halt();
        else Move(dt);
    }

    public override void OnDisable() => Halt();

    private void Plan()
    {
        PlanCount++;
        plannedOn = NavMesh.Active;
        nextCorner = 0;
        if (NavMesh.CalculatePath(Transform.Position, destination, path) || plannedOn == null) return;
        Log.Warning($"NavAgent '{Name}': no path to {destination}: {Transform.Position} is off the navigation mesh");
    }
}
