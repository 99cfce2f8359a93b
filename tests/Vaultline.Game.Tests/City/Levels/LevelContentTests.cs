using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Levels;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Levels;

/// <summary>The level records as designed: every bank closed, with its card reachable on foot; every city goal standing free.</summary>
public class LevelContentTests
{
    public static TheoryData<int> RobberyLevelNumbers() => PlayThroughTests.RobberyLevelNumbers();

    [Theory]
    [MemberData(nameof(RobberyLevelNumbers))]
    public void EveryBankIsClosedAndItsCardCanBeWalkedTo(int level)
    {
        var plan = RobberyLevels.All[level];
        var floor = plan.Floor;
        Assert.All(floor.Rows, row => Assert.Equal(floor.Width, row.Length));
        Assert.Single(floor.Rows.SelectMany(r => r), FloorPlan.Start);
        Assert.Single(floor.Rows.SelectMany(r => r), FloorPlan.Card);
        for (int r = 0; r < floor.Height; r++)
            for (int c = 0; c < floor.Width; c++)
                if (r == 0 || c == 0 || r == floor.Height - 1 || c == floor.Width - 1) Assert.Contains(floor[r, c], "#E");
        Assert.True(plan.LevelTimer > 0f && plan.MissionReward > 0f);
        Assert.Contains(floor.Find(FloorPlan.Card), Reachable(floor, floor.Find(FloorPlan.Start)));
    }

    [Fact]
    public void BanksGrowFromLevelToLevel()
    {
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
                int hits = Physics.OverlapSphereNonAlloc(point + new Vector3(0f, 1f, 0f), 0.6f, found);
                for (int i = 0; i < hits; i++)
                    Assert.True(found[i].SceneObject.CompareTag("Player") || found[i].SceneObject.CompareTag("Enemy"), $"{found[i].Name} at {point} of level {level}");
            }
        }
    }

    private static HashSet<(int, int)> Reachable(FloorPlan floor, (int, int) from)
    {
        var seen = new HashSet<(int, int)> { from };
        var queue = new Queue<(int Row, int Column)>([from]);
        while (queue.Count > 0)
        {
            var (r, c) = queue.Dequeue();
            foreach (var next in new[] { (r + 1, c), (r - 1, c), (r, c + 1), (r, c - 1) })
                if (floor.IsWalkable(next.Item1, next.Item2) && seen.Add(next)) queue.Enqueue(next);
        }
        return seen;
    }
}
