namespace Vaultline.Game.Menus;

/// <summary>The names of the scenes the menus load, as the scene catalog lists them.</summary>
public static class MenuScenes
{
    public const string MainMenu = "MainMenu";
    public const string ModeSelection = "ModeSelection";
    public const string ModeSelectionVariant = "ModeSelection 1";
    public const string RobberyLevel = "RobberyLevel";
    public const string CareerLevelSelection = "CareerLevelSelection";
    public const string UILevelSelection = "UILevelSelection";
    public const string MaskSelection = "MaskSelection";

    /// <summary>The character shop; the level grids name it in their <c>LoadScene</c> setting.</summary>
    public const string PlayerSelection = "PlayerSelection";

    /// <summary>The career intro, shown before the first career level.</summary>
    public const string CareerIntro = "All Cutscenes 1";

    public const string Robbery = "BK";
    public const string Career = "GP";
    public const string Runner = "mainlv";
}
