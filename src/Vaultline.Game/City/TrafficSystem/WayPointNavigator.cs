using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// Feeds its object's mover (or, for a nav-agent walker, its <see cref="CivilianAI"/>) the next point of its chain:
/// on the first frame a point of <see cref="CurrentWayPoint"/>, then, each time the driven object reports it reached
/// its point, a point of the next waypoint by <see cref="Direction"/> (0 forward, 1 backward, anything else the same
/// waypoint). At a chain's end it gives nothing more and the object stays where it stopped. A navigator told to
/// branch (<see cref="ShouldBranch"/>) takes one of the waypoint's branches, never the last, before stepping.
/// </summary>
public sealed class WayPointNavigator : Behaviour
{
    public WayPoint? CurrentWayPoint;
    public bool HumanNavigator;
    public int Direction;
    public bool ShouldBranch;

    private CharacterNavigationController? Controller;
    private CivilianAI? HumanAIAgent;

    public override void Awake()
    {
        if (HumanNavigator) HumanAIAgent = GetComponent<CivilianAI>();
        else Controller = GetComponent<CharacterNavigationController>();
    }

    public override void Start() => UpdateDirection();

    /// <summary>Gives the driven object a fresh point of <see cref="CurrentWayPoint"/>.</summary>
    public void UpdateDirection()
    {
        if (CurrentWayPoint == null) return;
        var point = CurrentWayPoint.GetPosition();
        if (HumanAIAgent != null) HumanAIAgent.SetDestination(point);
        else Controller?.SetDestination(point);
    }

    public override void Update()
    {
        bool reached = HumanAIAgent != null ? HumanAIAgent.ReachedDestination : Controller != null && Controller.ReachedDestination;
        if (!reached || CurrentWayPoint == null) return;
        if (ShouldBranch && CurrentWayPoint.Branches.Count > 1)
            CurrentWayPoint = CurrentWayPoint.Branches[Rng.Range(0, CurrentWayPoint.Branches.Count - 1)];
        var next = Direction switch
        {
            0 => CurrentWayPoint.NextWayPoint,
            1 => CurrentWayPoint.PreviousWayPoint,
            _ => CurrentWayPoint,
        };
        if (next == null) return;
        CurrentWayPoint = next;
        UpdateDirection();
    }
}
