using Vaultline.Engine;

namespace Vaultline.Game.Scenes;

/// <summary>
/// The game's scenes in build order. Each scene's builder lives in its own file in this folder and declares the
/// scene's name as its <c>Name</c>; everything that loads a scene by name uses those constants.
/// </summary>
public static class GameScenes
{
    public static SceneCatalog Create() => new SceneCatalog()
        .Add(ConsentScene.Name, ConsentScene.Build)
        .Add(SplashScreenScene.Name, SplashScreenScene.Build)
        .Add(StartUpScene.Name, StartUpScene.Build)
        .Add(MainMenuScene.Name, MainMenuScene.Build)
        .Add(ModeSelectionScene.Name, ModeSelectionScene.Build)
        .Add(ModeSelectionVariantScene.Name, ModeSelectionVariantScene.Build)
        .Add(RobberyLevelScene.Name, RobberyLevelScene.Build)
        .Add(CareerLevelSelectionScene.Name, CareerLevelSelectionScene.Build)
        .Add(UILevelSelectionScene.Name, UILevelSelectionScene.Build)
        .Add(MaskSelectionScene.Name, MaskSelectionScene.Build)
        .Add(PlayerSelectionScene.Name, PlayerSelectionScene.Build)
        .Add(CutsceneScene.Name, CutsceneScene.Build)
        .Add(BankScene.Name, BankScene.Build)
        .Add(CareerScene.Name, CareerScene.Build)
        .Add(CompleteScene.Name, CompleteScene.Build)
        .Add(RunnerScene.Name, RunnerScene.Build);
}
