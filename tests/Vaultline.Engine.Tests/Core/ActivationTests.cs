/*
 * Covers what switching objects and behaviours on and off does to their callbacks, and what
 * reparenting does to their poses. Most tests build a scene through Launch.One, step some frames,
 * toggle a state and then read the order of calls from Probe.Journal. Counter stands in where only
 * the number of updates matters.
 */
using Vaultline.Engine;

namespace Vaultline.Engine.Tests.Core;

public class ActivationTests
{
    private sealed class Counter : Behaviour
    {
        public int Ticks;
        public override void Update() => Ticks++;
    }

    [Fact]
    public void Setting_the_same_active_state_does_nothing()
    {
        using var host = Launch.One(_ => new SceneObject("A").AddComponent<Probe>());
        host.Step();
        var a = SceneObject.Find("A")!;
        // Drops the entries from waking up, so the journal holds only what the four calls below
        // cause. The first and third repeat the current state and add nothing.
        Probe.Journal.Clear();
        a.SetActive(true);
        a.SetActive(false);
        a.SetActive(false);
        a.SetActive(true);
        Assert.Equal(["A:OnDisable", "A:OnEnable"], Probe.Journal);
    }

    [Fact]
    public void Inactive_parent_freezes_children_without_losing_their_state()
    {
        Counter? child = null;
        using var host = Launch.One(_ =>
        {
            var parent = new SceneObject("Parent");
            var c = new SceneObject("Child");
            c.SetParent(parent);
            child = c.AddComponent<Counter>();
        });
        host.Step(3);
        var parentObj = SceneObject.Find("Parent")!;
        parentObj.SetActive(false);
        // The child keeps its own flag; only the state that takes its parents into account turns
        // false.
        Assert.True(child!.SceneObject.ActiveSelf);
        Assert.False(child.SceneObject.ActiveInHierarchy);
        host.Step(5);
        // The count stays at 3 through five frozen frames and goes on to 5 after two more, so the
        // component was kept and not rebuilt.
        Assert.Equal(3, child.Ticks);
        parentObj.SetActive(true);
        host.Step(2);
        Assert.Equal(5, child.Ticks);
    }

    [Fact]
    public void An_object_built_inactive_wakes_only_when_activated()
    {
        using var host = Launch.One(_ =>
        {
            var sleeper = new SceneObject("Sleeper");
            sleeper.AddComponent<Probe>();
            // Scene objects wake only after the builder returns, so switching off here comes in
            // time to hold back Awake.
            sleeper.SetActive(false);
        });
        host.Step();
        Assert.Empty(Probe.Journal);
        var sleeper = host.Runtime.ActiveScene.RootObjects[0];
        sleeper.SetActive(true);
        // Awake and OnEnable run inside the SetActive call, while Start waits for the next frame.
        Assert.Equal(["Sleeper:Awake", "Sleeper:OnEnable"], Probe.Journal);
        host.Step();
        Assert.Equal("Sleeper:Start", Probe.Journal[2]);
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_updates_and_reenabling_does_not_start_again()
    {
        using var host = Launch.One(_ => new SceneObject("A").AddComponent<Probe>());
        host.Step();
        var probe = SceneObject.Find("A")!.GetComponent<Probe>()!;
        probe.Enabled = false;
        host.Step(2);
        probe.Enabled = true;
        host.Step();
        // The two disabled frames leave no Update, and Start appears once even though OnEnable
        // runs twice.
        Assert.Equal(["A:Awake", "A:OnEnable", "A:Start", "A:Update", "A:OnDisable", "A:OnEnable", "A:Update"], Probe.Journal);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to()
    {
        using var host = Launch.One(_ =>
        {
            var p = new SceneObject("P");
            // The parent is moved and turned before the children join, so keeping a world pose and
            // keeping a local one give different results.
            p.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
            p.Transform.Rotation = Euler.ToQuaternion(0, 90, 0);
            var c = new SceneObject("C");
            c.Transform.Position = new System.Numerics.Vector3(10, 0, 5);
            c.SetParent(p);
            var d = new SceneObject("D");
            d.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, 1);
            d.SetParent(p, worldPositionStays: false);
        });
        var c = SceneObject.Find("C")!.Transform;
        var d = SceneObject.Find("D")!.Transform;
        AssertNear(new(10, 0, 5), c.Position);
        // D keeps its local offset (0, 0, 1). The parent's 90 degree yaw turns that into +X, and
        // its position adds 10, giving (11, 0, 0). C keeps the world position it had before.
        AssertNear(new(11, 0, 0), d.Position);
        Assert.Equal("P/C", "P/" + SceneObject.Find("P/C")!.Name);
        Assert.Same(c.Root, d.Root);
    }

    /// <summary>
    /// Allows for the rounding that a pose picks up on its way through the parent's rotation.
    /// </summary>
    private static void AssertNear(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual) =>
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
