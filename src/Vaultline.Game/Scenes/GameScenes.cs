using Vaultline.Engine;

namespace Vaultline.Game.Scenes;

/// <summary>The game's scenes in build order; each scene's builder lives in its own file in this folder.</summary>
public static class GameScenes
{
    public const string Consent = "Consent";

    public static SceneCatalog Create() => new SceneCatalog()
        .Add(Consent, ConsentScene.Build)
        .Add("SplashScreen", SplashScreenScene.Build)
        .Add("StartUp", StartUpScene.Build)
        .Add("MainMenu", MainMenuScene.Build)
        .Add("ModeSelection", ModeSelectionScene.BuildClassic)
        .Add("ModeSelection 1", ModeSelectionScene.BuildVariant)
        .Add("RobberyLevel", RobberyLevelScene.Build)
        .Add("CareerLevelSelection", CareerLevelSelectionScene.Build)
        .Add("UILevelSelection", UILevelSelectionScene.Build)
        .Add("MaskSelection", MaskSelectionScene.Build)
        .Add("PlayerSelection", PlayerSelectionScene.Build)
        .Add("All Cutscenes 1", CutsceneScene.Build)
        .Add(BankScene.Name, BankScene.Build)
        .Add(CareerScene.Name, CareerScene.Build)
        .Add(CompleteScene.Name, CompleteScene.Build)
        .Add(RunnerScene.Name, RunnerScene.Build);
}
