/*
 * Wins robbery and career levels by input, starting each in its own host and moving the player to
 * wherever the plan puts the goal. A robbery is won by pressing the button beside the card, a
 * career level by visiting its goals in list order or, for a defeat objective, by shooting the
 * enemy posted at each. Both then expect a set outcome in Flags and the Complete scene.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Content.Levels;
using Vaultline.Platform.ShooterKit;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Levels;

/// <summary>Every level can be won by play: the player walks to each goal (and shoots the enemies there) until the level completes.</summary>
public class PlayThroughTests
{
    /// <summary>
    /// Yields 1 to Count - 1, so entry 0 is not played: a list of 6 gives levels 1 to 5.
    /// </summary>
    public static TheoryData<int> RobberyLevelNumbers() => [.. Enumerable.Range(1, RobberyLevels.All.Count - 1)];

    public static TheoryData<int> CareerLevelNumbers() => [.. Enumerable.Range(1, CareerLevels.All.Count - 1)];

    private static readonly Vector3 Lift = new(0f, 0.3f, 0f);

    [Theory]
    [MemberData(nameof(RobberyLevelNumbers))]
    public void EveryRobberyLevelIsWonByTakingTheCard(int level)
    {
        using var host = Level(Bank, level);
        host.StartMission();
        var (row, column) = RobberyLevels.All[level].Floor.Find(FloorPlan.Card);
        host.MoveTo(FloorPlan.CellCentre(row, column) + new Vector3(1.2f, 0f, 0f));
        host.Press("HUD/TakeCard");
        Assert.Equal((true, false, false, false), Flags);
        host.RunUntilScene("Complete", 2);
    }

    [Theory]
    [MemberData(nameof(CareerLevelNumbers))]
    public void EveryCareerLevelIsWonByItsObjective(int level)
    {
        using var host = Level(Career, level);
        host.StartMission();
        var plan = CareerLevels.All[level];
        foreach (var goal in plan.Goals)
        {
            if (plan.Objective == CareerObjective.Defeat) TakeDown(host, goal);
            else host.MoveTo(goal + Lift);
        }
        host.RunUntil(() => Flags == (false, false, true, false), 2, "the level's completion");
        host.RunUntilScene("Complete", 2);
    }

    /// <summary>Walks up to the enemy at <paramref name="post"/>, faces it and holds fire until it is down.</summary>
    private static void TakeDown(TestHost host, Vector3 post)
    {
        // Found before the walk, because the search goes by position and misses an enemy that has
        // left its post.
        var enemy = FindEnemyAt(post);
        var away = new Vector3(0f, 0f, -4f);
        host.MoveTo(post + away + Lift);
        var follow = Camera.Main!.GetComponent<ThirdPersonCamera>()!;
        // The player stands 4 units towards -Z from the post, so a yaw of 0 has to look along +Z
        // for the shots to hit.
        follow.Yaw = 0f;
        ShooterInput.Instance!.HoldFire(true);
        host.RunUntil(() => enemy.GetComponent<CharacterHealth>()!.IsDead, 6, "the enemy to go down");
        ShooterInput.Instance!.HoldFire(false);
    }

    private static SceneObject FindEnemyAt(Vector3 post)
    {
        foreach (var enemy in SceneObject.FindAllWithTag("Enemy"))
        {
            var p = enemy.Transform.Position;
            // Only X and Z are compared, so an enemy whose height differs from its post's still
            // matches.
            if (Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(post.X, post.Z)) < 0.1f) return enemy;
        }
        throw new InvalidOperationException("No enemy posted at " + post);
    }
}
