/*
 * Checks the level records against the rules they are built to. The bank tests need no running
 * game: they read the character grid of each floor plan, and a flood fill shows that the card can
 * be reached. The career test launches the city scene and probes for colliders around every start
 * and goal. Playable levels are numbered from 1, so the loops over the records leave out entry 0.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Levels;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Levels;

/// <summary>The level records as designed: every bank closed, with its card reachable on foot; every city goal standing free.</summary>
public class LevelContentTests
{
    /// <summary>
    /// Passes on the list of the play-through tests, so both classes cover the same banks. The
    /// member data attribute looks the name up in this class.
    /// </summary>
    public static TheoryData<int> RobberyLevelNumbers() => PlayThroughTests.RobberyLevelNumbers();

    [Theory]
    [MemberData(nameof(RobberyLevelNumbers))]
    public void EveryBankIsClosedAndItsCardCanBeWalkedTo(int level)
    {
        var plan = RobberyLevels.All[level];
        var floor = plan.Floor;
        // Equal row lengths make the grid a rectangle, which the row and column loops depend on.
        Assert.All(floor.Rows, row => Assert.Equal(floor.Width, row.Length));
        // Exactly one start and one card may exist; with two, the search for a path would test
        // only one of them.
        Assert.Single(floor.Rows.SelectMany(r => r), FloorPlan.Start);
        Assert.Single(floor.Rows.SelectMany(r => r), FloorPlan.Card);
        // Only the outermost cells are looked at. Each must be # or E, so no walkable room cell
        // lies open at the edge of the plan.
        for (int r = 0; r < floor.Height; r++)
            for (int c = 0; c < floor.Width; c++)
                if (r == 0 || c == 0 || r == floor.Height - 1 || c == floor.Width - 1) Assert.Contains(floor[r, c], "#E");
        Assert.True(plan.LevelTimer > 0f && plan.MissionReward > 0f);
        // The card's own cell has to be walkable too, since the fill adds nothing else.
        Assert.Contains(floor.Find(FloorPlan.Card), Reachable(floor, floor.Find(FloorPlan.Start)));
    }

    /// <summary>
    /// A doorway (and the vault door) stands in a wall: walls on two opposite sides, floor on the other two; an exit
    /// stands in the outer wall between two walls. An office or the vault meets other rooms only through doorways.
    /// </summary>
    [Theory]
    [MemberData(nameof(RobberyLevelNumbers))]
    public void EveryDoorwaySitsInAWallAndNoRoomOpensOntoAnother(int level)
    {
        var floor = RobberyLevels.All[level].Floor;
        for (int r = 0; r < floor.Height; r++)
        {
            for (int c = 0; c < floor.Width; c++)
            {
                char cell = floor[r, c];
                // On the rim this reads cells outside the plan, for example column -1 when c is 0,
                // so the test relies on the indexer giving an answer there.
                bool wallsAcross = floor[r, c - 1] == FloorPlan.Wall && floor[r, c + 1] == FloorPlan.Wall;
                bool wallsAlong = floor[r - 1, c] == FloorPlan.Wall && floor[r + 1, c] == FloorPlan.Wall;
                // Only the walls are checked for an exit, because one of its other two sides lies
                // outside the plan.
                if (cell == FloorPlan.Exit) Assert.True(wallsAcross || wallsAlong, $"exit at ({r}, {c}) of bank {level}");
                if (cell is FloorPlan.Door or FloorPlan.VaultDoor)
                {
                    // Both halves are needed: a door with walls left and right but a wall above it
                    // as well would lead nowhere.
                    bool across = wallsAcross && floor.IsWalkable(r - 1, c) && floor.IsWalkable(r + 1, c);
                    bool along = wallsAlong && floor.IsWalkable(r, c - 1) && floor.IsWalkable(r, c + 1);
                    Assert.True(across || along, $"doorway at ({r}, {c}) of bank {level} is not in a wall");
                }
                char room = Room(cell);
                // Lobby and corridor cells may touch each other freely; only offices and the vault
                // have to be enclosed.
                if (room is not (FloorPlan.Office or FloorPlan.Vault)) continue;
                foreach (var (nr, nc) in new[] { (r + 1, c), (r - 1, c), (r, c + 1), (r, c - 1) })
                {
                    // Doorways and exits map to the wall character, so an office cell beside a
                    // door passes, while one beside a lobby cell fails.
                    char next = Room(floor[nr, nc]);
                    Assert.True(next == room || next == FloorPlan.Wall, $"the room at ({r}, {c}) of bank {level} opens onto ({nr}, {nc})");
                }
            }
        }
    }

    [Fact]
    public void BanksGrowFromLevelToLevel()
    {
        // Starts at 2 because bank 1 has no earlier playable level to be compared with.
        for (int level = 2; level < RobberyLevels.All.Count; level++)
        {
            var (before, now) = (RobberyLevels.All[level - 1], RobberyLevels.All[level]);
            Assert.True(now.Floor.Width * now.Floor.Height > before.Floor.Width * before.Floor.Height, "bank " + level);
            Assert.True(now.LevelTimer > before.LevelTimer, "time of " + level);
        }
    }

    [Fact]
    public void NothingSolidStandsOnACareerGoalOrStartPoint()
    {
        using var host = Level(Career, 1);
        var found = new Collider[16];
        for (int level = 1; level < CareerLevels.All.Count; level++)
        {
            var plan = CareerLevels.All[level];
            foreach (var point in plan.Goals.Append(plan.Start))
            {
                // The sphere reaches from 0.4 to 1.6 above the point, so ground at the point's own
                // height is not counted as an obstacle.
                int hits = Physics.OverlapSphereNonAlloc(point + new Vector3(0f, 1f, 0f), 0.6f, found);
                // The buffer is reused, so only the first hits entries belong to this point; later
                // ones may be left from an earlier query. Characters may stand here, since only
                // fixed objects would block the spot.
                for (int i = 0; i < hits; i++)
                    Assert.True(found[i].SceneObject.CompareTag("Player") || found[i].SceneObject.CompareTag("Enemy"), $"{found[i].Name} at {point} of level {level}");
            }
        }
    }

    /// <summary>The room a cell belongs to; walls, doorways and exits belong to none.</summary>
    private static char Room(char cell) => cell switch
    {
        FloorPlan.Lobby or FloorPlan.Start or FloorPlan.Counter or FloorPlan.Pillar => FloorPlan.Lobby,
        FloorPlan.Office or FloorPlan.Desk => FloorPlan.Office,
        FloorPlan.Vault or FloorPlan.Card or FloorPlan.Cabinet => FloorPlan.Vault,
        FloorPlan.Corridor => FloorPlan.Corridor,
        _ => FloorPlan.Wall,
    };

    /// <summary>
    /// Breadth-first fill over the four direct neighbours; diagonal steps do not count. The
    /// starting cell is included without a check of its own.
    /// </summary>
    private static HashSet<(int, int)> Reachable(FloorPlan floor, (int, int) from)
    {
        var seen = new HashSet<(int, int)> { from };
        var queue = new Queue<(int Row, int Column)>([from]);
        while (queue.Count > 0)
        {
            var (r, c) = queue.Dequeue();
            // Add returns false for a cell already seen, so each cell is queued at most once and
            // the loop ends.
            foreach (var next in new[] { (r + 1, c), (r - 1, c), (r, c + 1), (r, c - 1) })
                if (floor.IsWalkable(next.Item1, next.Item2) && seen.Add(next)) queue.Enqueue(next);
        }
        return seen;
    }
}
