using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Content.Levels;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Levels;

/// <summary>What a level's moments look like: the flash and lifted card before the result scene, and the pop of a pickup.</summary>
public class LevelFeedbackTests
{
    [Theory]
    [InlineData(Bank, true)]
    [InlineData(Career, false)]
    public void ALevelsEndHoldsTheResultSceneForItsMoment(string scene, bool complete)
    {
        using var host = Level(scene, 2);
        host.StartMission();
        host.Key(complete ? Key.F : Key.G);

        var moment = SceneObject.FindFirst<LevelEndMoment>();
        Assert.NotNull(moment);
        Assert.Equal(complete, moment.SceneObject.Transform.Find("Card") != null);
        host.RunFor(LevelEndMoment.Seconds - 0.1f);
        Assert.Equal(scene, host.SceneName);
        host.RunUntilScene("Complete", 1);
    }

    [Fact]
    public void ACollectedItemPopsItsAmountUpTheScreen()
    {
        int level = CareerLevels.All.ToList().FindIndex(p => p.Objective == CareerObjective.Collect);
        using var host = Level(Career, level);
        host.StartMission();
        host.MoveTo(CareerLevels.All[level].Goals[0] + new System.Numerics.Vector3(0f, 0.3f, 0f));
        host.RunUntil(() => SceneObject.FindFirst<PickupPop>() != null, 2, "the pickup's pop");

        var pop = SceneObject.FindFirst<PickupPop>()!;
        var start = pop.ScreenShare;
        host.RunFor(0.5f);
        Assert.True(pop.ScreenShare.Y > start.Y, $"the amount rises: {start} then {pop.ScreenShare}");
        Assert.Equal("+1", pop.SceneObject.GetComponentInChildren<Text>()!.Content);
        host.RunFor(PickupPop.Seconds);
        Assert.False(pop.IsAlive());
    }
}
