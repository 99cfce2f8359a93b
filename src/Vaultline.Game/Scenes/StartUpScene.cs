using Vaultline.Engine;

namespace Vaultline.Game.Scenes;

/// <summary>"StartUp": the scene the ad start-up loads after "SplashScreen"; empty until the start-up scene switch is placed here.</summary>
public static class StartUpScene
{
    public static void Build(Scene scene)
    {
    }
}
