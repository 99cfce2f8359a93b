using Vaultline.Engine;
using Vaultline.Game.Content.Menus;
using Vaultline.Game.Menus;
using Vaultline.Game.Scenes.MenuBuilding;

namespace Vaultline.Game.Scenes;

/// <summary>
/// "UILevelSelection": the continue grid, ten career levels; a click on an open level starts it, a click on a locked
/// one explains the lock. Back returns to the main menu, Modes to the older mode-selection scene.
/// </summary>
public static class UILevelSelectionScene
{
    public const string Name = "UILevelSelection";

    public static void Build(Scene scene)
    {
        var grid = new SceneObject("LevelSelection").AddComponent<UILevelSelection>();
        var parts = LevelGridBuilder.Build(grid, "CONTINUE CAREER", LevelGridLayouts.Continue, LevelGridBuilder.CareerNames(), scrolls: true,
            UILevelSelection.PlayDelay, grid.back);
        MenuWidgets.Button(parts.Footer, "Modes", "MODES", UiLayout.At(TextAnchor.MiddleLeft, 100f, 0f, 220f, 70f), grid.OnBackClick, MenuStyle.Muted);
        LevelGridBuilder.PlayButton(parts, "PLAY", () => grid.OnNextClick(MenuScenes.Career));

        var (lockPanel, window) = MenuWidgets.Modal(parts.Canvas, "LockPanel", "LEVEL LOCKED", 640f, 340f);
        grid.UnlockLevelText = MenuWidgets.Label(window, "Text", "", UiLayout.Center(560f, 80f, 0f, 30f), MenuStyle.BodySize, Color.White);
        MenuWidgets.Button(window, "Ok", "OK", UiLayout.At(TextAnchor.LowerCenter, 0f, 30f, 200f, 70f), () =>
        {
            MenuSound.Click();
            lockPanel.SetActive(false);
        }, MenuStyle.Muted);
        grid.LockPanel = lockPanel;
    }
}
