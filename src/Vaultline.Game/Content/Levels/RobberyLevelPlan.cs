namespace Vaultline.Game.Content.Levels;

/// <summary>
/// One bank-robbery level as designed: its briefing, countdown and reward, which way the player faces at the start, and
/// the bank's floor plan, from which the "BK" scene builds the level's interior, start point and card.
/// </summary>
public sealed record RobberyLevelPlan(
    string LevelName,
    string Description,
    float LevelTimer,
    float MissionReward,
    Facing StartFacing,
    FloorPlan Floor);
