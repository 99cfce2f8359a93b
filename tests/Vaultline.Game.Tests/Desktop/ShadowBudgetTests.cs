/*
 * Feeds ShadowBudget made-up frame times and checks when it reports that a scene runs too slowly
 * for its shadow map. No clock or window is involved: Play passes the same duration for a run of
 * frames and tells whether any of them tipped the budget.
 */
using Vaultline.Desktop;

namespace Vaultline.Game.Tests.Desktop;

public class ShadowBudgetTests
{
    private static bool Play(ShadowBudget budget, object scene, int frames, double seconds)
    {
        bool tipped = false;
        // The non-short-circuit |= hands every frame to the budget, even after one has tipped it.
        for (int i = 0; i < frames; i++) tipped |= budget.FrameStarted(scene, seconds);
        return tipped;
    }

    [Theory]
    [InlineData(0, 1.0 / 120, false)]
    [InlineData(0, 1.0 / 60, true)]
    [InlineData(60, 1.0 / 60, false)]
    [InlineData(60, 1.0 / 45, true)]
    public void The_map_is_given_up_when_a_scenes_first_measured_frames_run_slower_than_the_budget(int cap, double frameSeconds, bool exceeded)
    {
        var budget = new ShadowBudget(cap);
        // With a cap of 60, frames of 1/60 s pass and frames of 1/45 s fail with a measured rate
        // of 45; with a cap of 0, 1/60 s already fails.
        Assert.Equal(exceeded, Play(budget, "GP", 1 + ShadowBudget.SettlingFrames + ShadowBudget.MeasuredFrames, frameSeconds));
        Assert.Equal(exceeded, budget.Exceeded);
        if (exceeded) Assert.Equal(1.0 / frameSeconds, budget.MeasuredRate, 3);
    }

    [Fact]
    public void The_loads_frames_do_not_count_and_each_scene_is_measured_once_at_its_start()
    {
        var budget = new ShadowBudget(0);
        // Half-second frames would fail any measurement, so passing shows that the first frame and
        // the settling ones are left out.
        Play(budget, "BK", 1 + ShadowBudget.SettlingFrames, 0.5);
        Play(budget, "BK", ShadowBudget.MeasuredFrames, 1.0 / 120);
        Assert.False(Play(budget, "BK", 500, 1.0 / 30));
        Assert.False(budget.Exceeded);

        Assert.True(Play(budget, "GP", 1 + ShadowBudget.SettlingFrames + ShadowBudget.MeasuredFrames, 1.0 / 30));
        // Once exceeded, the budget reports no second tip, but Exceeded stays true.
        Assert.False(Play(budget, "mainlv", 500, 1.0 / 30));
        Assert.True(budget.Exceeded);
    }
}
