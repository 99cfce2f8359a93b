/*
 * Tests how the pass over delayed calls copes with changes made by the very calls it runs. Start
 * launches a host with several Caller objects, the test arms their methods by name, and each host
 * step then runs one pass. The calls log into lists, mostly with the frame number, so the asserts
 * can tell which pass ran them. Frames last 1/60 s.
 */
using Vaultline.Engine;
using Vaultline.Engine.Tests.Core;

namespace Vaultline.Engine.Tests.Timing;

/// <summary>Delayed-call records that grow while the pass walks them, and calls that throw in the middle of the pass.</summary>
public class InvokeRecordTests
{
    private sealed class Caller : Behaviour
    {
        public readonly List<string> Calls = [];
        public int Spawn;
        public int Counted;
        public Caller? Victim;

        /// <summary>Arms <see cref="Spawn"/> calls of <see cref="Count"/>, cancels the victim's ping, and arms itself again.</summary>
        public void Grow()
        {
            Calls.Add("grow@" + Time.FrameCount);
            for (int i = 0; i < Spawn; i++) Invoke(nameof(Count), 0f);
            // Runs before the victim's ping is reached in the same pass, so the cancel has to take
            // effect on a call that is already due.
            Victim?.CancelInvoke(nameof(Ping));
            Invoke(nameof(Grow), 0.04f);
        }

        public void Count() => Counted++;
        public void Ping() => Calls.Add("ping@" + Time.FrameCount);

        public void Boom()
        {
            Calls.Add("boom@" + Time.FrameCount);
            throw new InvalidOperationException("call boom");
        }
    }

    /// <summary>
    /// Steps one frame, then looks the callers up by name and returns them in index order. The host
    /// passes to the test, which must dispose it.
    /// </summary>
    private static (Hosting.TestHost, Caller[]) Start(int callers)
    {
        var host = Launch.One(_ =>
        {
            for (int i = 0; i < callers; i++) new SceneObject("C" + i).AddComponent<Caller>();
        });
        host.Step();
        var all = new Caller[callers];
        for (int i = 0; i < callers; i++) all[i] = SceneObject.Find("C" + i)!.GetComponent<Caller>()!;
        return (host, all);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(200)]
    [InlineData(1000)]
    public void Calls_armed_by_the_pass_wait_for_the_next_one_however_far_the_records_grow(int count)
    {
        var (host, c) = Start(2);
        using var _ = host;
        var (grower, victim) = (c[0], c[1]);
        grower.Spawn = count;
        grower.Victim = victim;
        grower.Invoke(nameof(Caller.Grow), 0f);
        victim.Invoke(nameof(Caller.Ping), 0f);
        int f = Time.FrameCount;
        host.Step();
        Assert.Equal(["grow@" + (f + 1)], grower.Calls);
        Assert.Empty(victim.Calls);
        Assert.Equal(0, grower.Counted);
        host.Step();
        Assert.Equal(count, grower.Counted);
        host.Step(2);
        // Grow re-arms itself at f+1 for 0.04 s, which is 2.4 frames, so it comes due on the third
        // frame after, f+4. The calls armed by this second run are still pending, hence Counted
        // stays at count.
        Assert.Equal(["grow@" + (f + 1), "grow@" + (f + 4)], grower.Calls);
        Assert.Equal(count, grower.Counted);
        Assert.False(victim.IsInvoking());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void A_throwing_call_is_reported_and_the_pass_goes_on(int position, bool repeating)
    {
        var (host, c) = Start(3);
        using var _ = host;
        host.AllowExceptions = true;
        for (int i = 0; i < c.Length; i++)
        {
            if (i != position) c[i].InvokeRepeating(nameof(Caller.Ping), 0f, 0.01f);
            else if (repeating) c[i].InvokeRepeating(nameof(Caller.Boom), 0f, 0.01f);
            else c[i].Invoke(nameof(Caller.Boom), 0f);
        }
        host.Step(2);
        // The 0.01 s interval is shorter than a frame, yet a repeating call runs once per pass:
        // two steps give two booms, or one if Boom was armed with Invoke.
        int booms = repeating ? 2 : 1;
        Assert.Equal(booms, host.Runtime.Exceptions.Count);
        Assert.All(host.Runtime.Exceptions, e => Assert.StartsWith($"Invoke Boom of C{position}", e));
        Assert.Equal(repeating, c[position].IsInvoking());
        for (int i = 0; i < c.Length; i++) Assert.Equal(i == position ? booms : 2, c[i].Calls.Count);
    }
}
