/*
 * Tests calling a behaviour's methods by name after a delay: when the call falls due, how it is
 * cancelled, what outlives disabling, and which method a name resolves to. Start launches one
 * object and steps it a frame, so calls are armed between frames and first run on a later step.
 * Caller logs frame numbers, while the twins log which class's method ran. A frame lasts 1/60 s at
 * time scale 1.
 */
using Vaultline.Engine;
using Vaultline.Engine.Tests.Core;

namespace Vaultline.Engine.Tests.Timing;

public class InvokeTests
{
    private sealed class Caller : Behaviour
    {
        public readonly List<int> Calls = [];
        public void Ping() => Calls.Add(Time.FrameCount);
    }

    /// <summary>A shared base of twin behaviours that schedules its own private methods.</summary>
    private abstract class TwinBase : Behaviour
    {
        public readonly List<string> Calls = [];
        public void Begin() { Invoke("Tick", 0f); InvokeRepeating("Beat", 0f, 0.5f); }
        private void Tick() => Calls.Add("base Tick");
        private void Beat() => Calls.Add("base Beat");
    }

    private sealed class PlainTwin : TwinBase;

    private sealed class OwnTickTwin : TwinBase
    {
        /// <summary>
        /// Does not override the base's private method, which it cannot see; a lookup by name has
        /// to start at the runtime type to pick this one.
        /// </summary>
        private void Tick() => Calls.Add("own Tick");
    }

    private static (Hosting.TestHost, Caller) Start()
    {
        var host = Launch.One(_ => new SceneObject("C").AddComponent<Caller>());
        host.Step();
        return (host, SceneObject.FindFirst<Caller>()!);
    }

    /// <summary>
    /// A delay of 0.1 s is six frames of 1/60 s. Delays shorter than a frame, zero included, still
    /// wait for the next frame and do not run inside Invoke.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.01f, 1)]
    [InlineData(0.1f, 6)]
    [InlineData(1f, 60)]
    public void A_delayed_call_runs_on_the_first_frame_that_reaches_its_delay(float delay, int framesLater)
    {
        var (host, c) = Start();
        using var _ = host;
        int from = Time.FrameCount;
        c.Invoke(nameof(Caller.Ping), delay);
        Assert.True(c.IsInvoking(nameof(Caller.Ping)));
        host.Step(framesLater - 1);
        Assert.Empty(c.Calls);
        host.Step();
        Assert.Equal([from + framesLater], c.Calls);
        Assert.False(c.IsInvoking(nameof(Caller.Ping)));
    }

    [Fact]
    public void Several_pending_calls_of_one_name_and_cancel_by_name()
    {
        var (host, c) = Start();
        using var _ = host;
        c.Invoke(nameof(Caller.Ping), 0.1f);
        c.Invoke(nameof(Caller.Ping), 0.2f);
        // 0.15 s passes the first call at 0.1 s and leaves the one at 0.2 s pending for the
        // cancel.
        host.RunFor(0.15);
        Assert.Single(c.Calls);
        c.CancelInvoke(nameof(Caller.Ping));
        host.RunFor(0.5);
        Assert.Single(c.Calls);
    }

    [Fact]
    public void Repeating_calls_survive_deactivation_and_disabling_but_not_destruction()
    {
        var (host, c) = Start();
        using var _ = host;
        c.InvokeRepeating(nameof(Caller.Ping), 0.1f, 0.1f);
        c.Enabled = false;
        c.SceneObject.SetActive(false);
        // Calls fall due at 0.1, 0.2 and 0.3 s, so 0.35 s holds three.
        host.RunFor(0.35);
        Assert.Equal(3, c.Calls.Count);
        SceneObject.Destroy(c.SceneObject);
        host.RunFor(0.5);
        Assert.Equal(3, c.Calls.Count);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void Scaled_time_zero_holds_delayed_calls_and_unknown_names_are_logged()
    {
        var (host, c) = Start();
        using var _ = host;
        Time.TimeScale = 0f;
        c.Invoke(nameof(Caller.Ping), 0.1f);
        host.RunFor(1);
        Assert.Empty(c.Calls);
        Time.TimeScale = 1f;
        host.RunFor(0.2);
        Assert.Single(c.Calls);
        c.Invoke("Missing", 0f);
        Assert.True(Log.Contains("Missing"));
    }

    [Theory]
    [InlineData(typeof(PlainTwin), "base Tick")]
    [InlineData(typeof(OwnTickTwin), "own Tick")]
    public void A_call_by_name_finds_a_private_method_of_a_base_class_the_most_derived_first(Type twin, string tick)
    {
        using var host = Launch.One(_ => new SceneObject("T").AddComponent(twin));
        host.Step();
        var b = SceneObject.FindFirst<TwinBase>()!;
        b.Begin();
        host.Step();
        // Both calls are due on the same frame and run in the order Begin armed them.
        Assert.Equal([tick, "base Beat"], b.Calls);
        Assert.True(b.IsInvoking("Beat"));
        Assert.False(Log.Contains("has no parameterless method"));
    }
}
