/*
 * Builds the career map around one CareerLevelSelection component, created first because the back,
 * free cash and play buttons call its methods.
 */
using Vaultline.Engine;
using Vaultline.Game.Content.Menus;
using Vaultline.Game.Menus;
using Vaultline.Game.Scenes.MenuBuilding;

namespace Vaultline.Game.Scenes;

/// <summary>"CareerLevelSelection": the career level map, eight levels in a scrolling row, Play to the character shop.</summary>
public static class CareerLevelSelectionScene
{
    public const string Name = "CareerLevelSelection";

    public static void Build(Scene scene)
    {
        var grid = new SceneObject("LevelSelection").AddComponent<CareerLevelSelection>();
        var parts = LevelGridBuilder.Build(grid, "CAREER", LevelGridLayouts.Career, LevelGridBuilder.CareerNames(), scrolls: true,
            CareerLevelSelection.PlayDelay, grid.OnBackClick);
        grid.LoadScene = MenuScenes.PlayerSelection;
        // The video panel, the hint and the play button are attached to the parts the grid builder
        // returned, so they can only follow it.
        grid.RewardeVideoPanel = LevelGridBuilder.FreeCash(parts, CareerLevelSelection.FreeCash, grid.ShowRewardedVideo);
        grid.LockPanel = LevelGridBuilder.Hint(parts, "Finish a level to open the next one.");
        LevelGridBuilder.PlayButton(parts, "PLAY", grid.OnNextClick);
    }
}
