/*
 * Puts the main menu together around one MainMenu component, which is created first because nearly
 * every button calls it and most panels are handed to it. Build lays out the top bar and hub, then
 * the panels, and wires a button late when the panel it opens does not exist yet. The private
 * builders return what later steps need, usually the panel's root, and some also store references
 * on the menu as a side effect. The endless timer and its references come last, since they need
 * labels and buttons from the hub, the mode screen and the exit panel.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Menus;
using Vaultline.Game.Core.SceneUtils;
using Vaultline.Game.Menus;
using Vaultline.Game.Scenes.MenuBuilding;
using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.Scenes;

/// <summary>
/// "MainMenu": the hub. A bank at night behind the menu; the title and the cash across the top; the way into the modes
/// (the mode screen), the continue grid, the endless runner with its countdown, the mask shop and the black market;
/// the small links; and the panels that open over the menu (free cash, daily reward, exit, developer tools, loading).
/// It also holds the endless window's timer, kept across loads from the first visit on.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    private static readonly Color EndlessTint = new(0.55f, 0.2f, 0.62f);

    public static void Build(Scene scene)
    {
        MenuBackdrop.Build(new Vector3(0f, 0f, 8f), distance: 24f, height: 6f);

        var menuObject = new SceneObject("MainMenu");
        var menu = menuObject.AddComponent<MainMenu>();
        // Keeps the source silent when the scene loads.
        menuObject.AddComponent<AudioSource>().PlayOnAwake = false;
        menu.buttonSound = MenuClips.MenuClick;
        var reopen = menuObject.AddComponent<ModeScreenActive>();

        var canvas = MenuWidgets.Canvas();
        var topBar = MenuWidgets.TopBar(canvas, "VAULTLINE");
        menu.CashCounter = MenuWidgets.CashBadge(topBar, "Cash", UiLayout.At(TextAnchor.MiddleRight, -96f, 0f, 230f, 56f));

        var hub = Ui.Rect(canvas, "Menu", UiLayout.Stretch(0f, 0f, 0f, MenuWidgets.TopBarHeight));
        // Applied to the hub as a whole, so its buttons and the side column move together and keep
        // their spacing.
        BannerClearance.Keep(hub.SceneObject, BannerPlacement.Edge.Bottom);
        var play = MenuWidgets.Button(hub, "Play", "PLAY", UiLayout.At(TextAnchor.MiddleLeft, 80f, 150f, 380f, 100f), menu.ModeBtn, MenuStyle.Go, 40);
        // A second handler on the same click, besides ModeBtn. The animation it concerns is
        // assigned further down, once the mode screen has been built.
        play.OnClick.Wire(menu.RobberyBtnAnimation);
        MenuWidgets.Button(hub, "Continue", "CONTINUE CAREER", UiLayout.At(TextAnchor.MiddleLeft, 80f, 30f, 380f, 80f), menu.Continue);
        var endless = MenuWidgets.Button(hub, "Endless", "ENDLESS RUN", UiLayout.At(TextAnchor.MiddleLeft, 80f, -80f, 380f, 80f), menu.EndlessMode, EndlessTint);
        // Makes room for the timer pill, which is 110 wide and ends 14 short of the button's right
        // edge.
        MenuWidgets.InsetLabel(endless, 120f);
        var endlessTimer = MenuWidgets.Pill(endless, "Timer", "05 : 00", UiLayout.At(TextAnchor.MiddleRight, -14f, 0f, 110f, 36f), new Color(0f, 0f, 0f, 0.6f), 20);
        var endlessHint = MenuWidgets.Label(hub, "EndlessHint", "The endless run is open for the first five minutes of every session.",
            UiLayout.At(TextAnchor.MiddleLeft, 80f, -140f, 560f, 30f), MenuStyle.SmallSize, MenuStyle.TextDim, TextAnchor.MiddleLeft);
        // The hint is a sibling of the button, not its child, so hiding the button would not hide
        // it too; this ties them together.
        ShownWith.Bind(hub.SceneObject, endless.SceneObject, endlessHint.SceneObject);
        MenuWidgets.Button(hub, "Masks", "MASKS", UiLayout.At(TextAnchor.MiddleLeft, 80f, -210f, 180f, 70f), menu.ChangeScene, MenuStyle.Muted);
        // Created without a handler, because the black market panel is built later and the click
        // is wired there.
        var market = MenuWidgets.Button(hub, "Market", "BLACK MARKET", UiLayout.At(TextAnchor.MiddleLeft, 280f, -210f, 180f, 70f), null, MenuStyle.Muted, 20);
        MenuWidgets.Button(hub, "Classic", "CLASSIC MODES", UiLayout.At(TextAnchor.MiddleLeft, 480f, -210f, 200f, 70f), menu.begin, MenuStyle.Muted, 20);
        var feedback = MenuWidgets.Button(hub, "Feedback", "FEEDBACK", UiLayout.At(TextAnchor.MiddleLeft, 700f, -210f, 180f, 70f), menu.feedback, MenuStyle.Muted, 20);
        feedback.OnClick.Wire(menu.sendfeedback);

        // Holds five rows: the last starts at 4 x 84 = 336 and ends at 406, inside the height of
        // 420. A sixth would start at 420, so the column must grow first.
        var side = Ui.Rect(hub, "Side", UiLayout.At(TextAnchor.LowerRight, -30f, 30f, 220f, 420f));
        var daily = SideButton(side, "DailyReward", "DAILY BONUS", 0, MenuStyle.Gold);
        SideButton(side, "RateUs", "RATE US", 1, MenuStyle.Action).OnClick.Wire(menu.rate_us);
        SideButton(side, "MoreGames", "MORE GAMES", 2, MenuStyle.Action).OnClick.Wire(menu.more_apps);
        SideButton(side, "Privacy", "PRIVACY", 3, MenuStyle.Muted).OnClick.Wire(menu.PrivacyPolicyOpen);
        SideButton(side, "Exit", "EXIT", 4, MenuStyle.Danger).OnClick.Wire(menu.ShowExit);
        var dev = MenuWidgets.Button(canvas, "Dev", "DEV", UiLayout.At(TextAnchor.LowerLeft, 12f, 12f, 64f, 32f), null, new Color(0.2f, 0.2f, 0.24f, 0.6f), 14);
        // The developer panel is built in every run; hiding this button is what keeps it out of
        // reach in an ordinary one.
        dev.SceneObject.SetActive(Application.IsDeveloperRun);

        var modes = ModeScreenBuilder.Build(canvas, menu, open: false);
        MenuWidgets.BackButton(modes.TopBar, menu.ModePanelBack);
        menu.ModePanels = modes.Root;
        menu.StartButton = modes.StartButton;
        menu.RobberyButtonAnimation = modes.RobberyAnimation;
        // The reopening component sits on the menu object, since the mode screen itself starts
        // closed and a component on it would not run.
        reopen.ModeScreen = modes.Root;

        // Must precede the "+" button, whose handler captures the panel. The call also sets the
        // menu's coinsText, whose text is only a placeholder "0" at first, so the handler calls
        // UpdateTCash before it opens the panel.
        var freeCash = BuildFreeCash(canvas, menu);
        MenuWidgets.Button(topBar, "FreeCash", "+", UiLayout.At(TextAnchor.MiddleRight, -24f, 0f, 56f, 56f), () =>
        {
            menu.UpdateTCash();
            menu.ActivateObject(freeCash);
        }, MenuStyle.Go, 34);

        // Gate and panel need each other: the claim button calls the gate, and the gate holds the
        // panel. The gate is therefore created first and given its panel afterwards.
        var gate = new SceneObject("DailyRewardGate").AddComponent<ActiveDailyReward>();
        var dailyPanel = BuildDailyReward(canvas, menu, gate);
        gate.DailyReward = dailyPanel;
        daily.OnClick.Wire(menu.ActivedailyRewardOpen);
        daily.OnClick.Wire(() => menu.ActivateObject(dailyPanel));

        var (marketPanel, _) = BlackMarketBuilder.Build(canvas, menu.DeactivateObject);
        market.OnClick.Wire(() => menu.ActivateObject(marketPanel));

        // Returns the cash label rather than the panel, which the builder stores on the menu
        // itself; the label is passed to the endless references below.
        var exitCash = BuildExit(canvas, menu);
        var devPanel = BuildDeveloper(canvas, menu);
        dev.OnClick.Wire(() => menu.ActivateObject(devPanel));

        var (loading, bar, percent) = MenuWidgets.LoadingScreen(canvas, "Loading", "Getting the crew together...");
        // The menu receives only the root and the bar, so nothing here would update the
        // percentage; it is hidden instead of standing still.
        percent.SceneObject.SetActive(false);
        menu.loadingScreen = loading;
        menu.InnerBar = bar;

        // The timer counts before the references show its text, so the labels never lag a frame behind.
        var timer = new SceneObject("EndlessRunnerTimer").AddComponent<EndlessRunnerTimer>();
        timer.RemaingingTime = timer.duration;
        timer.timeString = MenuTexts.Countdown(timer.duration);
        // One timer serves two labels and two buttons, in the hub and on the mode screen. This
        // component also gets the cash labels of the mode screen and the exit panel, while those
        // in the top bar and the free cash panel belong to the menu.
        var references = new SceneObject("EndlessReferences").AddComponent<EndlessReferences>();
        references.MainEndlessBtn = endless.SceneObject;
        references.ModeEndlessBtn = modes.EndlessButton;
        references.Timer1 = endlessTimer;
        references.Timer2 = modes.EndlessTimer;
        references.ShowCoin = modes.Cash;
        references.ShowCoin2 = exitCash;

    }

    /// <summary>
    /// Rows count down from 0 at the top, 84 apart: 70 for the button and a gap of 14, so row 2
    /// sits at -168. The button has no handler until the caller wires one.
    /// </summary>
    private static Button SideButton(UiParent side, string name, string label, int row, Color color) =>
        MenuWidgets.Button(side, name, label, UiLayout.At(TextAnchor.UpperCenter, 0f, -row * 84f, 220f, 70f), null, color, 22);

    private static SceneObject BuildFreeCash(UiParent canvas, MainMenu menu)
    {
        var (root, window) = MenuWidgets.Modal(canvas, "FreeCashPanel", "FREE CASH", 620f, 400f);
        // The amount is read from the menu once, here, so a later change to freeCoinsOnVideo would
        // not reach this text.
        MenuWidgets.Label(window, "Offer", "Watch a short video and get " + menu.freeCoinsOnVideo + " cash.", UiLayout.Center(540f, 60f, 0f, 60f),
            MenuStyle.BodySize, Color.White);
        MenuWidgets.Label(window, "YourCash", "Your cash", UiLayout.Center(220f, 30f, -120f, -10f), MenuStyle.SmallSize, MenuStyle.TextDim, TextAnchor.MiddleRight);
        menu.coinsText = MenuWidgets.Label(window, "CashAmount", "0", UiLayout.Center(220f, 30f, 120f, -10f), MenuStyle.BodySize, MenuStyle.Gold, TextAnchor.MiddleLeft);
        MenuWidgets.Button(window, "Watch", "WATCH VIDEO", UiLayout.At(TextAnchor.LowerCenter, -130f, 30f, 240f, 70f), menu.ShowRewardedVideo, MenuStyle.Go);
        MenuWidgets.Button(window, "Close", "CLOSE", UiLayout.At(TextAnchor.LowerCenter, 130f, 30f, 200f, 70f), () => menu.DeactivateObject(root), MenuStyle.Muted);
        menu.VideoShowPanel = root;
        return root;
    }

    private static SceneObject BuildDailyReward(UiParent canvas, MainMenu menu, ActiveDailyReward gate)
    {
        var (root, window) = MenuWidgets.Modal(canvas, "DailyRewardPanel", "WELCOME TO THE CREW", 700f, 420f);
        MenuWidgets.Label(window, "Text",
            "Six banks are waiting, and a whole city after them.\nCheck in every day: new jobs keep coming.",
            UiLayout.Center(620f, 140f, 0f, 30f), MenuStyle.BodySize, Color.White);
        // One click runs three steps: the gate's claim, the menu's own handler, and closing the
        // panel. This is the only button added to the window, so without the last step it would
        // offer no way out.
        var claim = MenuWidgets.Button(window, "Claim", "LET'S GO", UiLayout.At(TextAnchor.LowerCenter, 0f, 34f, 260f, 76f), gate.Claim, MenuStyle.Go, 30);
        claim.OnClick.Wire(menu.DeactivedailyReward);
        claim.OnClick.Wire(() => menu.DeactivateObject(root));
        return root;
    }

    private static Text BuildExit(UiParent canvas, MainMenu menu)
    {
        var (root, window) = MenuWidgets.Modal(canvas, "ExitPanel", "LEAVING ALREADY?", 620f, 380f);
        MenuWidgets.Label(window, "Text", "Your cash will be waiting for you:", UiLayout.Center(540f, 40f, 0f, 50f), MenuStyle.BodySize, Color.White);
        var cash = MenuWidgets.Label(window, "Cash", "0", UiLayout.Center(300f, 50f, 0f, 0f), 40, MenuStyle.Gold);
        MenuWidgets.Button(window, "Yes", "QUIT", UiLayout.At(TextAnchor.LowerCenter, -130f, 30f, 220f, 70f), menu.ExitYes, MenuStyle.Danger);
        var stay = MenuWidgets.Button(window, "No", "STAY", UiLayout.At(TextAnchor.LowerCenter, 130f, 30f, 220f, 70f), menu.ExitNo, MenuStyle.Go);
        stay.OnClick.Wire(menu.ExitPanelClose);
        // The Exit button calls menu.ShowExit and passes no panel, so the menu has to hold the
        // root itself.
        menu.ExitPanel = root;
        return cash;
    }

    private static SceneObject BuildDeveloper(UiParent canvas, MainMenu menu)
    {
        var (root, window) = MenuWidgets.Modal(canvas, "DevPanel", "DEVELOPER", 560f, 380f);
        // The sign picks the direction. The 1000 in both labels is plain text and is not passed
        // on, so it has to be kept in step with CoinsAlteration by hand.
        MenuWidgets.Button(window, "AddCash", "+1000 CASH", UiLayout.Center(220f, 64f, -120f, 50f), () => menu.CoinsAlteration("+"), MenuStyle.Go);
        MenuWidgets.Button(window, "TakeCash", "-1000 CASH", UiLayout.Center(220f, 64f, 120f, 50f), () => menu.CoinsAlteration("-"), MenuStyle.Danger);
        MenuWidgets.Button(window, "AdsInspector", "ADS INSPECTOR", UiLayout.Center(460f, 64f, 0f, -30f), menu.ShowAdsInspector);
        MenuWidgets.Button(window, "Close", "CLOSE", UiLayout.At(TextAnchor.LowerCenter, 0f, 24f, 200f, 64f), () => menu.DeactivateObject(root), MenuStyle.Muted);
        return root;
    }
}
