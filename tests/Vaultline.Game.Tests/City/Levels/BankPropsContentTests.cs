/*
 * Checks the hand-placed props of each bank against its floor plan, first as plain data and then
 * in a launched level. The data tests look up the plan's character at each prop's row and column.
 * The last test computes walking paths before and after the vault opens, and compares what the
 * scene spawned with the props list. RobberyLevels.All and RobberyLevelProps.All are matched by
 * index, so both must keep the same order and length.
 */
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Content.Menus;

using Vaultline.Platform.ShooterKit;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Levels;

/// <summary>
/// The props of every bank stand where they can (cash on counters and desks, people and loot on the floor, locks in
/// doorways, the vault always locked), every bank has a walking grid that reaches its card once the vault door is open, and the level set-up binds the
/// cameras, guards and health slider to the player.
/// </summary>
public class BankPropsContentTests
{
    /// <summary>
    /// Borrows the list of the play-through tests, so both suites cover the same levels.
    /// </summary>
    public static TheoryData<int> RobberyLevelNumbers() => PlayThroughTests.RobberyLevelNumbers();

    [Theory]
    [MemberData(nameof(RobberyLevelNumbers))]
    public void Every_prop_of_a_bank_stands_on_a_cell_that_can_hold_it(int level)
    {
        var floor = RobberyLevels.All[level].Floor;
        var props = RobberyLevelProps.All[level];
        Assert.True(props.Cash.Count >= 4, "four picks fill the bag");
        Assert.All(props.Cash, c => Assert.Contains(floor[c.Row, c.Column], "kd"));
        var standing = props.Guards.Concat(props.Enemies).Append(props.Mask).Append(props.SealedBox).Concat(props.Loot.Select(l => l.At));
        // Being walkable is not enough: these four kinds of cell can be walked on but must stay
        // free of props.
        Assert.All(standing, c => Assert.True(floor.IsWalkable(c.Row, c.Column) && !"DE=S".Contains(floor[c.Row, c.Column]), $"({c.Row}, {c.Column}) of bank {level}"));
        foreach (var post in props.Cameras)
        {
            var step = post.Looks.Direction();
            for (int k = 0; k < post.Reach; k++)
            {
                // Rows count against Z, so the step is subtracted. A camera at row 5 looking along
                // +Z with reach 3 covers rows 5, 4 and 3; its own cell is included.
                int r = post.At.Row - (int)step.Z * k, c = post.At.Column + (int)step.X * k;
                Assert.True(floor.IsWalkable(r, c), $"camera cone cell ({r}, {c}) of bank {level}");
            }
        }
        Assert.All(props.Locks.Select(l => l.Door).Concat(props.Doors), c => Assert.Contains(floor[c.Row, c.Column], "D="));
        // The distinct count equals the total only if no door is listed twice, whether as two
        // locks, two doors or one of each.
        Assert.Equal(props.Locks.Count + props.Doors.Count, props.Locks.Select(l => l.Door).Concat(props.Doors).Distinct().Count());
        Assert.Contains(props.Locks, l => floor[l.Door.Row, l.Door.Column] == FloorPlan.VaultDoor);
        var items = BlackMarketLoot.Categories.SelectMany(c => new[] { c.First.Name, c.Second.Name }).ToHashSet();
        Assert.All(props.Loot, l => Assert.Contains(l.Item, items));
    }

    [Fact]
    public void All_four_lock_puzzles_appear_across_the_banks()
    {
        var kinds = RobberyLevelProps.All.SelectMany(p => p.Locks).Select(l => l.Kind).ToHashSet();
        // Compares with the whole enum, so a new LockKind fails here until some bank uses it.
        Assert.Equal(Enum.GetValues<LockKind>().ToHashSet(), kinds);
        Assert.Equal(RobberyLevels.All.Count, RobberyLevelProps.All.Count);
    }

    [Theory]
    [MemberData(nameof(RobberyLevelNumbers))]
    public void Each_bank_walks_from_its_start_to_its_card_and_its_props_are_bound_to_the_player(int level)
    {
        using var host = Level(Bank, level);
        var floor = RobberyLevels.All[level].Floor;
        var (sr, sc) = floor.Find(FloorPlan.Start);
        var (cr, cc) = floor.Find(FloorPlan.Card);
        var vault = RobberyLevelProps.All[level].Locks.Select(l => l.Door).First(d => floor[d.Row, d.Column] == FloorPlan.VaultDoor);
        var path = new NavPath();
        Assert.True(NavMesh.CalculatePath(FloorPlan.CellCentre(sr, sc), FloorPlan.CellCentre(cr + 1, cc), path));
        // CalculatePath returns true for a partial path too, so the status is what tells a blocked
        // vault from an open one.
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // Opening the vault must be the only change between the two path checks; the same NavPath
        // is filled again.
        SceneObject.FindFirst<Scenes.Building.BankNavigation>()!.Open(vault);
        Assert.True(NavMesh.CalculatePath(FloorPlan.CellCentre(sr, sc), FloorPlan.CellCentre(cr + 1, cc), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);

        var health = Player.GetComponent<CharacterHealth>();
        Assert.All(SceneObject.FindAll<SecuirtyCamera>(), camera => Assert.Same(health, camera.characterHealth));
        Assert.All(SceneObject.FindAll<FollowPlayer>(), guard => Assert.Same(Player.Transform, guard.Target));
        Assert.All(SceneObject.FindAll<PlayerHealthSlider>(includeInactive: true), slider => Assert.Same(health, slider.Player));
        // Assert.All passes on an empty set, so these counts make sure the binding checks above
        // had cameras and guards to look at.
        Assert.Equal(RobberyLevelProps.All[level].Cameras.Count, SceneObject.FindAll<SecuirtyCamera>().Length);
        Assert.Equal(RobberyLevelProps.All[level].Guards.Count, SceneObject.FindAll<FollowPlayer>().Length);
    }
}
