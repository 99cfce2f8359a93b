/*
 * Builds the menu's panels and connects them in both directions: buttons call handlers on the
 * UImanager or the pause component, and the created objects are stored in those components' fields
 * to be shown or rewritten later. Build calls one method per screen, and Pause has to be last
 * because it reads what Settings stored and finds the buttons MenuButtons made. Offer and
 * UpgradeRow both start from Line, which makes a clickable shop row. The shop, settings, board
 * pop-up, pause panel, countdown and tutorial all start hidden, while the menu's button row is
 * visible with its menu.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Ui;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>
/// The runner menu's screens under "RunnerCanvas": the coin shop (boards, headstarts, the mystery box, four upgrade
/// rows, the earn-coins tab), the settings with the sound switch, the menu's hoverboard pop-up, the pause panel with
/// its 3-2-1 countdown and the first run's tutorial hand. Wired to the controller the canvas carries.
/// </summary>
internal static class RunnerMenuScreens
{
    /// <summary>
    /// Nearly opaque, for surfaces that must be readable. The settings and pause backdrops use
    /// their own colours at about 0.7 alpha, so the scene still shows through.
    /// </summary>
    private static readonly Color Card = new(0.08f, 0.1f, 0.15f, 0.96f);
    private static readonly Color Green = new(0.2f, 0.68f, 0.34f);
    private static readonly Color Grey = new(0.38f, 0.41f, 0.48f);
    private static readonly Color Gold = new(0.98f, 0.78f, 0.2f);
    private static readonly Color Blue = new(0.2f, 0.55f, 0.95f);

    /// <summary>
    /// The caller must already have set the controller's coin panel and item panel, and given the
    /// menu its "Play" and "Menu" children, because Pause picks all of these up.
    /// </summary>
    public static void Build(UImanager ui, SceneObject root, SceneObject menu)
    {
        MenuButtons(ui, menu);
        CoinShop(ui, root);
        Settings(ui, root);
        BoardPopUp(ui, menu);
        Tutorial(ui, root);
        // Moving this before Settings would store a null settings panel, and before MenuButtons
        // the three button lookups would find nothing.
        Pause(ui, root, menu);
    }

    private static void MenuButtons(UImanager ui, SceneObject menu)
    {
        // Three buttons of 300 in a row of 1000 leave two gaps of 50. The names "Buttons", "Shop",
        // "Board" and "Settings" are also the paths Pause searches for.
        var row = Engine.Ui.Rect(menu, "Buttons", UiLayout.At(TextAnchor.LowerCenter, 0f, 400f, 1000f, 110f));
        Engine.Ui.Button(row, "Shop", "SHOP", UiLayout.At(TextAnchor.MiddleLeft, 0f, 0f, 300f, 100f), ui.onpenshop, Blue, 40);
        Engine.Ui.Button(row, "Board", "+ BOARD", UiLayout.Center(300f, 100f), ui.openbuyvan, Blue, 40);
        Engine.Ui.Button(row, "Settings", "SETTINGS", UiLayout.At(TextAnchor.MiddleRight, 0f, 0f, 300f, 100f), ui.cliconthesetting, Grey, 36);
    }

    private static void CoinShop(UImanager ui, SceneObject root)
    {
        var panel = Engine.Ui.Panel(root, "CoinShop", Card);
        Engine.Ui.Text(panel, "Title", "SHOP", UiLayout.At(TextAnchor.UpperCenter, 0f, -40f, 900f, 100f), 80, Gold);
        var wallet = Engine.Ui.Rect(panel, "Wallet", UiLayout.At(TextAnchor.UpperCenter, 0f, -150f, 900f, 60f));
        // Coins and keys each take 440 of the 900 width with 20 between them; coins align right
        // and keys left, so the two numbers meet in the middle.
        ui.txtcoininshop = Engine.Ui.Text(wallet, "Coins", "0", UiLayout.Stretch(0f, 0f, 460f, 0f), 44, Gold, TextAnchor.MiddleRight);
        ui.txtkeyinshop = Engine.Ui.Text(wallet, "Keys", "0", UiLayout.Stretch(460f, 0f, 0f, 0f), 44, new Color(0.35f, 0.8f, 1f), TextAnchor.MiddleLeft);
        var tabs = Engine.Ui.Rect(panel, "Tabs", UiLayout.At(TextAnchor.UpperCenter, 0f, -230f, 900f, 90f));
        // This tab uses the same handler as the menu's SHOP button, so opening the shop and
        // returning to the items run the same code.
        Engine.Ui.Button(tabs, "Main", "ITEMS", UiLayout.At(TextAnchor.MiddleLeft, 0f, 0f, 440f, 86f), ui.onpenshop, Blue, 36);
        Engine.Ui.Button(tabs, "Earn", "EARN COINS", UiLayout.At(TextAnchor.MiddleRight, 0f, 0f, 440f, 86f), ui.onpenshopEarm, Grey, 36);

        var items = Engine.Ui.Rect(panel, "Items", UiLayout.Stretch(60f, 170f, 60f, 340f)).SceneObject;
        // The price in the caption is only text, and the buy handler receives no amount from it.
        // When a price changes, this string has to be changed by hand.
        ui.imgHoverboard = Offer(items, "Hoverboard", "Hoverboard  300", 0, ui.ClicBuyHoverboardInShop, ui.OpenBigMenuHoverboard, out ui.counHoverboard);
        ui.imgheadstart = Offer(items, "Headstart", "Headstart  2000", 1, ui.ClicBuyHesdstart, ui.OpenBigMenuHeadstart, out ui.showyouhaveHeadstar);
        // The mystery box keeps no reference to its count label, so the label stays empty.
        ui.MysteryBox = Offer(items, "MysteryBox", "Mystery box  500", 2, ui.ClicBuyMysteryBox, ui.OpenBigMenuMysteryBox, out _);
        // Row numbers carry on from the offers above. A repeated number would place two rows on
        // top of each other.
        ui.imgjetpack = UpgradeRow(items, "Jetpack", 3, ui.BuyitemJetpack, ui.ClicItemJetpack);
        ui.imgSuperSneakers = UpgradeRow(items, "SuperSneakers", 4, ui.BuyitemSuperSneakers, ui.ClicItemSuperSneakers);
        ui.imgSuperMagnet = UpgradeRow(items, "SuperMagnet", 5, ui.BuyitemSuperMagnet, ui.ClicItemSuperMagnet);
        ui.imgX2Coin = UpgradeRow(items, "X2Coin", 6, ui.BuyitemX2, ui.ClicItemX2);
        ui.panel_main_shop = items;

        // It fills exactly the same area as the items, so only one of the two should be active;
        // the items are the one shown first.
        var earn = Engine.Ui.Rect(panel, "EarnCoins", UiLayout.Stretch(60f, 170f, 60f, 340f)).SceneObject;
        ui.earncoinnote = Engine.Ui.Text(earn, "Note", "Login to get coins", UiLayout.Center(900f, 80f, 0f, 100f), 48);
        earn.SetActive(false);
        ui.panel_Earm_Coin = earn;
        Engine.Ui.Button(panel, "Close", "CLOSE", UiLayout.At(TextAnchor.LowerCenter, 0f, 50f, 400f, 100f), ui.CloseShop, Grey, 40);
        ui.shoppanel = panel.SceneObject;
        // Hiding the panel hides all its rows and tabs, whatever their own active state.
        panel.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Makes a row with two actions: the line itself runs open, and the BUY button on it runs buy.
    /// The count label is handed back through the out parameter so that the caller can store it in
    /// a field.
    /// </summary>
    private static SceneObject Offer(SceneObject items, string name, string caption, int row, Action buy, Action open, out Text? count)
    {
        var line = Line(items, name, row, open);
        Engine.Ui.Text(line, "Caption", caption, UiLayout.Stretch(24f, 50f, 300f, 6f), 36, Color.White, TextAnchor.MiddleLeft);
        count = Engine.Ui.Text(line, "Count", "", UiLayout.Stretch(24f, 6f, 300f, 60f), 28, new Color(0.8f, 0.85f, 0.9f), TextAnchor.MiddleLeft);
        Engine.Ui.Button(line, "Buy", "BUY", UiLayout.At(TextAnchor.MiddleRight, -14f, 0f, 240f, 90f), buy, Green, 40);
        return line.SceneObject;
    }

    /// <summary>
    /// Like Offer, but with a level bar in place of the count. The name serves both as object name
    /// and as visible caption, so renaming the object changes what the player reads.
    /// </summary>
    private static SceneObject UpgradeRow(SceneObject items, string name, int row, Action buy, Action open)
    {
        var line = Line(items, name, row, open);
        Engine.Ui.Text(line, "Caption", name, UiLayout.Stretch(24f, 50f, 300f, 6f), 34, Color.White, TextAnchor.MiddleLeft);
        // The bar runs in whole steps from 0 to the top upgrade level and starts empty.
        var level = Engine.Ui.Slider(line, "Slider", UiLayout.Stretch(24f, 18f, 320f, 76f), 0f, UImanager.TopUpgradeLevel, 0f, wholeNumbers: true);
        // The slider only displays the level; left interactable, the player could drag it.
        level.Interactable = false;
        // The button has no caption of its own. The text "txtseo" covers the same rectangle and
        // supplies it, so the two layouts must be kept equal.
        Engine.Ui.Button(line, "Upgrade", "", UiLayout.At(TextAnchor.MiddleRight, -14f, 0f, 240f, 90f), buy, Gold, 36);
        Engine.Ui.Text(line, "txtseo", "500", UiLayout.At(TextAnchor.MiddleRight, -14f, 0f, 240f, 90f), 36, new Color(0.1f, 0.08f, 0.04f));
        return line.SceneObject;
    }

    /// <summary>
    /// The shared base of all shop rows: a rounded background that is itself a button, plus an
    /// animator with "open" and "close" flags.
    /// </summary>
    private static Image Line(SceneObject items, string name, int row, Action open)
    {
        // Rows are 150 apart and 130 high, which leaves a gap of 20. Row 0 starts at the top, row
        // 3 at -450 and row 6 at -900.
        var line = Engine.Ui.Image(items, name, UiLayout.At(TextAnchor.UpperCenter, 0f, -row * 150f, 960f, 130f), new Color(1f, 1f, 1f, 0.06f), ImageShape.RoundedRectangle);
        line.SceneObject.AddComponent<Button>().OnClick.Wire(open);
        var animator = line.SceneObject.AddComponent<Animator>();
        animator.AddState("Idle", 1f, loop: true).AddParameter("open", AnimatorParameterType.Bool).AddParameter("close", AnimatorParameterType.Bool);
        return line;
    }

    private static void Settings(UImanager ui, SceneObject root)
    {
        var panel = Engine.Ui.Panel(root, "Settings", new Color(0.02f, 0.03f, 0.06f, 0.7f));
        var card = Engine.Ui.Image(panel, "Card", UiLayout.Center(800f, 560f), Card, ImageShape.RoundedRectangle);
        Engine.Ui.Text(card, "Title", "SETTINGS", UiLayout.At(TextAnchor.UpperCenter, 0f, -30f, 740f, 90f), 70, Gold);
        var sound = Engine.Ui.Button(card, "Sound", "", UiLayout.Center(520f, 120f, 0f, 20f), ui.changesound, Blue, 40);
        // The label is a separate text because its words change with the sound state, so the
        // button's own caption is left empty.
        ui.showsown = Engine.Ui.Text(sound, "Label", "Sound On", UiLayout.Fill, 44);
        var off = Engine.Ui.Image(sound, "Off", UiLayout.At(TextAnchor.MiddleLeft, 20f, 0f, 70f, 8f), new Color(0.95f, 0.2f, 0.2f));
        // The bar lies over the button, so it must not catch the touches meant for it.
        off.RaycastTarget = false;
        // Hidden at first, in step with the starting label "Sound On".
        off.SceneObject.SetActive(false);
        ui.notshowsound = off.SceneObject;
        Engine.Ui.Button(card, "Close", "CLOSE", UiLayout.At(TextAnchor.LowerCenter, 0f, 40f, 360f, 100f), ui.closeonthesetting, Grey, 40);
        ui.showsetting = panel.SceneObject;
        panel.SceneObject.SetActive(false);
    }

    private static void BoardPopUp(UImanager ui, SceneObject menu)
    {
        // It is a child of the menu, not of the canvas root, so it disappears whenever the menu is
        // hidden.
        var pop = Engine.Ui.Image(menu, "BuyBoard", UiLayout.Center(760f, 420f, 0f, 100f), Card, ImageShape.RoundedRectangle);
        Engine.Ui.Text(pop, "Title", "A hoverboard for 300 coins", UiLayout.At(TextAnchor.UpperCenter, 0f, -40f, 720f, 80f), 44, Gold);
        // The two 300-wide buttons are centred at -170 and 170, which leaves 40 between them.
        Engine.Ui.Button(pop, "Buy", "BUY", UiLayout.Center(300f, 100f, -170f, -60f), ui.clicthebtnbuyvan, Green, 44);
        Engine.Ui.Button(pop, "Close", "CLOSE", UiLayout.Center(300f, 100f, 170f, -60f), ui.closebuyvan, Grey, 40);
        ui.showbuyvaninthemain = pop.SceneObject;
        pop.SceneObject.SetActive(false);
    }

    private static void Pause(UImanager ui, SceneObject root, SceneObject menu)
    {
        // The host carries the pause component and is left active. Only the panel and the
        // countdown below it are hidden, so the component is not switched off along with them.
        var host = Engine.Ui.Rect(root, "PauseScreens", UiLayout.Fill).SceneObject;
        var pause = host.AddComponent<inthepanelpause>();
        var panel = Engine.Ui.Panel(host, "Pause", new Color(0.02f, 0.03f, 0.06f, 0.72f));
        Engine.Ui.Text(panel, "Title", "PAUSED", UiLayout.Center(800f, 120f, 0f, 300f), 96, Gold);
        Engine.Ui.Button(panel, "Resume", "RESUME", UiLayout.Center(520f, 130f, 0f, 60f), pause.Resume, Green, 54);
        Engine.Ui.Button(panel, "Settings", "SETTINGS", UiLayout.Center(520f, 110f, 0f, -110f), pause.OnenMenuSetting, Grey, 40);
        Engine.Ui.Button(panel, "Home", "HOME", UiLayout.Center(520f, 110f, 0f, -250f), ui.MainMenu, Grey, 40);
        panel.SceneObject.SetActive(false);
        pause.panelpause = panel.SceneObject;
        // This and the settings panel are copied from the controller once. Replacing the
        // controller's fields later would not reach the pause component.
        pause.panelshowitem = ui.panelshowitem;
        pause.panelmain = menu;
        pause.panelseting = ui.showsetting;
        // Lookups go by name, and a missing child silently gives null, so a renamed menu object
        // shows up only when the field is used.
        pause.btnMe = menu.Transform.Find("Play")?.SceneObject;
        pause.btnbuyvan = menu.Transform.Find("Buttons/Board")?.SceneObject;
        pause.btnsetinginthemain = menu.Transform.Find("Buttons/Settings")?.SceneObject;
        pause.btnopenshopinthemain = menu.Transform.Find("Buttons/Shop")?.SceneObject;
        pause.tabplaymain = menu.Transform.Find("Menu")?.SceneObject;

        var count = Engine.Ui.Rect(host, "Countdown", UiLayout.Fill).SceneObject;
        var number = Engine.Ui.Text(count, "Number", "3", UiLayout.Center(400f, 300f), 260, Gold);
        var animator = count.AddComponent<Animator>();
        // Unscaled time lets the countdown run on even while the game's time scale is 0.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.AddState(Delaystart.CountdownState, 3.2f);
        // The events fall at 0.15, 1.15 and 2.15 seconds, one for each number. The state lasts 3.2
        // seconds, so the last number still gets about one second.
        for (int step = 0; step < 3; step++) animator.AddEvent(Delaystart.CountdownState, 0.15f + step, nameof(Delaystart.showdelaytext));
        animator.AddParameter("delay", AnimatorParameterType.Bool);
        // The events name a method of this component, so it sits on the same object as the
        // animator.
        count.AddComponent<Delaystart>().delaysecon = number;
        count.SetActive(false);
        pause.showtextwhait = count;
        pause.amindelay = animator;
        // The pause component and Delaystart share this one text, so a change by either is seen by
        // both.
        pause.delaysecon = number;

        // The button hangs under the coin panel and is visible only while that panel is. The panel
        // must exist by now, as the "!" merely silences the compiler.
        var button = Engine.Ui.Button(ui.panelcoin!, "Pause", "II", UiLayout.At(TextAnchor.UpperCenter, 0f, -40f, 130f, 110f), pause.pause, new Color(0f, 0f, 0f, 0.45f), 56);
        ui.BtnPause = button.SceneObject;
    }

    private static void Tutorial(UImanager ui, SceneObject root)
    {
        var tutorial = Engine.Ui.Rect(root, "HowToPlay", UiLayout.Fill).SceneObject;
        var hand = Engine.Ui.Rect(tutorial, "stylemuving", new UiLayout(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 220f)));
        // The circle ignores touches, so it does not block the swipes it demonstrates.
        Engine.Ui.Image(hand, "img", UiLayout.Fill, Color.White, ImageShape.Circle).RaycastTarget = false;
        tutorial.AddComponent<howtoplay>();
        // The component is attached before the object is hidden; the controller keeps the
        // reference needed to show it.
        tutorial.SetActive(false);
        ui.UIHowToPlay = tutorial;
    }
}
