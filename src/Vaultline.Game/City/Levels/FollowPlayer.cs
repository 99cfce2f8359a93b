using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Results;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// A guard. It stands until <see cref="FollowTrue"/> sends it after <see cref="Target"/> (the player, bound by the level
/// set-up); then every frame its agent heads for the target and it turns to face it, and once it is within
/// <see cref="CatchDistance"/> it stops and the level fails through the robbery HUD, caught.
/// </summary>
public sealed class FollowPlayer : Behaviour
{
    public const float CatchDistance = 3f;

    public NavAgent? Agent;
    public Transform? Target;
    public bool IsActiveFollow;
    public float dist;

    public override void Start()
    {
        IsActiveFollow = false;
        Agent = GetComponent<NavAgent>();
    }

    public void FollowTrue(bool value) => IsActiveFollow = value;

    public override void Update()
    {
        if (!IsActiveFollow || Target == null) return;
        var goal = Target.Position;
        Agent?.SetDestination(goal);
        var toward = goal - Transform.Position;
        toward.Y = 0f;
        if (toward.LengthSquared() > 1e-6f) Transform.Rotation = Transform.LookRotation(Vector3.Normalize(toward), Vector3.UnitY);
        dist = Vector3.Distance(goal, Transform.Position);
        if (dist > CatchDistance) return;
        IsActiveFollow = false;
        Agent?.ResetPath();
        var hud = Game_Controller.Instance.ref_GamePlay_Dialogue_Handler;
        if (hud.IsAlive()) hud!.On_Failed(LevelFailure.Caught);
    }
}
