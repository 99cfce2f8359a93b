using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// What drives an aggressive pedestrian once its brain has switched it over: its navigation agent heads for the
/// player, sent afresh twice a second. It does nothing while the pedestrian walks its waypoints.
/// </summary>
public sealed class HostileChase : Behaviour
{
    public const float Repath = 0.5f;

    public HumanAI? Intelligence;
    private NavAgent? agent;
    private float nextPath;

    public override void Awake() => agent = GetComponent<NavAgent>();

    public override void Update()
    {
        if (Intelligence == null || !Intelligence.OnVengence || agent == null || !agent.IsActiveAndEnabled) return;
        if (Time.Elapsed < nextPath) return;
        nextPath = (float)Time.Elapsed + Repath;
        var active = ActivePlayer.Instnace;
        if (active.IsAlive() && active!.ActivePlayer1.IsAlive()) agent.SetDestination(active.ActivePlayer1!.Transform.Position);
    }
}
