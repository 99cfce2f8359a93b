using System.Numerics;

namespace Vaultline.Game.Content.Levels;

/// <summary>
/// One career level as designed: its briefing, countdown and reward, where the player starts and looks, and its
/// objective with the points it uses (the zone to reach, the items to collect or the enemies' posts), in city space,
/// and for a collecting level what its items are.
/// </summary>
public sealed record CareerLevelPlan(
    string LevelName,
    string DescriptionMessage,
    float LevelTimer,
    float MissionReward,
    Vector3 Start,
    Vector3 LookAt,
    CareerObjective Objective,
    IReadOnlyList<Vector3> Goals,
    CareerCollectible Item = CareerCollectible.CashBag);
