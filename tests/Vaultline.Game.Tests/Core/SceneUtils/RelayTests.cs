using Vaultline.Engine;
using Vaultline.Game.Core.SceneUtils;

namespace Vaultline.Game.Tests.Core.SceneUtils;

/// <summary>The wiring relays level designers place: delays in scaled time, tag filters, and the level operations.</summary>
public class RelayTests
{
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
        Time.TimeScale = 0f;
        var fired = Record(("Enable", relay.Enable), ("Disable", relay.Disable));

        host.RunFor(5);
        Assert.Empty(fired);

        Time.TimeScale = 1f;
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
        using var host = CoreScenes.LaunchOne(_ =>
        {
            relay = CoreScenes.Add<wait>("Relay");
            relay.TriggerDelay = 0.5f;
        });
        var fired = Record(("TriggerEnter", relay.TriggerEnter));
        host.Step();

        relay.OnTriggerEnter(Collider("Crate", "Untagged"));
        host.RunFor(0.4);
        Assert.Empty(fired);
        host.RunFor(0.2);
        Assert.Single(fired);
    }

    [Theory]
    [InlineData("Player", "OnEnter")]
    [InlineData("Enemy", "OnEnter OnExit")]
    [InlineData("Civilian", "")]
    public void EventManagerCountsTheSecondTagOnlyOnEntry(string otherTag, string expected)
    {
        General_Event_Manager relay = null!;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            relay = CoreScenes.Add<General_Event_Manager>("Zone");
            relay.tag = "Enemy";
        });
        var fired = Record(("OnEnter", relay.OnEnter), ("OnExit", relay.OnExit));
        host.Step();
        var other = Collider("Other", otherTag);

        relay.OnTriggerEnter(other);
        relay.OnTriggerExit(other);

        Assert.Equal(expected, string.Join(' ', fired.ConvertAll(f => f.Event)));
    }

    [Theory]
    [InlineData("Player", "TriggerEnter TriggerStay TriggerExit")]
    [InlineData("player", "")]
    public void GeneralRelaysTriggersOfItsTagOnly(string otherTag, string expected)
    {
        General relay = null!;
        using var host = CoreScenes.LaunchOne(_ => relay = CoreScenes.Add<General>("Zone"));
        var fired = Record(("TriggerEnter", relay.TriggerEnter), ("TriggerStay", relay.TriggerStay), ("TriggerExit", relay.TriggerExit));
        host.Step();
        var other = Collider("Other", otherTag);

        relay.OnTriggerEnter(other);
        relay.OnTriggerStay(other);
        relay.OnTriggerExit(other);

        Assert.Equal(expected, string.Join(' ', fired.ConvertAll(f => f.Event)));
    }

    [Fact]
    public void LevelFailedWithTimeOnlySchedulesItsTwoCalls()
    {
        General_Event_Manager relay = null!;
        using var host = CoreScenes.LaunchOne(_ => relay = CoreScenes.Add<General_Event_Manager>("Level Events"));
        host.Step();

        relay.LevelFailedWithTime();
        host.RunFor(2.9);
        Assert.True(relay.IsInvoking("LevelFail"));

        host.RunFor(0.2);
        Assert.False(relay.IsInvoking("LevelFail"));
        Assert.True(relay.IsInvoking("faill"));

        host.RunFor(2.1);
        Assert.False(relay.IsInvoking());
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
            hint.SetActive(false);
            CoreScenes.Add<StartingDelay>("Delay").startingObject = hint;
        });

        host.RunFor(2.9);
        Assert.False(hint.ActiveSelf);
        host.RunFor(0.2);
        Assert.True(hint.ActiveSelf);
    }

    private static Collider Collider(string name, string tag) =>
        new SceneObject(name) { Tag = tag }.AddComponent<BoxCollider>();

    /// <summary>Records each firing of the named events with the real time since launch.</summary>
    private static List<(string Event, double At)> Record(params (string Name, WiredEvent Event)[] events)
    {
        var fired = new List<(string, double)>();
        foreach (var (name, e) in events) e.AddListener(() => fired.Add((name, Time.UnscaledElapsed)));
        return fired;
    }
}
