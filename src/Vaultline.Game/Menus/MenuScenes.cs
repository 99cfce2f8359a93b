using Vaultline.Game.Scenes;

namespace Vaultline.Game.Menus;

/// <summary>The names of the scenes the menus, the levels and the result panels load: each is its builder's own name.</summary>
public static class MenuScenes
{
    public const string MainMenu = MainMenuScene.Name;
    public const string ModeSelection = ModeSelectionScene.Name;
    public const string ModeSelectionVariant = ModeSelectionVariantScene.Name;
    public const string RobberyLevel = RobberyLevelScene.Name;
    public const string CareerLevelSelection = CareerLevelSelectionScene.Name;
    public const string UILevelSelection = UILevelSelectionScene.Name;
    public const string MaskSelection = MaskSelectionScene.Name;

    /// <summary>The character shop; the level grids name it in their <c>LoadScene</c> setting.</summary>
    public const string PlayerSelection = PlayerSelectionScene.Name;

    /// <summary>The career intro, shown before the first career level.</summary>
    public const string CareerIntro = CutsceneScene.Name;

    public const string Robbery = BankScene.Name;
    public const string Career = CareerScene.Name;

    /// <summary>The result scene of both city modes.</summary>
    public const string Complete = CompleteScene.Name;

    /// <summary>The endless runner.</summary>
    public const string Runner = RunnerScene.Name;
}
