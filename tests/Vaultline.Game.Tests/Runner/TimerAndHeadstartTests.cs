/*
 * Tests the magnet's timer on the bare RunnerStage and the headstart offer in the full runner
 * scene. The timer tests start the UImanager routine directly instead of placing a pickup, so the
 * waiting time counts from a known moment. The headstart tests begin in WithHeadstarts, which
 * stops at the slow start, before the offer has run out.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Ui;
using Vaultline.Game.Tests.Support;

namespace Vaultline.Game.Tests.Runner;

/// <summary>Power-up timers by upgrade level and their restart, and the headstart offered at a run start.</summary>
public class TimerAndHeadstartTests
{
    [Theory]
    [InlineData(0, 100)]
    [InlineData(3, 190)]
    [InlineData(5, 250)]
    public void The_magnet_lasts_ten_seconds_and_three_more_a_level(int level, int ticks)
    {
        using var host = RunnerStage.Launch();
        host.RunStarted();
        // The level is saved before the routine starts, as it sets the timer's length.
        managerdata.manager!.SaveDataItemMagnet(level);
        var ui = UImanager.uimanager!;
        ui.StartRoutine(ui.delayslideritemhut(0));
        Assert.Equal(ticks, ui.timeriteamhut!.MaxValue);
        // A tick is 0.1 s, so level 3 gives 100 + 3 * 30 = 190 ticks or 19 s. The flag is checked
        // at 18.85 s and again at 19.15 s.
        host.RunFor(ticks * 0.1 - 0.15);
        Assert.True(Manageritem.hutcoin);
        host.RunFor(0.3);
        Assert.False(Manageritem.hutcoin);
        Assert.Equal(ticks, ui.timeriteamhut.Value);
        Assert.False(ui.panelsliderhut!.ActiveSelf);
    }

    [Fact]
    public void A_second_magnet_ends_the_running_timer_at_its_next_tick_and_starts_a_fresh_one_0_2_s_later()
    {
        using var host = RunnerStage.Launch();
        host.RunStarted();
        var ui = UImanager.uimanager!;
        ui.StartRoutine(ui.delayslideritemhut(0));
        host.RunFor(5);
        ui.StartRoutine(ui.delayslideritemhut(0));
        // The flag drops within the second StartRoutine call, before any step.
        Assert.False(Manageritem.hutcoin);
        host.RunFor(0.25);
        Assert.True(Manageritem.hutcoin);
        Assert.InRange(ui.timeriteamhut!.Value, 1f, 2f);
        Assert.True(Playermuving.player!.magnet!.ActiveSelf);
        // This is 9.95 s into the second timer and well past the first one's end, so the old timer
        // must not have cleared the flag.
        host.RunFor(9.7);
        Assert.True(Manageritem.hutcoin);
    }

    private static TestHost WithHeadstarts(int owned)
    {
        var host = GameHost.Launch(startScene: RunnerStage.Name, prepare: dir => DataFiles.WriteSettings(dir, [("fly", owned), ("hd", 1)]));
        host.RunUntil(() => Playermuving.isplay && Playermuving.speedmuving <= 10f, 10, "the run start");
        host.Ghost();
        return host;
    }

    [Fact]
    public void With_one_headstart_the_offer_shows_its_count_and_two_taps_spend_one_and_hide_the_button()
    {
        using var host = WithHeadstarts(1);
        host.RunUntil(() => UImanager.uimanager!.btnitemfly!.Enabled, 1, "the headstart offer");
        Assert.Equal("1", host.TextAt("RunnerCanvas/HUD/Items/Headstart/Count"));
        host.Click("RunnerCanvas/HUD/Items/Headstart");
        // The second tap calls the handler directly, so it arrives even if the button is already
        // gone. The count must stop at 0.
        UImanager.uimanager!.ClicOnFly();
        Assert.Equal(0, managerdata.manager!.GetFly());
        Assert.True(Manageritem.usingbayitembuy && Manageritem.baylongcoin);
        Assert.False(host.Shows("RunnerCanvas/HUD/Items/Headstart"));
        host.RunFor(1.1);
        UImanager.uimanager.ClicOnFly();
        Assert.Equal(0, managerdata.manager.GetFly());
    }

    [Fact]
    public void Unused_the_offer_disappears_three_seconds_after_the_start_and_with_none_owned_it_never_shows()
    {
        // The block disposes the first host before the next launch, because both games use the
        // same static managers.
        using (var host = WithHeadstarts(2))
        {
            host.RunUntil(() => UImanager.uimanager!.btnitemfly!.Enabled, 1, "the headstart offer");
            host.RunFor(2.9);
            Assert.True(host.Shows("RunnerCanvas/HUD/Items/Headstart"));
            host.RunFor(0.2);
            Assert.False(host.Shows("RunnerCanvas/HUD/Items/Headstart"));
            Assert.Equal(2, managerdata.manager!.GetFly());
        }
        using var none = WithHeadstarts(0);
        for (int i = 0; i < 60; i++)
        {
            none.Step();
            Assert.False(none.Shows("RunnerCanvas/HUD/Items/Headstart"));
        }
        // With none owned, even a direct call past the hidden button must not start the flight.
        UImanager.uimanager!.ClicOnFly();
        Assert.False(Manageritem.baylongcoin);
    }
}
