
/*
 * Launches each listed menu scene and runs it for a second, which fails if building or updating it
 * throws or if it moves on to another scene.
 */
namespace Vaultline.Game.Tests.Menus;

public class SceneSmokeTests
{
    [Theory]
    [InlineData("MainMenu")]
    [InlineData("ModeSelection")]
    [InlineData("ModeSelection 1")]
    [InlineData("RobberyLevel")]
    [InlineData("CareerLevelSelection")]
    [InlineData("UILevelSelection")]
    [InlineData("MaskSelection")]
    [InlineData("PlayerSelection")]
    [InlineData("All Cutscenes 1")]
    public void Scene_builds_and_runs(string scene)
    {
        using var host = MenuLaunch.At(scene);
        host.RunFor(1);
        Assert.Equal(scene, host.SceneName);
    }
}
