using Vaultline.Engine;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Ui;

namespace Vaultline.Game.Tests.Runner;

public class RunStartTests
{
    [Fact]
    public void Probe()
    {
        using var host = RunnerStage.Launch();
        host.Step();
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        var hero = host.RunStarted();
        host.RunFor(2);
        Assert.True(hero.Transform.Position.Z > 20f, $"z {hero.Transform.Position} speed {Playermuving.speedmuving}");
        Assert.Equal(0.8f, hero.Transform.Position.Y, 1);
        Assert.True(UImanager.coinmuving > 100, UImanager.coinmuving.ToString());
    }
}
