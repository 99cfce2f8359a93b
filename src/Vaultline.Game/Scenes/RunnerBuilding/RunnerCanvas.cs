/*
 * Assembles the runner's whole user interface in code and connects it to one UImanager. Build
 * creates the canvas, its animator and the manager, then runs one method per screen; each of these
 * creates its widgets, binds buttons to the manager's methods and stores in the manager's fields
 * the parts that change later. The manager's fields are thus the shared state, and they also set
 * the order: the menu must exist before the menu screens and the 3D shop are built on it. The
 * camera view has to be complete beforehand, since some fields are filled by looking up its
 * children by name.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Camera;
using Vaultline.Game.Runner.Sound;
using Vaultline.Game.Runner.Ui;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>
/// The runner's portrait screen "RunnerCanvas", which carries <see cref="UImanager"/> and its animator (the run-start
/// animation whose first frame calls <c>Playdelay</c>, and the box's "mian"): the loading bar, the runner menu, the HUD
/// with the power-up timers and the headstart offer, the revival offer, the results, the new-best screen and the box.
/// </summary>
internal static class RunnerCanvas
{
    public const string Name = "RunnerCanvas";

    private static readonly Color Gold = new(0.98f, 0.78f, 0.2f);
    private static readonly Color Green = new(0.2f, 0.68f, 0.34f);
    private static readonly Color Grey = new(0.38f, 0.41f, 0.48f);
    private static readonly Color Card = new(0.08f, 0.1f, 0.15f, 0.92f);
    /// <summary>
    /// More than half opaque, yet it lets the 3D view show through, which the lost screen needs for
    /// the character standing in front of the camera.
    /// </summary>
    private static readonly Color Veil = new(0.02f, 0.03f, 0.06f, 0.55f);
    private static readonly Color Key = new(0.35f, 0.8f, 1f);

    public static UImanager Build(Camerafolow view)
    {
        var canvas = Engine.Ui.Canvas(Name, 5);
        // Sizes and offsets below are in these units. The 1000-wide wallet bar, for example,
        // leaves 40 on each side of the 1080 width.
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        var root = canvas.SceneObject;
        var animator = root.AddComponent<Animator>();
        animator.AddState("start", 1f);
        // The event finds its method by name; nameof makes the compiler catch a rename of
        // Playdelay that a plain string would miss.
        animator.AddEvent("start", 0f, nameof(UImanager.Playdelay));
        // The spelling is part of the contract: code that plays this state has to use the same
        // string.
        animator.AddState("mian", 1.5f);
        animator.AddParameter("box", AnimatorParameterType.Bool);
        animator.AddParameter("open", AnimatorParameterType.Bool);
        // The first state carries an event at time 0, so the animator stays off until other code
        // enables it for the run start.
        animator.Enabled = false;

        // Added before any screen, because the buttons take this instance's methods as click
        // handlers and each section writes into its fields.
        var ui = root.AddComponent<UImanager>();
        // Receives the camera's parent, the rig, and not the object that carries Camerafolow. A
        // view without a parent leaves the field null instead of throwing here.
        ui.camerafolow = view.Transform.Parent?.SceneObject;
        Hud(ui, root);
        Menu(ui, root);
        Lost(ui, root);
        Revival(ui, root);
        NewBest(ui, root, view);
        // Relies on Menu having set panelmain. The ! only silences the compiler, so moving this
        // call above Menu would pass null.
        RunnerMenuScreens.Build(ui, root, ui.panelmain!);
        RunnerShop3D.Build(ui, root, view, ui.panelmain!, null);
        Box(ui, root, view);
        Loading(ui, root);
        return ui;
    }

    /// <summary>
    /// Uses a fully opaque background, unlike the veiled screens, and leaves its panel switched on,
    /// so it covers the view from the start. The other screens built in this class end by hiding
    /// themselves.
    /// </summary>
    private static void Loading(UImanager ui, SceneObject root)
    {
        var panel = Engine.Ui.Panel(root, "Loading", new Color(0.05f, 0.08f, 0.14f, 1f));
        Engine.Ui.Text(panel, "Title", "ENDLESS RUN", UiLayout.Center(900f, 160f, 0f, 260f), 110, Gold);
        Engine.Ui.Text(panel, "Hint", "Swipe to jump, roll and change lanes.\nDouble tap to ride a hoverboard.", UiLayout.Center(900f, 160f, 0f, 40f), 40);
        // The bar is full at 99, not 100, and moves in whole steps. It only displays progress, so
        // input on it is switched off.
        ui.Ontheloading = Engine.Ui.Slider(panel, "Bar", UiLayout.Center(760f, 36f, 0f, -200f), 0f, 99f, 0f, wholeNumbers: true);
        ui.Ontheloading.Interactable = false;
        Engine.Ui.Text(panel, "Label", "Loading...", UiLayout.Center(600f, 60f, 0f, -270f), 38);
        ui.paneloading = panel.SceneObject;
    }

    private static void Menu(UImanager ui, SceneObject root)
    {
        var panel = Engine.Ui.Panel(root, "Menu", Color.Clear);
        var bar = Engine.Ui.Image(panel, "Wallet", UiLayout.At(TextAnchor.UpperCenter, 0f, -40f, 1000f, 110f), Card, ImageShape.RoundedRectangle);
        ui.showcoin = Counter(bar, "Coins", "COINS", -330f, Gold);
        ui.showkey = Counter(bar, "Keys", "KEYS", 0f, Key);
        ui.showvan = Counter(bar, "Boards", "BOARDS", 330f, Color.White);
        // A flat text on the canvas, in spite of the 3D in the field's name.
        ui.ShowHighscor3D = Engine.Ui.Text(panel, "Best", "High score", UiLayout.At(TextAnchor.UpperCenter, 0f, -180f, 900f, 70f), 48, Gold);
        var boards = Engine.Ui.Text(panel, "BoardsHint", "", UiLayout.At(TextAnchor.LowerCenter, 0f, 380f, 900f, 50f), 30);
        ui.showvan1 = boards;
        ui.btnplay = Engine.Ui.Button(panel, "Play", "TAP TO RUN", UiLayout.At(TextAnchor.LowerCenter, 0f, 220f, 560f, 130f), ui.play, Green, 54).SceneObject;
        // Gets no click handler here; the button itself is kept in the field, so other code can
        // attach one.
        ui.MyBacktoMainMenuButton = Engine.Ui.Button(panel, "Menu", "MENU", UiLayout.At(TextAnchor.LowerLeft, 40f, 60f, 240f, 96f), null, Grey, 36);
        ui.panelmain = panel.SceneObject;
        panel.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Adds one captioned cell to the wallet bar and returns just the value text, the part that
    /// changes. Cells are 300 wide, so the offsets -330, 0 and 330 leave gaps of 30 and keep the
    /// outer edges at 480, inside the bar's half width of 500.
    /// </summary>
    private static Text Counter(Image bar, string name, string caption, float x, Color color)
    {
        var cell = Engine.Ui.Rect(bar, name, UiLayout.Center(300f, 100f, x, 0f));
        Engine.Ui.Text(cell, "Caption", caption, UiLayout.Center(300f, 36f, 0f, 26f), 26, new Color(0.8f, 0.85f, 0.9f));
        return Engine.Ui.Text(cell, "Value", "0", UiLayout.Center(300f, 56f, 0f, -18f), 46, color);
    }

    private static void Hud(UImanager ui, SceneObject root)
    {
        var hud = Engine.Ui.Rect(root, "HUD", UiLayout.Fill).SceneObject;
        var score = Engine.Ui.Image(hud, "Score", UiLayout.At(TextAnchor.UpperRight, -30f, -40f, 420f, 180f), new Color(0f, 0f, 0f, 0.35f), ImageShape.RoundedRectangle);
        // Mind the names: cointxt is the distance label, while the coins of the run go to coinmain
        // on the next line.
        ui.cointxt = Engine.Ui.Text(score, "Distance", "00000", UiLayout.Stretch(20f, 90f, 24f, 10f), 64, Color.White, TextAnchor.MiddleRight);
        ui.coinmain = Engine.Ui.Text(score, "Coins", "0000", UiLayout.Stretch(20f, 10f, 24f, 95f), 52, Gold, TextAnchor.MiddleRight);
        var beat = Engine.Ui.Image(hud, "ToBeat", UiLayout.At(TextAnchor.UpperLeft, 30f, -40f, 380f, 110f), new Color(0f, 0f, 0f, 0.35f), ImageShape.RoundedRectangle);
        Engine.Ui.Text(beat, "Caption", "TO BEAT", UiLayout.Stretch(20f, 60f, 20f, 8f), 26, new Color(0.85f, 0.88f, 0.92f), TextAnchor.MiddleLeft);
        ui.gettex = Engine.Ui.Text(beat, "Value", "000", UiLayout.Stretch(20f, 8f, 20f, 46f), 44, Color.White, TextAnchor.MiddleLeft);
        ui.SHOW = Engine.Ui.Text(hud, "Fps", "", UiLayout.At(TextAnchor.UpperLeft, 34f, -160f, 300f, 36f), 24, new Color(1f, 1f, 1f, 0.6f), TextAnchor.MiddleLeft);
        var pad = hud.AddComponent<autoscale>();
        pad.distance = ui.cointxt;
        pad.valuecointxt = ui.coinmain;

        (ui.panelslidervan, ui.timeriteam) = Timer(hud, "Hoverboard", 0, new Color(0.1f, 0.75f, 0.9f));
        (ui.panelsliderhut, ui.timeriteamhut) = Timer(hud, "Magnet", 1, new Color(0.9f, 0.2f, 0.2f));
        (ui.panelsliderx2, ui.timeriteamx2) = Timer(hud, "Double coins", 2, Gold);
        (ui.panelslidergiay, ui.timeriteamgiay) = Timer(hud, "Super shoes", 3, new Color(1f, 0.45f, 0.15f));
        (ui.panelsliderbay, ui.timeriteambay) = Timer(hud, "Flight", 4, new Color(0.4f, 0.9f, 1f));

        var items = Engine.Ui.Rect(hud, "Items", UiLayout.At(TextAnchor.LowerCenter, 0f, 150f, 460f, 150f)).SceneObject;
        items.AddComponent<Animator>().AddState("Idle", 1f, loop: true).AddParameter("clic", AnimatorParameterType.Bool);
        ui.panelshowitem = items;
        ui.btnitemfly = Engine.Ui.Button(items, "Headstart", "HEADSTART", UiLayout.Fill, ui.ClicOnFly, new Color(0.2f, 0.55f, 0.95f), 44);
        ui.CountItemFly = Engine.Ui.Text(ui.btnitemfly, "Count", "0", UiLayout.At(TextAnchor.UpperRight, 10f, 10f, 70f, 70f), 40, Gold);
        // Hidden separately from its container, so showing the HUD does not by itself bring up the
        // headstart offer.
        ui.btnitemfly.SceneObject.SetActive(false);
        // The field holds the whole HUD, not just the coin display; switching it off takes the
        // timers and the headstart with it.
        ui.panelcoin = hud;
        hud.SetActive(false);
    }

    /// <summary>
    /// Builds one hidden power-up bar and returns its panel and slider, in the order the callers
    /// unpack them into the manager's fields. Rows are 96 apart and 84 high, leaving a gap of 12:
    /// row 0 sits at y 260 and row 4 at 260 - 4 * 96 = -124. Each timer needs its own row number,
    /// or two would cover each other. The object name is the caption without spaces, so "Double
    /// coins" becomes "Doublecoins".
    /// </summary>
    private static (SceneObject Panel, Slider Slider) Timer(SceneObject hud, string caption, int row, Color color)
    {
        var panel = Engine.Ui.Image(hud, caption.Replace(" ", ""), UiLayout.At(TextAnchor.MiddleLeft, 24f, 260f - row * 96f, 360f, 84f), new Color(0f, 0f, 0f, 0.35f), ImageShape.RoundedRectangle);
        Engine.Ui.Text(panel, "Caption", caption, UiLayout.Stretch(18f, 40f, 12f, 4f), 26, color, TextAnchor.MiddleLeft);
        var slider = Engine.Ui.Slider(panel, "Slider", UiLayout.Stretch(18f, 12f, 18f, 50f), 0f, 100f, 0f, wholeNumbers: true);
        slider.Interactable = false;
        // Tints the fill to match the caption, but only if the slider has a fill rectangle with an
        // Image; otherwise it keeps its default colour.
        if (slider.FillRect?.GetComponent<Image>() is { } fill) fill.Color = color;
        panel.SceneObject.SetActive(false);
        return (panel.SceneObject, slider);
    }

    private static void Lost(UImanager ui, SceneObject root)
    {
        var panel = Engine.Ui.Panel(root, "Lost", Veil);
        panel.SceneObject.AddComponent<ShowCcterlost>();
        // The card ends 970 below the top edge and the exit buttons begin 170 above the bottom, so
        // at the reference height about 780 units stay clear for the 3D character.
        var card = Engine.Ui.Image(panel, "Card", UiLayout.At(TextAnchor.UpperCenter, 0f, -150f, 920f, 820f), Card, ImageShape.RoundedRectangle);
        Engine.Ui.Text(card, "Title", "RUN OVER", UiLayout.At(TextAnchor.UpperCenter, 0f, -30f, 860f, 100f), 80, Gold);
        ui.showhighscoreinpanellost = Engine.Ui.Text(card, "HighScore", "0", UiLayout.At(TextAnchor.UpperCenter, 0f, -130f, 860f, 50f), 34, new Color(0.8f, 0.85f, 0.9f));
        // The field names are close: yourcoinmuvingnow shows this run's distance and
        // yourcoinmuving, two rows down, the best. Rows are 76 high and step down by 90, from 170
        // to -190, which leaves 14 between them.
        ui.yourcoinmuvingnow = Row(card, "Distance", "Distance", 170f, Color.White);
        ui.yourcoinnow = Row(card, "RunCoins", "Coins", 80f, Gold);
        ui.yourcoinmuving = Row(card, "Best", "Best", -10f, Gold);
        ui.yourcoin = Row(card, "Wallet", "Wallet", -100f, Gold);
        ui.yourkeytxt = Row(card, "Keys", "Keys", -190f, Key);
        ui.Playagainshowhide = Engine.Ui.Button(card, "PlayAgain", "PLAY AGAIN", UiLayout.At(TextAnchor.LowerCenter, 0f, 40f, 560f, 110f), ui.playAgain, Green, 50).SceneObject;
        // Starts hidden while the exits below are visible, so showing the panel does not yet offer
        // another run.
        ui.Playagainshowhide.SetActive(false);
        var exits = Engine.Ui.Rect(panel, "Exits", UiLayout.At(TextAnchor.LowerCenter, 0f, 60f, 920f, 110f));
        Engine.Ui.Button(exits, "Home", "HOME", UiLayout.At(TextAnchor.MiddleLeft, 0f, 0f, 290f, 100f), ui.MainMenu, Grey, 40);
        // The MENU button calls Again, whereas HOME beside it calls MainMenu; swapping the
        // handlers to match the captions would change where each one leads.
        Engine.Ui.Button(exits, "Menu", "MENU", UiLayout.Center(290f, 100f), ui.Again, Grey, 40);
        ui.MyRestartButton = Engine.Ui.Button(exits, "Restart", "RESTART", UiLayout.At(TextAnchor.MiddleRight, 0f, 0f, 290f, 100f), null, Grey, 40);
        ui.panellost = panel.SceneObject;
        panel.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Adds one result line and returns its value text. Caption and value areas overlap slightly in
    /// the middle, but the texts are aligned to opposite edges, so they meet only if one is very
    /// long.
    /// </summary>
    private static Text Row(Image card, string name, string caption, float y, Color color)
    {
        var row = Engine.Ui.Image(card, name + "Row", UiLayout.Center(780f, 76f, 0f, y), new Color(1f, 1f, 1f, 0.06f), ImageShape.RoundedRectangle);
        Engine.Ui.Text(row, "Caption", caption, UiLayout.Stretch(24f, 0f, 380f, 0f), 36, Color.White, TextAnchor.MiddleLeft);
        return Engine.Ui.Text(row, "Value", "0", UiLayout.Stretch(380f, 0f, 24f, 0f), 44, color, TextAnchor.MiddleRight);
    }

    private static void Revival(UImanager ui, SceneObject root)
    {
        var panel = Engine.Ui.Panel(root, "Revive", Veil);
        var card = Engine.Ui.Image(panel, "Card", UiLayout.Center(860f, 640f, 0f, 160f), Card, ImageShape.RoundedRectangle);
        Engine.Ui.Text(card, "Title", "SAVE ME!", UiLayout.At(TextAnchor.UpperCenter, 0f, -30f, 800f, 100f), 84, Key);
        ui.yourkeyneed = Engine.Ui.Text(card, "Need", "1", UiLayout.Center(400f, 110f, 0f, 90f), 96, Key);
        Engine.Ui.Text(card, "NeedCaption", "keys", UiLayout.Center(400f, 44f, 0f, 20f), 32);
        var owned = Engine.Ui.Rect(card, "Owned", UiLayout.Center(600f, 50f, 0f, -40f));
        // The caption is right-aligned and ends at 300, the value is left-aligned and starts at
        // 320, so they read as one phrase whatever the number of digits.
        Engine.Ui.Text(owned, "Caption", "You have", UiLayout.Stretch(0f, 0f, 300f, 0f), 32, Color.White, TextAnchor.MiddleRight);
        ui.yourkey = Engine.Ui.Text(owned, "Value", "0", UiLayout.Stretch(320f, 0f, 0f, 0f), 36, Key, TextAnchor.MiddleLeft);
        // Starts full at 100, unlike the power-up bars that start at 0, because it shows the time
        // left to accept.
        ui.timerforkey = Engine.Ui.Slider(card, "Countdown", UiLayout.Center(700f, 28f, 0f, -110f), 0f, 100f, 100f, wholeNumbers: true);
        ui.timerforkey.Interactable = false;
        Engine.Ui.Button(card, "Use", "REVIVE", UiLayout.Center(460f, 110f, 0f, -220f), ui.ontheseleckey, Green, 52);
        // Belongs to the panel rather than the card and has its own switch. Its top edge lies at
        // -180, 20 below the card's bottom at -160, so it does not cover the REVIVE button.
        var notice = Engine.Ui.Image(panel, "NotEnough", UiLayout.Center(760f, 300f, 0f, -330f), new Color(0.45f, 0.08f, 0.08f, 0.95f), ImageShape.RoundedRectangle);
        Engine.Ui.Text(notice, "Message", "Not enough keys", UiLayout.Center(700f, 80f, 0f, 60f), 48);
        Engine.Ui.Button(notice, "Ok", "OK", UiLayout.Center(240f, 90f, 0f, -70f), ui.Hidenotinnapkey, Grey, 40);
        notice.SceneObject.SetActive(false);
        ui.notinapkey = notice.SceneObject;
        ui.panelseleckey = panel.SceneObject;
        panel.SceneObject.SetActive(false);
    }

    private static void NewBest(UImanager ui, SceneObject root, Camerafolow view)
    {
        // A bare rectangle without a background colour, so the 3D characters behind this screen
        // are seen undimmed.
        var panel = Engine.Ui.Rect(root, "NewBest", UiLayout.Fill);
        var banner = Engine.Ui.Image(panel, "Banner", UiLayout.At(TextAnchor.UpperCenter, 0f, -160f, 940f, 300f), Card, ImageShape.RoundedRectangle);
        Engine.Ui.Text(banner, "Title", "NEW HIGH SCORE!", UiLayout.At(TextAnchor.UpperCenter, 0f, -30f, 900f, 100f), 78, Gold);
        ui.newsoccoretxt = Engine.Ui.Text(banner, "Score", "0", UiLayout.At(TextAnchor.UpperCenter, 0f, -140f, 900f, 110f), 96);
        Engine.Ui.Button(panel, "Continue", "CONTINUE", UiLayout.At(TextAnchor.LowerCenter, 0f, 120f, 560f, 120f), ui.tabtabcontinued, Green, 50);
        ui.newcoinmaxmung = panel.SceneObject;
        panel.SceneObject.SetActive(false);
        var cameraObject = view.SceneObject;
        // The three lookups depend on the object names given in RunnerCameras. A renamed object
        // raises no error here; its field simply becomes null.
        ui.opennewHideSocore = cameraObject.Transform.Find("opennewHideSocore")?.SceneObject;
        // Kept as a Transform, which gives direct access to the character children; RunnerCameras
        // leaves each of them switched off.
        ui.Lischaracter = cameraObject.Transform.Find("opennewHideSocore/Lischaracter");
        // Serves the lost screen but is set here, because this method has the camera view and Lost
        // does not.
        ui.showPlayeronlost = cameraObject.Transform.Find("showPlayeronlost")?.SceneObject;
    }

    private static void Box(UImanager ui, SceneObject root, Camerafolow view)
    {
        var panel = Engine.Ui.Panel(root, "Box", Veil);
        var card = Engine.Ui.Image(panel, "Card", UiLayout.Center(860f, 900f, 0f, 80f), Card, ImageShape.RoundedRectangle);
        Engine.Ui.Text(card, "Title", "MYSTERY BOX", UiLayout.At(TextAnchor.UpperCenter, 0f, -30f, 800f, 100f), 80, Gold);
        // The button's own caption is empty; its wording is the separate Label text added next.
        var box = Engine.Ui.Button(card, "Open", "", UiLayout.Center(360f, 360f, 0f, 60f), ui.tabtothebox, new Color(0.75f, 0.25f, 0.85f));
        Engine.Ui.Text(box, "Label", "TAP TO OPEN", UiLayout.Center(340f, 60f, 0f, 0f), 40);
        ui.yourrandumitembox = Engine.Ui.Text(card, "Prize", "", UiLayout.Center(800f, 80f, 0f, -190f), 56, Gold);
        ui.showtexbox = Engine.Ui.Text(card, "PrizeNote", "", UiLayout.Center(800f, 50f, 0f, -260f), 32);
        // Prize and note start hidden, so an unopened box shows no empty or stale result.
        ui.yourrandumitembox.SceneObject.SetActive(false);
        ui.showtexbox.SceneObject.SetActive(false);
        Engine.Ui.Button(card, "Close", "CLOSE", UiLayout.At(TextAnchor.LowerCenter, 0f, 40f, 360f, 100f), ui.tabtoclosebox, Grey, 44);
        // RunnerCameras names the burst with the same constant, so the lookup follows if the name
        // changes.
        ui.showieffcts = view.Transform.Find(UiBoxEffct.SprayName)?.SceneObject;
        ui.panelbox = panel.SceneObject;
        panel.SceneObject.SetActive(false);
    }
}
