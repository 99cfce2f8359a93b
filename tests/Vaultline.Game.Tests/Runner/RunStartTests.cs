/*
 * Follows one launch from the portrait loading screen through RunStarted into two seconds of
 * running, checking screens, height, facing and distance.
 */
using Vaultline.Engine;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Ui;

namespace Vaultline.Game.Tests.Runner;

public class RunStartTests
{
    [Fact]
    public void The_run_starts_upright_after_the_loading_bar_and_the_hero_runs_down_the_track_facing_it()
    {
        using var host = RunnerStage.Launch();
        // One step lets the scene start, and the loading bar must be seen before RunStarted waits
        // it out.
        host.Step();
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        Assert.True(host.Shows("RunnerCanvas/Loading"));
        var hero = host.RunStarted();
        Assert.False(host.Shows("RunnerCanvas/Loading"));
        Assert.True(host.Shows("RunnerCanvas/HUD"));
        host.RunFor(2);
        Assert.True(hero.Transform.Position.Z > 20f);
        Assert.Equal(0.8f, hero.Transform.Position.Y, 1);
        Assert.True(hero.playermodol!.Transform.Forward.Z > 0.9f, "the hero faces the way it runs");
        Assert.True(UImanager.coinmuving > 100);
    }
}
