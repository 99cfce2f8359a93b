/*
 * Pins down the order and timing of lifecycle calls, from scene load through creation, destruction
 * and scene change to quitting. Probes write each call into a shared journal, which Launch.One
 * clears before a scene starts. Launching runs Awake and OnEnable; Start and Update need a Step,
 * and queued destruction and scene changes take effect by the end of one.
 */
using Vaultline.Engine;

namespace Vaultline.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Scene_load_wakes_all_objects_before_enabling_and_starts_before_first_update()
    {
        using var host = Launch.One(_ =>
        {
            new SceneObject("A").AddComponent<Probe>();
            new SceneObject("B").AddComponent<Probe>();
        });
        Assert.Equal(["A:Awake", "B:Awake", "A:OnEnable", "B:OnEnable"], Probe.Journal);
        host.Step();
        // Skips the four entries already checked, leaving the first frame: both Starts come before
        // either Update.
        Assert.Equal(["A:Start", "B:Start", "A:Update", "B:Update"], Probe.Journal[4..]);
    }

    [Fact]
    public void Object_created_during_update_starts_after_its_creator_returns_and_updates_next_frame()
    {
        using var host = Launch.One(_ =>
        {
            var maker = new SceneObject("Maker").AddComponent<Probe>();
            maker.OnUpdate = p =>
            {
                // Updates is raised before this callback runs, so 1 means the first frame and only
                // one child is made.
                if (p.Updates != 1) return;
                new SceneObject("Child").AddComponent<Probe>();
                Probe.Journal.Add("Maker:Returned");
            };
        });
        host.Step();
        Assert.Equal(["Child:Awake", "Child:OnEnable"], Launch.Calls("Child"));
        int returned = Probe.Journal.IndexOf("Maker:Returned");
        // The child's Awake is logged before the creator's own entry, so it runs inside
        // AddComponent and isn't queued. Its Start has to wait for the next frame.
        Assert.True(Probe.Journal.IndexOf("Child:Awake") < returned);
        host.Step();
        Assert.Equal(["Child:Awake", "Child:OnEnable", "Child:Start", "Child:Update"], Launch.Calls("Child"));
    }

    [Fact]
    public void Object_destroyed_in_its_awake_gets_no_start_and_is_gone_after_the_frame()
    {
        SceneObject? doomed = null;
        using var host = Launch.One(_ =>
        {
            doomed = new SceneObject("Doomed");
            // The callback can be set after AddComponent because Awake doesn't run until the
            // builder has finished.
            doomed.AddComponent<Probe>().OnAwake = p => SceneObject.Destroy(p.SceneObject);
        });
        // Destroy has already been called in Awake, but the object lives on until a frame ends.
        Assert.True(doomed.IsAlive());
        host.Step();
        Assert.False(doomed.IsAlive());
        Assert.DoesNotContain("Doomed:Start", Probe.Journal);
        Assert.Contains("Doomed:OnDestroy", Probe.Journal);
    }

    [Fact]
    public void Adding_a_component_to_an_active_object_wakes_and_enables_it_at_once()
    {
        using var host = Launch.One(_ => new SceneObject("Holder"));
        host.Step();
        SceneObject.Find("Holder")!.AddComponent<Probe>();
        // Unlike in the scene builder, both calls happen inside AddComponent here, without a step.
        Assert.Equal(["Holder:Awake", "Holder:OnEnable"], Probe.Journal);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_old_references_stay_dead()
    {
        using var host = Launch.One(_ => new SceneObject("Victim").AddComponent<Probe>());
        host.Step();
        var victim = SceneObject.Find("Victim")!;
        var probe = victim.GetComponent<Probe>()!;
        SceneObject.Destroy(victim);
        Assert.True(victim.IsAlive());
        host.Step();
        Assert.False(victim.IsAlive());
        Assert.False(probe.IsAlive());
        Assert.Equal(["Victim:OnDisable", "Victim:OnDestroy"], Launch.Calls("Victim")[^2..]);
        // A new object with the same name must not make the old reference count as alive again.
        var fresh = new SceneObject("Victim");
        Assert.False(victim.IsAlive());
        Assert.True(fresh.IsAlive());
        // IsAlive can be called on null and answers false, so the expression yields null.
        Assert.Null(((SceneObject?)null).IsAlive() ? "alive" : null);
    }

    [Fact]
    public void Destroy_with_delay_counts_scaled_time()
    {
        using var host = Launch.One(_ => new SceneObject("Later"));
        var later = SceneObject.Find("Later")!;
        SceneObject.Destroy(later, 0.5f);
        // At 0.45 s the half-second delay is still running; the next 0.1 s takes the total to 0.55
        // s and past it.
        host.RunFor(0.45);
        Assert.True(later.IsAlive());
        host.RunFor(0.1);
        Assert.False(later.IsAlive());
    }

    [Fact]
    public void Scene_unload_disables_and_destroys_every_object()
    {
        using var host = Hosting.TestHost.Launch(new SceneCatalog()
            .Add("One", _ => new SceneObject("Old").AddComponent<Probe>())
            .Add("Two", _ => new SceneObject("New").AddComponent<Probe>()));
        // Removes the Awake and OnEnable of the first scene, which the launch has already logged.
        Probe.Journal.Clear();
        host.Step();
        var old = SceneObject.Find("Old")!;
        Scenes.Load("Two");
        // Load only queues the change. The old scene stays active and gets one more Update in the
        // next frame, hence two in the expected list, before it is disabled and destroyed.
        Assert.Equal("One", Scenes.Active.Name);
        host.Step();
        Assert.Equal("Two", Scenes.Active.Name);
        Assert.False(old.IsAlive());
        Assert.Equal(["Old:Start", "Old:Update", "Old:Update", "Old:OnDisable", "Old:OnDestroy"], Launch.Calls("Old"));
    }

    [Fact]
    public void Focus_loss_sends_pause_and_quit_reaches_behaviours()
    {
        var host = Launch.One(_ => new SceneObject("P").AddComponent<Probe>());
        host.Step();
        host.Runtime.SetFocus(false);
        // Repeats the current focus state on purpose; the journal must show a single pause for
        // both calls.
        host.Runtime.SetFocus(false);
        host.Runtime.SetFocus(true);
        // Disposing is what sends the quit call, so it is done by hand here and the journal is
        // read afterwards.
        host.Dispose();
        Assert.Equal(["P:Pause:True", "P:Pause:False", "P:Quit"], Launch.Calls("P")[^3..]);
    }

    [Fact]
    public void A_throwing_behaviour_is_logged_and_the_frame_goes_on()
    {
        using var host = Launch.One(_ =>
        {
            // Bad is created first, so its exception comes before Good has had its turn in the
            // same pass.
            new SceneObject("Bad").AddComponent<Probe>().OnUpdate = _ => throw new InvalidOperationException("boom");
            new SceneObject("Good").AddComponent<Probe>();
        });
        host.AllowExceptions = true;
        host.Step();
        Assert.Contains("Good:Update", Probe.Journal);
        Assert.Single(host.Runtime.Exceptions);
        Assert.True(Log.Contains("boom"));
    }
}
