/*
 * Assembles the robbery level menu around one RobberyLevelSelection, whose methods serve as the
 * handlers for going back, the rewarded video and Play.
 */
using Vaultline.Engine;
using Vaultline.Game.Content.Menus;
using Vaultline.Game.Menus;
using Vaultline.Game.Scenes.MenuBuilding;

namespace Vaultline.Game.Scenes;

/// <summary>"RobberyLevel": the robbery level map, the six banks side by side, Play to the character shop.</summary>
public static class RobberyLevelScene
{
    public const string Name = "RobberyLevel";

    public static void Build(Scene scene)
    {
        // The component comes first because the builder takes it and its back handler; the parts
        // returned are what the cash panel, hint and Play button are then built on.
        var grid = new SceneObject("LevelSelection").AddComponent<RobberyLevelSelection>();
        var parts = LevelGridBuilder.Build(grid, "BANK ROBBERY", LevelGridLayouts.Robbery, LevelGridBuilder.RobberyNames(), scrolls: false,
            RobberyLevelSelection.PlayDelay, grid.OnBackClick);
        grid.LoadScene = MenuScenes.PlayerSelection;
        grid.VideoPanel = LevelGridBuilder.FreeCash(parts, RobberyLevelSelection.FreeCash, grid.ShowRewardedVideo);
        grid.LockPanel = LevelGridBuilder.Hint(parts, "Crack a bank to open the next one.");
        LevelGridBuilder.PlayButton(parts, "PLAY", grid.OnNextClick);
    }
}
