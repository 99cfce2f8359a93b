using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Menus;
using Vaultline.Game.Menus;
using Vaultline.Game.Scenes.MenuBuilding;

namespace Vaultline.Game.Scenes;

/// <summary>
/// "ModeSelection" and its variant "ModeSelection 1": the older mode-selection scenes, reached from the main menu's
/// classic-modes button and from the continue grid. Each is a mode screen that is open from the start, with its own
/// endless window (it counts from the full time on every visit) and a way back to the main menu through the menu's
/// loading bar. The variant adds a quick-run button to its top bar and the simple exit dialogue.
/// </summary>
public static class ModeSelectionScene
{
    public const string Name = "ModeSelection";

    private static readonly Color EndlessTint = new(0.55f, 0.2f, 0.62f);

    public static void Build(Scene scene) => Build(variant: false);

    internal static void Build(bool variant)
    {
        MenuBackdrop.Build(new Vector3(0f, 0f, 8f), distance: variant ? 20f : 14f, height: variant ? 7f : 3.5f);

        var menuObject = new SceneObject("MainMenu");
        var menu = menuObject.AddComponent<MainMenu>();
        menuObject.AddComponent<AudioSource>().PlayOnAwake = false;
        menu.buttonSound = MenuClips.MenuClick;

        var canvas = MenuWidgets.Canvas();
        var modes = ModeScreenBuilder.Build(canvas, menu, open: true);
        MenuWidgets.Button(modes.TopBar, "Home", "MAIN MENU", UiLayout.At(TextAnchor.MiddleLeft, 24f, 0f, 200f, 60f), () => menu.btn_play(MenuScenes.MainMenu), MenuStyle.Muted);
        menu.ModePanels = modes.Root;
        menu.StartButton = modes.StartButton;
        menu.RobberyButtonAnimation = modes.RobberyAnimation;

        var window = new SceneObject("EndlessWindow").AddComponent<ButtonUnlockTime>();
        window.ModeEndlessBtn = modes.EndlessButton;
        window.timerText2 = modes.EndlessTimer;
        window.ShowCoin = modes.Cash;

        if (variant)
        {
            var quickRun = MenuWidgets.Button(modes.TopBar, "QuickRun", "RUN", UiLayout.At(TextAnchor.MiddleRight, -264f, 0f, 200f, 56f), menu.EndlessMode, EndlessTint, 22);
            MenuWidgets.InsetLabel(quickRun, 96f);
            window.EndlessModeBtn = quickRun.SceneObject;
            window.timerText = MenuWidgets.Pill(quickRun, "Timer", "05 : 00", UiLayout.At(TextAnchor.MiddleRight, -8f, 0f, 96f, 34f), new Color(0f, 0f, 0f, 0.6f), 18);
            window.ShowCoin2 = BuildExitDialogue(canvas, modes.TopBar, menu);
        }

        var (loading, bar, percent) = MenuWidgets.LoadingScreen(canvas, "Loading", "Back to the hideout...");
        percent.SceneObject.SetActive(false);
        menu.loadingScreen = loading;
        menu.InnerBar = bar;
    }

    private static Text BuildExitDialogue(UiParent canvas, UiParent topBar, MainMenu menu)
    {
        var (dialogue, window) = MenuWidgets.Modal(canvas, "ExitDialogue", "QUIT THE GAME?", 560f, 340f);
        MenuWidgets.Label(window, "Text", "Cash in your pocket:", UiLayout.Center(480f, 36f, 0f, 40f), MenuStyle.BodySize, Color.White);
        var cash = MenuWidgets.Label(window, "Cash", "0", UiLayout.Center(300f, 44f, 0f, -4f), 36, MenuStyle.Gold);
        MenuWidgets.Button(window, "Yes", "QUIT", UiLayout.At(TextAnchor.LowerCenter, -120f, 26f, 200f, 64f), menu.btn_yes, MenuStyle.Danger);
        MenuWidgets.Button(window, "No", "STAY", UiLayout.At(TextAnchor.LowerCenter, 120f, 26f, 200f, 64f), menu.btn_no, MenuStyle.Go);

        var exit = MenuWidgets.Button(topBar, "Quit", "QUIT", UiLayout.At(TextAnchor.MiddleLeft, 240f, 0f, 130f, 60f), null, MenuStyle.Danger);
        exit.OnClick.Wire(() =>
        {
            menu.ActivateObject(dialogue);
            exit.SceneObject.SetActive(false);
        });
        menu.exitDialogue = dialogue;
        menu.exitBtn = exit.SceneObject;
        return cash;
    }
}
