namespace Vaultline.Game.Content.Runner;

/// <summary>How a kind of obstacle takes its x from the lane asked for.</summary>
public enum LanePlacement
{
    /// <summary>On the lane line.</summary>
    ByLane,
    /// <summary>Between lanes: −1.25 for the left lane, +1.25 for the middle and right lanes.</summary>
    BetweenLanes,
    /// <summary>Across the whole track, at x 0.</summary>
    Across,
}

/// <summary>What a kind of obstacle asks of the hero, for the passability of the pieces.</summary>
public enum ObstacleClass
{
    /// <summary>A train car: its front kills on the ground, its roof carries a hero that came up a ramp.</summary>
    Train,
    /// <summary>A ramp wagon: the hero runs up it onto the roofs.</summary>
    Ramp,
    /// <summary>A barrier: the low hurdle and the tall block are jumped, the raised bar is rolled under or jumped.</summary>
    Hurdle,
    /// <summary>Posts between two lanes: no lane change across them in that row.</summary>
    Poles,
    /// <summary>A bridge high over the track: passed under.</summary>
    Overhead,
}

/// <summary>
/// One kind of obstacle as the track builder names it: its short name in the piece tables, its height (null keeps the
/// height of the object made just before), how it is placed across the lanes and what it asks of the hero.
/// </summary>
public sealed record ObstacleKind(string Name, string Short, float? Height, LanePlacement Placement, ObstacleClass Class)
{
    /// <summary>The x for a lane code.</summary>
    public float X(int lane) => Placement switch
    {
        LanePlacement.BetweenLanes => lane == 0 ? -1.25f : 1.25f,
        LanePlacement.Across => 0f,
        _ => RunnerGeometry.LaneX(lane),
    };

    /// <summary>The height for a lane code, or <paramref name="previous"/> for a kind that keeps it.</summary>
    public float Y(int lane, float previous) => Placement == LanePlacement.Across ? (lane == 1 ? 2.4f : 6f) : Height ?? previous;
}
