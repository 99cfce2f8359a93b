/*
 * Lays out the career missions as a fixed table of plans, each with a briefing, limits, a start, a
 * point to look at, and goals. Positions come from CityPlan's helpers, so they follow the grid's
 * pitch, but the block numbers are fixed here: changing CityPlan.BlockKinds means checking goals
 * and briefings against the new layout. CareerPopulations reads Start from the same index to place
 * its street props, so moving a start can move those props, and both lists need to stay equally
 * long and in the same order.
 */
using System.Numerics;
using static Vaultline.Game.Content.Levels.CityPlan;

namespace Vaultline.Game.Content.Levels;

/// <summary>
/// The ten career levels, indexed by level number; entry 0 is the placeholder the level table keeps in front. Every
/// point lies on a street, in a park away from its trees, in a plaza away from its fountain or in a parking lot's
/// aisle, so each goal can be reached on foot.
/// </summary>
public static class CareerLevels
{
    /// <summary>
    /// Declared before All because static initialisers run in textual order; below it, entry 0
    /// would be null. It has no goals, so code that reads a Reach level's first goal must not be
    /// given this entry.
    /// </summary>
    public static readonly CareerLevelPlan Placeholder = new("Placeholder", "", 60f, 0f, Vector3.Zero, Vector3.UnitZ, CareerObjective.Reach, []);

    /// <summary>
    /// The first level starts at Intersection(1, 1), which is (40, 0, 40), faces (80, 0, 40) and
    /// has its goal at (80, 0, 80). InBlock offsets count east and north from the block's centre
    /// and must stay within 15 units to remain on the block: InBlock(2, 4, -6, 0) is (94, 0, 180).
    /// Reach levels hold a single goal, while Collect and Defeat levels hold one per item or enemy,
    /// so the count in the briefing must match the list. Collect levels without an Item use cash
    /// bags.
    /// </summary>
    public static IReadOnlyList<CareerLevelPlan> All { get; } =
    [
        Placeholder,
        new("Street Smarts",
            "Your fixer is waiting at the crossing one block east and one block north. Walk to the glowing marker.",
            90f, 400f, Intersection(1, 1), Intersection(2, 1), CareerObjective.Reach,
            [Intersection(2, 2)]),
        new("Park Pick-Up",
            "Three bags of cash were dropped in the north park. Collect all three.",
            120f, 450f, Intersection(2, 4), BlockCentre(2, 4), CareerObjective.Collect,
            [InBlock(2, 4, -6f, 0f), InBlock(2, 4, 0f, 5f), InBlock(2, 4, 6f, -3f)]),
        new("Lot Trouble",
            "Three thugs have taken over the parking lot. Take them all down.",
            120f, 500f, Intersection(1, 3), BlockCentre(1, 3), CareerObjective.Defeat,
            [InBlock(1, 3, -8f, 0f), InBlock(1, 3, 0f, 2f), InBlock(1, 3, 8f, -1f)]),
        new("Cross Town",
            "A buyer waits on the far side of the city. Get to the marker at the north-east crossing.",
            150f, 550f, Intersection(0, 0), Intersection(0, 1), CareerObjective.Reach,
            [Intersection(4, 4)]),
        new("Loose Change",
            "Five bags are scattered over the plaza and the east park. Pick up every one.",
            150f, 600f, Intersection(4, 3), BlockCentre(3, 3), CareerObjective.Collect,
            [InBlock(3, 3, -8f, 0f), InBlock(3, 3, 8f, 0f), InBlock(3, 3, 0f, 8f), InBlock(4, 2, 0f, 0f), InBlock(4, 2, -5f, -5f)]),
        new("Plaza Standoff",
            "A rival crew holds the south-west plaza. Defeat all four of them.",
            150f, 650f, Intersection(2, 1), BlockCentre(1, 1), CareerObjective.Defeat,
            [InBlock(1, 1, -8f, 6f), InBlock(1, 1, 8f, 6f), InBlock(1, 1, -7f, -7f), InBlock(1, 1, 7f, -8f)]),
        new("The Drop",
            "Deliver the package to the marker on the east edge of town.",
            150f, 700f, Intersection(0, 4), Intersection(1, 4), CareerObjective.Reach,
            [Intersection(5, 1)]),
        new("Evidence",
            "Four briefcases of evidence lie on the streets around the centre. Collect them before the police do.",
            180f, 750f, Intersection(2, 2), Intersection(2, 3), CareerObjective.Collect,
            [OnStreet(2, 60f), OnAvenue(3, 100f), OnStreet(3, 140f), OnAvenue(1, 140f)], CareerCollectible.Briefcase),
        new("Car Park Siege",
            "Six gang members guard the south-east parking lot. Clear it out.",
            180f, 800f, Intersection(3, 0), BlockCentre(3, 1), CareerObjective.Defeat,
            [InBlock(3, 1, -10f, 0f), InBlock(3, 1, -3f, 2f), InBlock(3, 1, 4f, -2f), InBlock(3, 1, 10f, 1f), InBlock(3, 1, -6f, 13f), InBlock(3, 1, 6f, -13f)]),
        new("The Big Score",
            "Six gold bars are hidden in the west and south parks. Collect them all to finish the job.",
            240f, 900f, Intersection(1, 1), BlockCentre(0, 2), CareerObjective.Collect,
            [InBlock(0, 2, -5f, 0f), InBlock(0, 2, 5f, 0f), InBlock(0, 2, 0f, 6f), InBlock(2, 0, -6f, 2f), InBlock(2, 0, 6f, -2f), InBlock(2, 0, 0f, -7f)],
            CareerCollectible.GoldBar),
    ];
}
