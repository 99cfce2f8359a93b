/*
 * Drives the relays through time, physics and direct calls, and checks which events come out, in
 * what order and when. A typical test builds the scene, attaches listeners with Record, then runs
 * the host and compares the list that Record fills. Two clocks are in play: the relays count their
 * delays in scaled time, while Record stamps firings in unscaled time, which makes the effect of
 * the time scale visible. TriggerZone, Walker and WalkThrough supply the trigger set-up. The level
 * operations are judged by pending calls, active flags and the time scale instead.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Core.SceneUtils;

namespace Vaultline.Game.Tests.Core.SceneUtils;

/// <summary>The wiring relays level designers place: delays in scaled time, tag filters, and the level operations.</summary>
public class RelayTests
{
    /// <summary>
    /// The disable delay starts when the enable event fires, so Disable is due at 1 + 2 = 3 scaled
    /// seconds. At half speed the same delays take 2 and 6 real seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0, 3.0)]
    [InlineData(0.5f, 2.0, 6.0)]
    public void DelayedRelayFiresEnableThenDisableOnScaledTime(float timeScale, double enableAt, double disableAt)
    {
        wait relay = null!;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            relay = CoreScenes.Add<wait>("Relay");
            relay.OnEnabledelay = 1f;
            relay.DisableTime = 2f;
        });
        Time.TimeScale = timeScale;
        var fired = Record(("Enable", relay.Enable), ("Disable", relay.Disable));

        // The extra half second puts the last event inside the run and would also catch a repeated
        // firing. Rounding to a tenth hides the length of a single frame.
        host.RunFor(disableAt + 0.5);

        Assert.Equal(2, fired.Count);
        Assert.Equal(("Enable", enableAt), (fired[0].Event, Math.Round(fired[0].At, 1)));
        Assert.Equal(("Disable", disableAt), (fired[1].Event, Math.Round(fired[1].At, 1)));
    }

    [Fact]
    public void DelayedRelayWaitsForeverWhileTheGameIsPaused()
    {
        wait relay = null!;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            relay = CoreScenes.Add<wait>("Relay");
            relay.OnEnabledelay = 1f;
            relay.DisableTime = 10f;
        });
        // The pause is set before the first frame, so five real seconds add nothing to the scaled
        // delay.
        Time.TimeScale = 0f;
        var fired = Record(("Enable", relay.Enable), ("Disable", relay.Disable));

        host.RunFor(5);
        Assert.Empty(fired);

        Time.TimeScale = 1f;
        // 1.1 seconds pass the enable delay of 1, while the disable time of 10 keeps the other
        // event out, so the single entry is Enable.
        host.RunFor(1.1);
        Assert.Single(fired);
    }

    [Fact]
    public void DisablingSchedulesTheDisableEventAndCancelsNothing()
    {
        wait relay = null!;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            relay = CoreScenes.Add<wait>("Relay");
            relay.OnEnabledelay = 3f;
            relay.DisableTime = 1f;
        });
        var fired = Record(("Enable", relay.Enable), ("Disable", relay.Disable));
        host.RunFor(0.5);

        // Deactivated at 0.5, the relay fires Disable one second later, at 1.5. The enable call
        // due at 3.0 is still pending and fires although the object is inactive.
        relay.SceneObject.SetActive(false);
        host.RunFor(3);

        Assert.Equal(["Disable", "Enable"], fired.ConvertAll(f => f.Event));
        Assert.Equal(1.5, Math.Round(fired[0].At, 1));
        Assert.Equal(3.0, Math.Round(fired[1].At, 1));
    }

    [Fact]
    public void DelayedRelayPassesAnyTriggerOnAfterItsDelay()
    {
        wait relay = null!;
        SceneObject crate = null!;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            relay = TriggerZone<wait>();
            relay.TriggerDelay = 0.5f;
            crate = Walker("Untagged");
        });
        var fired = Record(("TriggerEnter", relay.TriggerEnter));
        // One frame runs with the crate outside the zone, so that the jump to the origin counts as
        // an entry.
        host.Step();

        crate.Transform.Position = Vector3.Zero;
        // The two runs bracket the delay of 0.5: nothing after 0.4 seconds, one event after 0.6.
        host.RunFor(0.4);
        Assert.Empty(fired);
        host.RunFor(0.2);
        Assert.Single(fired);
    }

    /// <summary>
    /// The relay's tag field is set to Enemy. A walker with that tag fires both events, Player is
    /// accepted on entry but not on exit, and a tag that is neither fires nothing.
    /// </summary>
    [Theory]
    [InlineData("Player", "OnEnter")]
    [InlineData("Enemy", "OnEnter OnExit")]
    [InlineData("Civilian", "")]
    public void EventManagerCountsTheSecondTagOnlyOnEntry(string walkerTag, string expected)
    {
        General_Event_Manager relay = null!;
        SceneObject walker = null!;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            relay = TriggerZone<General_Event_Manager>();
            relay.tag = "Enemy";
            walker = Walker(walkerTag);
        });
        var fired = Record(("OnEnter", relay.OnEnter), ("OnExit", relay.OnExit));

        WalkThrough(host, walker);

        Assert.Equal(expected, string.Join(' ', fired.ConvertAll(f => f.Event)));
    }

    /// <summary>
    /// No tag is configured on the relay, so the rows show its default filter, Player, and that the
    /// comparison is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Player", true)]
    [InlineData("player", false)]
    public void GeneralRelaysTriggersOfItsTagOnly(string walkerTag, bool relayed)
    {
        General relay = null!;
        SceneObject walker = null!;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            relay = TriggerZone<General>();
            walker = Walker(walkerTag);
        });
        var fired = Record(("TriggerEnter", relay.TriggerEnter), ("TriggerStay", relay.TriggerStay), ("TriggerExit", relay.TriggerExit));

        WalkThrough(host, walker);

        var events = fired.ConvertAll(f => f.Event);
        if (!relayed)
        {
            Assert.Empty(events);
            return;
        }
        // The number of stay events depends on how many frames the walker spends inside, so the
        // test fixes the first and last events and merely asks for a stay among them.
        Assert.Equal("TriggerEnter", events[0]);
        Assert.Equal("TriggerExit", events[^1]);
        Assert.Contains("TriggerStay", events);
    }

    [Theory]
    [InlineData("Player", "CollisionEnter")]
    [InlineData("Enemy", "")]
    public void GeneralRelaysCollisionsOfItsTagOnly(string floorTag, string expected)
    {
        General relay = null!;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            // The relay sits on the falling crate, so the tag that matters is that of the floor it
            // lands on.
            var floor = new SceneObject("Floor") { Tag = floorTag };
            floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
            relay = CoreScenes.Add<General>("Crate");
            relay.Transform.Position = new Vector3(0f, 3f, 0f);
            relay.SceneObject.AddComponent<BoxCollider>();
            relay.SceneObject.AddComponent<Rigidbody>();
        });
        var fired = Record(("CollisionEnter", relay.CollisionEnter));

        host.RunFor(2);

        // Comparing the first firing alone keeps the test independent of how often the crate
        // touches the floor again.
        Assert.Equal(expected, fired.Count > 0 ? fired[0].Event : "");
    }

    [Fact]
    public void LevelFailedWithTimeOnlySchedulesItsTwoCalls()
    {
        General_Event_Manager relay = null!;
        using var host = CoreScenes.LaunchOne(_ => relay = CoreScenes.Add<General_Event_Manager>("Level Events"));
        host.Step();

        relay.LevelFailedWithTime();
        host.RunFor(2.9);
        // The times bracket the two calls: LevelFail goes out between 2.9 and 3.1 seconds, faill
        // between 3.1 and 5.2. The names are strings, so the compiler will not notice a rename.
        Assert.True(relay.IsInvoking("LevelFail"));

        host.RunFor(0.2);
        Assert.False(relay.IsInvoking("LevelFail"));
        Assert.True(relay.IsInvoking("faill"));

        host.RunFor(2.1);
        Assert.False(relay.IsInvoking());
        // Once both calls have run, the relay is still active and the time scale still 1: they
        // neither hide it nor pause the game.
        Assert.True(relay.SceneObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void CompleteLevelHidesTheRelayAndTheLevel()
    {
        General_Event_Manager relay = null!;
        SceneObject level = null!;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            // The relay is given no reference to this object and has to find it in the scene. Both
            // are inactive as soon as CompleteLevel returns, without another frame.
            level = new SceneObject("Level 3") { Tag = "levell" };
            relay = CoreScenes.Add<General_Event_Manager>("Finish");
        });
        host.Step();

        relay.CompleteLevel();

        Assert.False(relay.SceneObject.ActiveSelf);
        Assert.False(level.ActiveSelf);
    }

    [Fact]
    public void SetTimeScalePausesAndResumesTheGame()
    {
        General_Event_Manager relay = null!;
        using var host = CoreScenes.LaunchOne(_ => relay = CoreScenes.Add<General_Event_Manager>("Level Events"));

        relay.SetTimeScale(0f);
        Assert.Equal(0f, Time.TimeScale);
        relay.SetTimeScale(1f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void StartingDelayShowsItsObjectThreeSecondsIn()
    {
        SceneObject hint = null!;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            hint = new SceneObject("Hint");
            // The hint is hidden while the scene is built, and the delay sits on a separate active
            // object. The delay itself is not configured here: 2.9 and 3.1 seconds bracket the
            // component's own three.
            hint.SetActive(false);
            CoreScenes.Add<StartingDelay>("Delay").startingObject = hint;
        });

        host.RunFor(2.9);
        Assert.False(hint.ActiveSelf);
        host.RunFor(0.2);
        Assert.True(hint.ActiveSelf);
    }

    /// <summary>A trigger box of 2 units at the origin carrying the relay.</summary>
    private static T TriggerZone<T>() where T : Behaviour, new()
    {
        var relay = CoreScenes.Add<T>("Zone");
        var box = relay.SceneObject.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 2f, 2f);
        return relay;
    }

    /// <summary>A kinematic body that the test walks along x, starting left of the zone.</summary>
    private static SceneObject Walker(string tag)
    {
        var walker = new SceneObject("Walker") { Tag = tag };
        walker.Transform.Position = new Vector3(-5f, 0f, 0f);
        walker.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var body = walker.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the body stays on the x axis where the test puts it
        // instead of falling between frames.
        body.IsKinematic = true;
        body.UseGravity = false;
        return walker;
    }

    /// <summary>Moves the walker from x = -5 to x = 5 through the zone, a tenth of a unit a frame.</summary>
    private static void WalkThrough(TestHost host, SceneObject walker)
    {
        // 100 steps of 0.1 cover the 10 units. The zone reaches 1 unit from the origin and the
        // walker 0.25 from its centre, so they overlap while x is between -1.25 and 1.25, about 25
        // frames.
        for (int i = 0; i < 100; i++)
        {
            walker.Transform.Position += new Vector3(0.1f, 0f, 0f);
            host.Step();
        }
        // A few frames with the walker standing outside leave time for the exit to be reported
        // before the caller reads its list.
        host.Step(3);
    }

    /// <summary>Records each firing of the named events with the real time since launch.</summary>
    private static List<(string Event, double At)> Record(params (string Name, WiredEvent Event)[] events)
    {
        var fired = new List<(string, double)>();
        // The returned list is live: it is empty now and grows as events fire, so Record has to be
        // called before the host runs. Every listener captures its own name, because the loop
        // variables are new in each pass.
        foreach (var (name, e) in events) e.AddListener(() => fired.Add((name, Time.UnscaledElapsed)));
        return fired;
    }
}
