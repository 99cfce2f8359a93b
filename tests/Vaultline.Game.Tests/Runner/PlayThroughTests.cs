/*
 * Runs the hero to 1400 on the real track and checks that road, pieces and coins still lie ahead.
 */
using Vaultline.Game.Tests.Support;
using static Vaultline.Game.Tests.Support.RunnerLaunch;

namespace Vaultline.Game.Tests.Runner;

public class PlayThroughTests
{
    [Fact]
    public void The_hero_runs_an_endless_recycled_track()
    {
        using var host = Open();
        host.UntilStartPieces();
        host.UntilRunning();
        host.Ghost();
        int pooled = Track.allemty.Count;
        host.RunTo(1400f);
        // An unchanged count means the pieces were moved forward for reuse, not added to as the
        // road grew.
        Assert.Equal(pooled, Track.allemty.Count);
        Assert.True(Track.Cursor > HeroZ + 250f, $"road ends at {Track.Cursor}, hero at {HeroZ}");
        Assert.Contains(Track.allemty, o => o.ActiveInHierarchy && o.Transform.Position.Z > HeroZ);
        Assert.Contains(Track.ManagerAllcoin, c => c.Transform.Position.Z > HeroZ);
    }
}
