/*
 * Exercises the template pool through a coin that is taken, altered, returned and taken again,
 * with physics running in the hosted world. The template pairs a build step with a reset step, and
 * the tests change exactly the things the reset restores. Returned copies may still have contacts
 * to end, so several tests step the host between a return and the next take. The last two tests
 * measure allocations once everything has been created.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Tests.PhysicsTests;
using Vaultline.Engine.Tests.Support;

namespace Vaultline.Engine.Tests.Core;

public class TemplatePoolTests
{
    /// <summary>What a copy carries: a speed its use changes, and a marker box its use adds.</summary>
    private sealed class Coin : Behaviour
    {
        public float Speed = 10f;
        /// <summary>
        /// Counts activations, which shows how often a reused copy has been switched on.
        /// </summary>
        public int Enables;
        public override void OnEnable() => Enables++;
    }

    /// <summary>
    /// The first delegate builds a copy and the second puts a used one back into its starting
    /// state. Whatever using a coin may change, here the name, speed and marker box, has to be
    /// restored in the second, or it would carry over to the next use.
    /// </summary>
    private static readonly Template CoinTemplate = new("Coin", root =>
    {
        root.Tag = "coin";
        root.AddComponent<SphereCollider>().IsTrigger = true;
        root.AddComponent<Coin>();
        var marker = root.AddComponent<BoxCollider>();
        marker.IsTrigger = true;
        marker.Enabled = false;
    }, root =>
    {
        root.Name = "Coin(Clone)";
        root.GetComponent<Coin>()!.Speed = 10f;
        root.GetComponent<BoxCollider>()!.Enabled = false;
    });

    /// <summary>Counts the exits it hears and returns every coin that leaves, as the runner's culling volume does.</summary>
    private sealed class Volume : Behaviour
    {
        /// <summary>
        /// Set after the scene is built, since the volume exists before the pool does.
        /// </summary>
        public TemplatePool? Pool;
        public int Exits;
        public override void OnTriggerExit(Collider other)
        {
            Exits++;
            Pool!.Return(other.SceneObject);
        }
    }

    [Fact]
    public void A_returned_copy_comes_back_reset_and_active()
    {
        using var host = World.Launch(() => { });
        var pool = new TemplatePool(CoinTemplate, 4);
        var first = pool.Take(new Vector3(1, 2, 3), Quaternion.Identity)!;
        host.Step();
        first.Name = "coinend";
        first.GetComponent<Coin>()!.Speed = 99f;
        first.GetComponent<BoxCollider>()!.Enabled = true;

        // The first return deactivates the copy and reports success; returning it again is refused
        // and must not count it as idle twice.
        Assert.True(pool.Return(first));
        Assert.False(first.ActiveSelf);
        Assert.False(pool.Return(first));
        // Only one copy exists although the pool may hold four, because copies are made when they
        // are needed.
        Assert.Equal((1, 1, 0), (pool.Count, pool.Idle, pool.InUse));

        host.Step(3);
        var again = pool.Take(new Vector3(0, 0, 50), Quaternion.Identity)!;
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(("Coin(Clone)", 10f, false), (again.Name, again.GetComponent<Coin>()!.Speed, again.GetComponent<BoxCollider>()!.Enabled));
        Assert.Equal(new Vector3(0, 0, 50), again.Transform.Position);
        // One activation for each take: the reused copy goes through OnEnable again.
        Assert.Equal(2, again.GetComponent<Coin>()!.Enables);
    }

    [Fact]
    public void A_copy_waits_for_the_exit_of_its_contacts_before_it_is_handed_out_again()
    {
        Volume? volume = null;
        using var host = World.Launch(() =>
        {
            volume = World.Box("Volume", Vector3.Zero, new Vector3(4, 4, 4), trigger: true).SceneObject.AddComponent<Volume>();
            volume.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
        });
        var pool = new TemplatePool(CoinTemplate, 8);
        volume!.Pool = pool;
        var coin = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        // Lets the volume register the coin as a contact before the coin is returned.
        host.Step(2);

        pool.Return(coin);
        // The coin is idle by now, but its exit hasn't been delivered yet. Handing it out at the
        // same spot could mix that old exit with the new use, so the pool must give another copy.
        var next = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        Assert.NotSame(coin, next);
        host.Step(3);

        // The exit of the old coin makes the volume return it a second time, which must do
        // nothing. The new coin at the same place stays active and is the only one in use.
        Assert.Equal(1, volume.Exits);
        Assert.True(next.ActiveInHierarchy);
        Assert.Equal(1, pool.InUse);
        Assert.Same(coin, pool.Take(new Vector3(0, 0, 40), Quaternion.Identity));
    }

    /// <summary>
    /// Both rows take three copies from a pool of size two. Grow makes a third and logs that the
    /// pool was full; Refuse returns null and logs no such message.
    /// </summary>
    [Theory]
    [InlineData(PoolFullPolicy.Grow, 3)]
    [InlineData(PoolFullPolicy.Refuse, 2)]
    public void A_full_pool_grows_or_refuses_by_its_policy(PoolFullPolicy policy, int made)
    {
        using var host = World.Launch(() => { });
        var pool = new TemplatePool(CoinTemplate, 2, policy);
        var taken = new[] { pool.Take(Vector3.Zero, Quaternion.Identity), pool.Take(Vector3.Zero, Quaternion.Identity), pool.Take(Vector3.Zero, Quaternion.Identity) };
        Assert.Equal(made, pool.Count);
        Assert.Equal(policy == PoolFullPolicy.Refuse, taken[2] == null);
        Assert.Equal(policy == PoolFullPolicy.Grow, Log.Entries.Any(e => e.Message.Contains("Pool of Coin is full at 2")));
    }

    [Fact]
    public void Destroyed_copies_leave_the_counts_and_release_destroys_what_no_pool_owns()
    {
        using var host = World.Launch(() => { });
        var pool = new TemplatePool(CoinTemplate, 4);
        pool.Prewarm(3);
        var taken = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        SceneObject.Destroy(taken);
        var stranger = new SceneObject("Stranger");
        TemplatePool.Release(stranger);
        host.Step();
        // One of the three prewarmed copies was taken and destroyed, so two remain and both are
        // idle. The stranger came from no pool, so Release destroyed it instead of storing it.
        Assert.Equal((2, 2), (pool.Count, pool.Idle));
        Assert.False(stranger.IsAlive());
    }

    [Fact]
    public void Taking_and_returning_a_warm_pool_allocates_nothing()
    {
        using var host = World.Launch(() => { });
        var pool = new TemplatePool(CoinTemplate, 64);
        pool.Prewarm(64);
        var held = new SceneObject[16];
        long bytes = Allocations.Quietest(() =>
        {
            // Takes 16 of the 64 copies in a round, which leaves spare ones while those just
            // released wait for their contacts to end.
            for (int i = 0; i < held.Length; i++) held[i] = pool.Take(new Vector3(i, 0, 0), Quaternion.Identity)!;
            for (int i = 0; i < held.Length; i++) TemplatePool.Release(held[i]);
            host.Step(2);
        }, 20);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Static_colliders_switched_off_and_on_come_back_without_new_bodies_and_still_answer_queries()
    {
        using var host = World.Launch(() => { });
        var boxes = new SceneObject[32];
        for (int i = 0; i < boxes.Length; i++) boxes[i] = World.Box("Crate", new Vector3(i * 2f, 0, 0)).SceneObject;
        host.Step(2);
        // Each change is followed by a frame of its own, so physics handles the boxes both as
        // removed and as present.
        long bytes = Allocations.Quietest(() =>
        {
            for (int i = 0; i < boxes.Length; i++) boxes[i].SetActive(false);
            host.Step();
            for (int i = 0; i < boxes.Length; i++) boxes[i].SetActive(true);
            host.Step();
        }, 20);
        Assert.Equal(0, bytes);
        // The ray points down at x = 10, where box 5 stands because the boxes are 2 apart. It runs
        // from y = 5 to y = -5 and so passes through the box.
        Assert.True(Physics.Raycast(new Vector3(10f, 5f, 0f), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal(boxes[5].GetComponent<BoxCollider>(), hit.Collider);
        boxes[5].SetActive(false);
        // No step comes between the switch and the query, so deactivating must take effect on
        // raycasts at once.
        Assert.False(Physics.Raycast(new Vector3(10f, 5f, 0f), -Vector3.UnitY, out _, 10f));
    }
}
