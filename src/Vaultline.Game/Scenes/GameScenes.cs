using Vaultline.Engine;

namespace Vaultline.Game.Scenes;

/// <summary>The game's scenes in build order; each scene's builder lives in its own file in this folder.</summary>
public static class GameScenes
{
    public const string Consent = "Consent";

    public static SceneCatalog Create() => new SceneCatalog()
        .Add(Consent, ConsentScene.Build)
        .Add("SplashScreen", SplashScreenScene.Build)
        .Add("StartUp", StartUpScene.Build);
}
