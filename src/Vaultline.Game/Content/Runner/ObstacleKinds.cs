/*
 * Ties an obstacle kind's two names together: the piece tables write the short name, which ByShort
 * resolves while an ObstaclePiece is parsed, and the cell then keeps the builder name, which Named
 * turns back into the kind.
 */
namespace Vaultline.Game.Content.Runner;

/// <summary>The ten kinds of obstacle the pieces are built from, by their builder names.</summary>
public static class ObstacleKinds
{
    public const string Car = "makeemtyshipdie", Ship = "makeemtyship", Mover = "makeemtyshipdiemuving",
        Small = "makeembars_smore", Big = "makeembars_big", Bigger = "makeembars_biger", Poles = "powerpoles",
        Bridge = "makeembridge", BridgeLeft = "makeembridgeleft", BridgeRight = "makeembridgerigh";

    /// <summary>
    /// Of the null heights only the mover's takes the previous object's: for the bridges Y skips
    /// Height, as they lie Across, and gives 2.4 for lane 1, otherwise 6.
    /// </summary>
    public static IReadOnlyList<ObstacleKind> All { get; } =
    [
        new(Car, "car", 1.6f, LanePlacement.ByLane, ObstacleClass.Train),
        new(Ship, "ship", 0.6f, LanePlacement.ByLane, ObstacleClass.Ramp),
        new(Mover, "mover", null, LanePlacement.ByLane, ObstacleClass.Train),
        new(Small, "small", 0.5f, LanePlacement.ByLane, ObstacleClass.Hurdle),
        new(Big, "big", 1.4f, LanePlacement.ByLane, ObstacleClass.Hurdle),
        new(Bigger, "bigger", 2f, LanePlacement.ByLane, ObstacleClass.Hurdle),
        new(Poles, "poles", 2f, LanePlacement.BetweenLanes, ObstacleClass.Poles),
        new(Bridge, "bridge", null, LanePlacement.Across, ObstacleClass.Overhead),
        new(BridgeLeft, "bridge-L", null, LanePlacement.Across, ObstacleClass.Overhead),
        new(BridgeRight, "bridge-R", null, LanePlacement.Across, ObstacleClass.Overhead),
    ];

    /// <summary>The kind of a builder name; null for a name outside the table.</summary>
    public static ObstacleKind? Named(string name)
    {
        // The match is exact, case included; a power-up cell's kind matches no entry and gives
        // null.
        foreach (var kind in All) if (kind.Name == name) return kind;
        return null;
    }

    /// <summary>
    /// Expects the name without its lane, so "bridge-L M" is looked up as "bridge-L"; on null the
    /// piece's parser throws.
    /// </summary>
    public static ObstacleKind? ByShort(string shortName)
    {
        foreach (var kind in All) if (kind.Short == shortName) return kind;
        return null;
    }
}
