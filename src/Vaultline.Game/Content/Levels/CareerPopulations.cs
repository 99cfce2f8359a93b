using System.Numerics;
using static Vaultline.Game.Content.Levels.CityPlan;

namespace Vaultline.Game.Content.Levels;

/// <summary>
/// The city's population for each career level, indexed like <see cref="CareerLevels.All"/> (entry 0 is the
/// placeholder's). Traffic thickens as the levels go on and the later levels bring more police; every level has its
/// three street machines and a few breakable props on the pavements by the start.
/// </summary>
public static class CareerPopulations
{
    public static IReadOnlyList<CityPopulation> All { get; } =
    [
        new([0, 0, 0], 0, 0, 0, 0, []),
        Level(1, [4, 3, 1], police: 1, walkers: 3, hostile: 0, park: 2),
        Level(2, [4, 3, 1], police: 1, walkers: 3, hostile: 0, park: 3),
        Level(3, [5, 3, 1], police: 1, walkers: 3, hostile: 6, park: 2),
        Level(4, [5, 4, 1], police: 1, walkers: 3, hostile: 6, park: 2),
        Level(5, [5, 4, 2], police: 1, walkers: 4, hostile: 5, park: 3),
        Level(6, [6, 4, 2], police: 2, walkers: 3, hostile: 4, park: 2),
        Level(7, [6, 4, 2], police: 2, walkers: 4, hostile: 5, park: 2),
        Level(8, [6, 5, 2], police: 2, walkers: 4, hostile: 4, park: 3),
        Level(9, [7, 5, 2], police: 2, walkers: 4, hostile: 3, park: 2),
        Level(10, [7, 5, 2], police: 3, walkers: 4, hostile: 3, park: 3),
    ];

    private static CityPopulation Level(int level, int[] lanes, int police, int walkers, int hostile, int park) =>
        new(lanes, police, walkers, hostile, park, PropsNear(CareerLevels.All[level].Start));

    /// <summary>The machines and breakable props on the pavements of the blocks around the crossing nearest <paramref name="start"/>.</summary>
    private static StreetProp[] PropsNear(Vector3 start)
    {
        int k = Math.Clamp((int)MathF.Round(start.X / Pitch), 1, BlocksPerSide - 1);
        int l = Math.Clamp((int)MathF.Round(start.Z / Pitch), 1, BlocksPerSide - 1);
        return
        [
            new(StreetPropKind.CashMachine, Pavement(k, l, 1, 1, 9f), Facing.West),
            new(StreetPropKind.EnergyCharger, Pavement(k, l, -1, 1, 12f), Facing.East),
            new(StreetPropKind.HealthStand, Pavement(k, l, 1, -1, 12f), Facing.West),
            new(StreetPropKind.PostBox, Pavement(k, l, -1, -1, 9f), Facing.East),
            new(StreetPropKind.SignPole, Pavement(k, l, 1, 1, 16f), Facing.West),
            new(StreetPropKind.Bin, Pavement(k, l, -1, 1, 18f), Facing.East),
        ];
    }

    /// <summary>
    /// A point on the inner half of the pavement beside the north-south street through crossing (k, l), on the block
    /// to the east (<paramref name="east"/> 1) or west (−1) and <paramref name="along"/> units north (1) or south (−1).
    /// </summary>
    private static Vector3 Pavement(int k, int l, int east, int north, float along) =>
        Intersection(k, l) + new Vector3(east * (RoadWidth / 2f + SidewalkWidth - 0.4f), 0f, north * along);
}
