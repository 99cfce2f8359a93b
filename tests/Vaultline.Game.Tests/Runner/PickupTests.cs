/*
 * Places one pickup or obstacle at a time ahead of a hero running on the bare RunnerStage road and
 * checks the flags, counters, save data and height that follow. Each test launches its own host
 * and waits in RunStarted for full speed. Most then go through RunInto, while the jetpack and
 * crash tests poll for the exact moment of contact. Timed effects are checked shortly before or
 * after their expected end, with the running time already spent in RunInto counted in.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Core.State;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Emty;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Ui;

namespace Vaultline.Game.Tests.Runner;

/// <summary>What running into each pickup does: coins, keys, the double coins, the jetpack, the long flight and the hoverboard.</summary>
public class PickupTests
{
    /// <summary>
    /// Puts the pickup 3 units ahead at the hero's own x, so no lane change is needed, and runs
    /// long enough to reach it. Contact falls somewhere inside the 0.4 s, so an effect may already
    /// be a few tenths old on return.
    /// </summary>
    private static void RunInto(TestHost host, Playermuving hero, string tag, string? name = null)
    {
        RunnerStage.Pickup(tag, hero.Transform.Position.X, hero.Transform.Position.Z + 3f, name);
        host.RunFor(0.4);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_coin_counts_one_or_two_for_the_run_and_one_into_the_game_s_cash(bool doubled, int runCoins)
    {
        using var host = RunnerStage.Launch();
        var hero = host.RunStarted();
        // Cash is compared with its value before the pickup, and rises by one even when the run's
        // own count rises by two.
        int cash = SettingsStore.GetInt(GameConstants.CASH_PREF);
        Manageritem.x2coin = doubled;
        RunInto(host, hero, "coin");
        Assert.Equal((runCoins, cash + 1, 1), (UImanager.coin, SettingsStore.GetInt(GameConstants.CASH_PREF), hero.CoinCounter));
    }

    [Fact]
    public void A_key_is_stored_and_double_coins_run_their_10_s_timer()
    {
        using var host = RunnerStage.Launch();
        var hero = host.RunStarted();
        RunInto(host, hero, "key");
        Assert.Equal(1, managerdata.manager!.getkey());
        RunInto(host, hero, "x2coin");
        Assert.True(Manageritem.x2coin);
        Assert.True(host.Shows("RunnerCanvas/HUD/Doublecoins"));
        // The timer started during RunInto, so these 10 s carry it past its end.
        host.RunFor(10);
        Assert.False(Manageritem.x2coin);
        Assert.False(host.Shows("RunnerCanvas/HUD/Doublecoins"));
    }

    [Fact]
    public void The_jetpack_lifts_the_hero_to_14_9_in_about_two_seconds_at_60_frames_and_drops_the_chaser()
    {
        using var host = RunnerStage.Launch();
        var hero = host.RunStarted();
        RunnerStage.Pickup("bay", 0f, hero.Transform.Position.Z + 3f);
        // Polling makes the frame count below start at the contact; the 0.4 s of RunInto would
        // swallow about 24 frames of the climb.
        host.RunUntil(() => Manageritem.baycoin, 1, "the jetpack pickup");
        Assert.Equal(0, emty.die);
        Assert.Equal(1f, IKanimation.iklegth);
        int frames = 0;
        while (hero.Transform.Position.Y < Playermuving.FlyingHeight && frames < 400)
        {
            host.Step();
            frames++;
        }
        // At 60 frames a second, 118 to 124 frames are 1.97 to 2.07 s. The loop's limit of 400
        // turns a climb that never arrives into a failure here.
        Assert.InRange(frames, 118, 124);
        host.RunFor(1.1);
        Assert.Equal(Playermuving.FlyingHeight, hero.Transform.Position.Y, 2);
        Assert.Equal(1f, Camerafolow_speed());
    }

    private static float Camerafolow_speed() => Vaultline.Game.Runner.Camera.Camerafolow.speed;

    [Fact]
    public void The_long_flight_runs_at_30_climbs_in_about_0_7_s_and_its_end_sets_15_back()
    {
        using var host = RunnerStage.Launch();
        var hero = host.RunStarted();
        RunInto(host, hero, "baycao");
        Assert.True(Manageritem.baylongcoin);
        Assert.Equal(30f, Playermuving.speedmuving);
        host.RunFor(0.6);
        Assert.Equal(Playermuving.FlyingHeight, hero.Transform.Position.Y, 2);
        // No step follows before the asserts, so the routine has to set the speed and clear the
        // flag within the StartRoutine call itself.
        hero.StartRoutine(hero.exitdelaydestroiitemlong());
        Assert.Equal(15f, Playermuving.speedmuving);
        Assert.False(Manageritem.baylongcoin);
    }

    [Fact]
    public void A_hoverboard_picked_up_with_none_owned_is_stored_and_mounted_at_once_for_30_s()
    {
        using var host = RunnerStage.Launch();
        var hero = host.RunStarted();
        RunInto(host, hero, "van");
        Assert.True(Manageritem.van);
        Assert.Equal(0, managerdata.manager!.getvan());
        Assert.True(hero.van!.ActiveSelf);
        // With the 0.4 s of RunInto this is 29.4 s at most, so the board is still on; 1.5 s more
        // passes the 30 s.
        host.RunFor(29);
        Assert.True(Manageritem.van);
        host.RunFor(1.5);
        Assert.False(Manageritem.van);
        Assert.False(hero.van.ActiveSelf);
    }

    [Fact]
    public void On_the_board_a_front_crash_is_no_death_the_hero_stands_back_at_3_5_and_the_board_is_gone()
    {
        using var host = RunnerStage.Launch();
        var hero = host.RunStarted();
        managerdata.manager!.savevan(1);
        hero.StartRoutine(hero.delayfordestroiitemmain());
        host.Step();
        float z = hero.Transform.Position.Z;
        RunnerStage.Obstacle("die", 0f, z + 4f);
        // alowcallvan turns false at the crash and must be true again by 0.9 s later, after the
        // board is gone.
        host.RunUntil(() => !hero.alowcallvan, 1, "the crash");
        Assert.Equal(3.5f, hero.Transform.Position.Y, 1);
        host.RunFor(0.4);
        Assert.False(Manageritem.van);
        Assert.Equal(0, UImanager.uimanager!.checkthedie);
        host.RunFor(0.5);
        Assert.True(hero.alowcallvan);
    }
}
