/*
 * Checks a spawner that fills a street from its child points, counts losses until a whole batch is
 * gone, and brings that batch back after a delay. The tests launch a street with a number of start
 * points and a number of members, let some frames pass while the batch is placed, and read the
 * result from the children of SpawnerObject. Loose plays the part of a death, so the loss counter
 * and the pool list can be followed without harming a pedestrian.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.TrafficSystem;
using static Vaultline.Game.Tests.City.TrafficSystem.Streets;

namespace Vaultline.Game.Tests.City.TrafficSystem;

/// <summary>The population spawner: where its members start, how losses come back in one batch, and the culling by the player's distance.</summary>
public class SpawnerTests
{
    [Fact]
    public void A_batch_uses_each_start_child_once_and_never_the_last_child_where_its_members_live()
    {
        LifeSpawner spawner = null!;
        using var host = Launch(() => spawner = Spawner(5, 5, Stayer));
        host.Step(8);

        var members = spawner.SpawnerObject!.Transform;
        Assert.Equal(5, members.ChildCount);
        var used = new HashSet<int>();
        for (int m = 0; m < members.ChildCount; m++)
        {
            var member = members.GetChild(m);
            Assert.Same(spawner.Transform, member.GetComponent<LifeParent>()!.MyParent);
            used.Add(ChildIndexAt(spawner, member.GetComponent<WayPointNavigator>()!.CurrentWayPoint!.Transform.Position));
        }
        // Five points for five members leave no slack, so a point used twice would show up as a
        // gap in the sorted indices.
        Assert.Equal([0, 1, 2, 3, 4], used.Order());
    }

    [Fact]
    public void A_batch_larger_than_its_free_start_points_stops_with_a_log_line()
    {
        LifeSpawner spawner = null!;
        // Six members are wanted but there are only four start points, so the batch must stop at
        // four instead of searching on for a free one.
        using var host = Launch(() => spawner = Spawner(4, 6, Walker));
        host.Step(10);

        Assert.Equal(4, spawner.SpawnerObject!.Transform.ChildCount);
        Assert.Contains(Log.Entries, e => e.Message.Contains("no free start point"));
    }

    [Fact]
    public void The_loss_that_completes_a_batch_brings_the_lost_back_after_nine_seconds_and_a_destroyed_one_is_skipped()
    {
        LifeSpawner spawner = null!;
        using var host = Launch(() => spawner = Spawner(8, 4, Walker));
        host.Step(6);
        var members = Members(spawner);
        Loose(members[0]);
        Loose(members[1]);
        // This member is destroyed after its loss was reported. It still counts towards the four
        // that start the respawn, but there is nothing left to bring back.
        SceneObject.Destroy(members[1]);
        Loose(members[2]);
        host.Step();
        Loose(members[3]);
        Assert.True(spawner.IsInvoking("InvokeSpawner"));

        // The two waits bracket the nine seconds: at 8.9 s the lost are still away, at 9.1 s the
        // respawn has begun, and five more steps let it finish.
        host.RunFor(8.9);
        Assert.False(members[0].ActiveSelf);
        host.RunFor(0.2);
        host.Step(5);

        Assert.False(members[1].IsAlive());
        var starts = new HashSet<int>();
        foreach (var m in new[] { members[0], members[2], members[3] })
        {
            Assert.True(m.ActiveSelf);
            starts.Add(ChildIndexAt(spawner, m.GetComponent<WayPointNavigator>()!.CurrentWayPoint!.Transform.Position));
        }
        Assert.Equal(3, starts.Count);
        Assert.Equal(0, spawner.Losses);
        Assert.Empty(spawner.PoolContainerList);
    }

    [Fact]
    public void A_loss_reported_while_a_respawn_runs_waits_for_the_next_respawn()
    {
        LifeSpawner spawner = null!;
        using var host = Launch(() => spawner = Spawner(8, 3, Walker));
        host.Step(5);
        var members = Members(spawner);
        foreach (var m in members) Loose(m);
        host.RunFor(LifeSpawnerDelay);
        // Stops on the frame in which the first member is back, while the respawn is still under
        // way, so that the next loss falls into the middle of it.
        host.RunUntil(() => members[0].ActiveSelf, 1, "the first member back");
        Loose(members[0]);
        host.Step(6);

        Assert.True(members[1].ActiveSelf && members[2].ActiveSelf);
        Assert.False(members[0].ActiveSelf);
        // The new loss survives the clean-up of the running respawn: it is the single one counted
        // and pooled, and it waits for the next batch.
        Assert.Equal(1, spawner.Losses);
        Assert.Equal([members[0]], spawner.PoolContainerList);
    }

    /// <summary>
    /// Just short of the nine-second respawn, so that the wait after it catches the first member's
    /// return.
    /// </summary>
    private const double LifeSpawnerDelay = 8.95;

    [Fact]
    public void The_population_hides_beyond_its_distance_in_the_next_physics_step_and_comes_back_unchanged()
    {
        LifeSpawner spawner = null!;
        SceneObject player = null!;
        using var host = Launch(() =>
        {
            spawner = Spawner(4, 2, Walker);
            spawner.SpawnerDistance = 50f;
            var extra = new SceneObject("Extra");
            spawner.AdditionalObjects = extra;
            player = Player(new Vector3(0f, 0f, 5f));
        });
        host.Step(4);
        var member = Members(spawner)[0];
        // At 60 units the player is beyond the limit of 50, and later at 10 well inside it.
        // Members and additional objects are switched together.
        player.Transform.Position = new Vector3(0f, 0f, 60f);
        host.Step(2);
        Assert.False(spawner.SpawnerObject!.ActiveSelf);
        Assert.False(spawner.AdditionalObjects!.ActiveSelf);
        var where = member.Transform.Position;

        player.Transform.Position = new Vector3(0f, 0f, 10f);
        host.Step(2);
        Assert.True(spawner.SpawnerObject.ActiveSelf && spawner.AdditionalObjects.ActiveSelf);
        Assert.True(member.ActiveInHierarchy);
        // Less than a unit of movement shows that the member carried on from where it was hidden
        // and was not placed anew at a start point.
        Assert.True(Vector3.Distance(where, member.Transform.Position) < 1f);
    }

    /// <summary>
    /// Takes a snapshot in child order, so an index keeps meaning the same member even after
    /// another one is destroyed.
    /// </summary>
    private static SceneObject[] Members(LifeSpawner spawner)
    {
        var members = spawner.SpawnerObject!.Transform;
        var list = new SceneObject[members.ChildCount];
        for (int i = 0; i < list.Length; i++) list[i] = members.GetChild(i).SceneObject;
        return list;
    }

    /// <summary>What a member's death does to the spawner: it is put away and reported.</summary>
    private static void Loose(SceneObject member)
    {
        member.SetActive(false);
        // The way to the spawner leads through the member's LifeParent, so a member without that
        // link to its spawner could not report its loss.
        member.GetComponent<LifeParent>()!.MyParent!.GetComponent<LifeSpawner>()!.RegisterTrafficLoss(member.Transform);
    }
}
