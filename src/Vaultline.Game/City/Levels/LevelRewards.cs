namespace Vaultline.Game.City.Levels;

/// <summary>The reward arithmetic of a completed level, in single-precision floats as the result scene pays it.</summary>
public static class LevelRewards
{
    /// <summary>
    /// The time bonus: half the mission reward's share per second of the level's time, for every second left, rounded
    /// to the nearest whole number with halves to the even neighbour (62.5 gives 62, 67.5 gives 68).
    /// </summary>
    public static float TimeBonus(float missionReward, float levelTimer, float remaining) =>
        MathF.Round(missionReward / levelTimer * remaining * 0.5f, MidpointRounding.ToEven);

    /// <summary>Rounds to the nearest whole number with halves to the even neighbour, as every read-out does.</summary>
    public static int ToWhole(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
