using Vaultline.Engine;
using Vaultline.Game.Runner.Player;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>
/// Everything of "mainlv" that runs the run, built after the world: the hero and its chaser, the runner's sound player
/// and touch readers, the camera rig and the intro map, and the screen with its controller. Returns the hero.
/// </summary>
internal static class RunnerCast
{
    public static Playermuving Build()
    {
        var hero = RunnerHero.Build();
        RunnerHero.Chaser(hero);
        RunnerHero.SoundAndInput();
        var view = RunnerCameras.Build(hero);
        RunnerCameras.IntroMap();
        RunnerCanvas.Build(view);
        return hero;
    }
}
