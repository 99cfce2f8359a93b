/*
 * Changes the set of updating behaviours while an update pass is running, and makes some of them
 * throw in the middle of it. Start builds numbered tickers, gets their first frame over and zeroes
 * their counts. Every expected number of ticks therefore counts from the step that follows.
 */
using Vaultline.Engine;

namespace Vaultline.Engine.Tests.Core;

/// <summary>A phase list that grows while its pass walks it, and behaviours that throw in the middle of the pass.</summary>
public class PhaseListTests
{
    private sealed class Ticker : Behaviour
    {
        public int Ticks;
        public Action? OnTick;
        public bool Throws;

        public override void Update()
        {
            // Counts before the callback and the throw, so a ticker that throws still shows that
            // its update was reached.
            Ticks++;
            OnTick?.Invoke();
            if (Throws) throw new InvalidOperationException("update boom");
        }
    }

    private static (Hosting.TestHost, Ticker[]) Start(int tickers)
    {
        var host = Launch.One(_ =>
        {
            for (int i = 0; i < tickers; i++) new SceneObject("T" + i).AddComponent<Ticker>();
        });
        // The first step brings Start and the first Update, whose ticks are wiped below. The array
        // follows the numbers in the names, so index i is the ticker called T followed by i.
        host.Step();
        var all = new Ticker[tickers];
        for (int i = 0; i < tickers; i++) all[i] = SceneObject.Find("T" + i)!.GetComponent<Ticker>()!;
        foreach (var t in all) t.Ticks = 0;
        return (host, all);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    [InlineData(1000)]
    public void Behaviours_that_join_during_the_pass_first_update_in_the_next_however_far_the_list_grows(int count)
    {
        var (host, t) = Start(2 + count);
        using var _ = host;
        var (first, later, sleepers) = (t[0], t[1], t[2..]);
        foreach (var s in sleepers) s.Enabled = false;
        first.OnTick = () =>
        {
            // Clears itself to run only once; the second step would otherwise repeat the switches.
            first.OnTick = null;
            foreach (var s in sleepers) s.Enabled = true;
            // Later comes after first in the pass and hasn't been reached yet, so disabling it now
            // must already cost it this frame's update.
            later.Enabled = false;
        };
        host.Step();
        Assert.Equal((1, 0), (first.Ticks, later.Ticks));
        // The sleepers joined while the pass was running, so they sit this one out and tick once
        // in the next, whether there are 1 or 1000.
        Assert.All(sleepers, s => Assert.Equal(0, s.Ticks));
        host.Step();
        Assert.Equal((2, 0), (first.Ticks, later.Ticks));
        Assert.All(sleepers, s => Assert.Equal(1, s.Ticks));
    }

    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 1 })]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 0, 2 })]
    public void A_throwing_behaviour_is_reported_by_name_and_every_other_one_updates_once(int[] throwers)
    {
        var (host, t) = Start(3);
        using var _ = host;
        host.AllowExceptions = true;
        foreach (int i in throwers) t[i].Throws = true;
        host.Step();
        Assert.All(t, x => Assert.Equal(1, x.Ticks));
        // Compares the text before the first colon. Throwers 0 and 2 must give "Update of T0
        // (Ticker)" and then "Update of T2 (Ticker)", in update order.
        Assert.Equal(throwers.Select(i => $"Update of T{i} (Ticker)"), host.Runtime.Exceptions.Select(e => e[..e.IndexOf(':')]));
    }
}
