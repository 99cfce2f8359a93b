/*
 * Builds the character shop around one PlayerSelection component, which receives the figures,
 * texts, buttons and panels it has to control. The 3D turntable and its figures come first, then
 * the canvas with the info, offer and footer, and last the panels that open over them. Buttons
 * call the shop directly; those that open or close the cash panels also call an objecttoggler,
 * which holds the turntable and the list of panels. That list is filled at the end, once the
 * panels exist.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Menus;
using Vaultline.Game.Menus;
using Vaultline.Game.Menus.Shops;
using Vaultline.Game.Scenes.MenuBuilding;
using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.Scenes;

/// <summary>
/// "PlayerSelection": the character shop. The five robbers turn on a pedestal, one at a time, with the name and stat
/// bars on the left and the price with the buy or play button on the right; arrows step through them. The cash
/// ladder, the free-cash video, the bought and too-little-cash notes and the loading panel open over the shop. The
/// second pair of stepping buttons below the arrows also shows the try button on a locked robber.
/// </summary>
public static class PlayerSelectionScene
{
    public const string Name = "PlayerSelection";

    private static readonly Color Health = new(0.86f, 0.26f, 0.3f);
    private static readonly Color Power = new(0.95f, 0.6f, 0.18f);
    private static readonly Color Stamina = new(0.25f, 0.7f, 0.95f);

    public static void Build(Scene scene)
    {
        var turntable = ShopStage.Build();
        var shopObject = new SceneObject("PlayerSelection");
        var shop = shopObject.AddComponent<PlayerSelection>();
        shopObject.AddComponent<AudioSource>().PlayOnAwake = false;
        shop.buttonSound = MenuClips.MenuClick;
        // The spread makes a new collection, so changing the shop's prices leaves the shared list
        // as it was.
        shop.prices = [.. ShopPrices.Characters];
        shop.Players = Models(turntable);
        var toggler = shopObject.AddComponent<objecttoggler>();
        // The toggler gets the turntable itself, the parent of all the figures, while the shop
        // handles the figures one by one.
        toggler.Players = turntable;

        var canvas = MenuWidgets.Canvas();
        var topBar = MenuWidgets.TopBar(canvas, "CHOOSE YOUR ROBBER");
        MenuWidgets.BackButton(topBar, shop.back);
        var cash = MenuWidgets.CashBadge(topBar, "Cash", UiLayout.At(TextAnchor.MiddleRight, -96f, 0f, 230f, 56f));
        // Both fields point at the same label, so a write through either one replaces what the
        // other wrote.
        shop.coins = cash;
        shop.cashText = cash;

        BuildInfo(canvas, shop);
        MenuWidgets.Button(canvas, "Left", "<", UiLayout.Center(90f, 90f, -250f, 0f), () => shop.SelectionBtn("left"), MenuStyle.Muted, 44);
        MenuWidgets.Button(canvas, "Right", ">", UiLayout.Center(90f, 90f, 250f, 0f), () => shop.SelectionBtn("right"), MenuStyle.Muted, 44);
        MenuWidgets.Button(canvas, "Previous", "PREV", UiLayout.Center(110f, 56f, -250f, -110f), shop.OnClickPreviousIndex, MenuStyle.Muted, 20);
        MenuWidgets.Button(canvas, "Next", "NEXT", UiLayout.Center(110f, 56f, 250f, -110f), shop.NextClickIndex, MenuStyle.Muted, 20);
        BuildOffer(canvas, shop);

        var footer = Ui.Image(canvas, "Footer", new UiLayout(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 110f)), MenuStyle.Bar);
        BannerClearance.Keep(footer.SceneObject, BannerPlacement.Edge.Bottom);
        var earn = MenuWidgets.Button(footer, "EarnCash", "EARN CASH", UiLayout.At(TextAnchor.MiddleLeft, 40f, 0f, 260f, 74f), shop.EarnCoins, MenuStyle.Gold);
        // Wired after EarnCoins so that the toggler looks at the panels as that call leaves them.
        earn.OnClick.Wire(toggler.ValidatePanels);
        // The amount is read once, while the scene is built; changing freeCoinsOnVideo later does
        // not change this label.
        MenuWidgets.Button(footer, "FreeCash", "FREE " + shop.freeCoinsOnVideo + " CASH", UiLayout.At(TextAnchor.MiddleLeft, 320f, 0f, 260f, 74f),
            shop.ShowRewardedVideo, MenuStyle.Go);

        // The two toasts are not added to toggler.allPanels, unlike the ladder, the reward and the
        // loading panel.
        shop.boughtPanel = MenuWidgets.Toast(canvas, "BoughtPanel", "New robber unlocked! Press PLAY to take them on the job.");
        shop.insufficientAmountPanel = MenuWidgets.Toast(canvas, "NotEnoughCash", "Not enough cash. Earn some with a video, then come back.");
        var earnPanel = BuildLadder(canvas, shop, toggler);
        var videoPanel = BuildReward(canvas, shop, toggler);
        var (loading, fill, percent) = MenuWidgets.LoadingScreen(canvas, "LoadingPanel", "Suiting up...");
        // The bar runs for PlayerSelection.LoadDelay, the shop's own constant, so changing the
        // delay keeps the two in step.
        var timed = loading.AddComponent<TimedFill>();
        timed.Bar = fill;
        timed.Percent = percent;
        timed.Seconds = PlayerSelection.LoadDelay;
        shop.LoadingPanel = loading;
        // Filled last because the builders above create these panels. The buttons wired earlier
        // hold the toggler itself, so they see this list when clicked. A new covering panel has to
        // be added here to be taken into account.
        toggler.allPanels = [earnPanel, videoPanel, loading];
    }

    /// <summary>
    /// Builds one figure per character, with the index tying everything together: figure i uses
    /// PlayableCharacters.All[i], is named "Player" + i and gets i as its animation. That list
    /// needs at least PlayerSelection.Characters entries, or the lookup throws.
    /// </summary>
    private static SceneObject[] Models(SceneObject turntable)
    {
        var models = new SceneObject[PlayerSelection.Characters];
        for (int i = 0; i < models.Length; i++)
        {
            var figure = ShopStage.Figure(turntable, "Player" + i, i);
            var animator = figure.SceneObject.AddComponent<Animator>();
            // The parameter and the state are set up before MonsterSelectionAnim is added, so they
            // exist whenever it first uses the animator.
            animator.AddParameter(MonsterSelectionAnim.PoseParameter, AnimatorParameterType.Int);
            animator.AddState("Pose", 1f, loop: true);
            figure.SceneObject.AddComponent<MonsterSelectionAnim>().animation = i;
            // Each figure starts hidden, since they all stand on the same spot; the shop shows the
            // selected one.
            figure.SceneObject.SetActive(false);
            models[i] = figure.SceneObject;
        }
        return models;
    }

    /// <summary>
    /// The name starts empty and the bars carry no values here; the shop fills them through the
    /// references stored below.
    /// </summary>
    private static void BuildInfo(UiParent canvas, PlayerSelection shop)
    {
        var info = Ui.Image(canvas, "Info", UiLayout.At(TextAnchor.MiddleLeft, 40f, 20f, 330f, 330f), MenuStyle.Panel, ImageShape.RoundedRectangle);
        shop.PlayerNameText = MenuWidgets.Label(info, "Name", "", UiLayout.At(TextAnchor.UpperCenter, 0f, -20f, 300f, 56f), MenuStyle.TitleSize, MenuStyle.Gold);
        shop.PlayerHealthImg = StatBar(info, "Health", "HEALTH", Health, 0);
        shop.PlayerPowerImg = StatBar(info, "Power", "POWER", Power, 1);
        shop.PlayerStaminaImg = StatBar(info, "Stamina", "STAMINA", Stamina, 2);
    }

    /// <summary>
    /// Returns the coloured fill, not the track, so the shop can set how much of it shows. Rows are
    /// 70 apart: row 2 has y = -100 - 140 = -240, its track starts at -270 and ends at -290, inside
    /// the 330 high panel.
    /// </summary>
    private static Image StatBar(UiParent info, string name, string label, Color color, int row)
    {
        float y = -100f - row * 70f;
        MenuWidgets.Label(info, name + "Label", label, UiLayout.At(TextAnchor.UpperLeft, 24f, y, 200f, 28f), MenuStyle.SmallSize, MenuStyle.TextDim, TextAnchor.MiddleLeft);
        var track = Ui.Image(info, name, UiLayout.At(TextAnchor.UpperLeft, 24f, y - 30f, 282f, 20f), new Color(0.16f, 0.18f, 0.25f), ImageShape.RoundedRectangle);
        track.CornerRadius = 10f;
        track.RaycastTarget = false;
        // Covers the whole track; the stat is shown by filling it horizontally, not by resizing
        // it.
        var fill = Ui.Image(track, "Fill", UiLayout.Fill, color, ImageShape.RoundedRectangle);
        fill.CornerRadius = 10f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return fill;
    }

    private static void BuildOffer(UiParent canvas, PlayerSelection shop)
    {
        var offer = Ui.Rect(canvas, "Offer", UiLayout.At(TextAnchor.MiddleRight, -40f, 20f, 330f, 330f));
        var tag = Ui.Image(offer, "PriceTag", UiLayout.At(TextAnchor.UpperCenter, 0f, -40f, 280f, 80f), new Color(0f, 0f, 0f, 0.6f), ImageShape.RoundedRectangle);
        tag.RaycastTarget = false;
        var coin = Ui.Image(tag, "Coin", UiLayout.At(TextAnchor.MiddleLeft, 20f, 0f, 46f, 46f), MenuStyle.Gold, ImageShape.Circle);
        coin.RaycastTarget = false;
        MenuWidgets.Label(coin, "Sign", "<b>$</b>", UiLayout.Fill, 26, MenuStyle.GoldDark);
        shop.buyText = MenuWidgets.Label(tag, "Price", "0", UiLayout.Stretch(80f, 0f, 20f, 0f), 36, Color.White, TextAnchor.MiddleRight);
        // The shop gets the whole tag, so hiding the price also hides the coin and the number.
        shop.price = tag.SceneObject;
        shop.try_ = MenuWidgets.Button(offer, "Try", "TRY", UiLayout.Center(200f, 50f, 0f, 15f), shop.TryIt, MenuStyle.Action, 24).SceneObject;
        shop.try_.SetActive(false);
        // Buy and Select take up the same rectangle, so the shop must show one and hide the other
        // according to whether the robber is owned.
        shop.BuyBtn = MenuWidgets.Button(offer, "Buy", "BUY", UiLayout.At(TextAnchor.LowerCenter, 0f, 60f, 280f, 90f), shop.BuyButton, MenuStyle.Gold, 38).SceneObject;
        shop.SelectBtn = MenuWidgets.Button(offer, "Select", "PLAY", UiLayout.At(TextAnchor.LowerCenter, 0f, 60f, 280f, 90f), shop.ChangeScene, MenuStyle.Go, 38).SceneObject;
    }

    private static SceneObject BuildLadder(UiParent canvas, PlayerSelection shop, objecttoggler toggler)
    {
        var (root, window) = MenuWidgets.Modal(canvas, "EarnCashPanel", "EARN CASH", 1000f, 460f);
        // The five videos and 4250 are typed into this text, while the rungs read
        // PlayerSelection.Ladder; a change to the ladder must be repeated here.
        MenuWidgets.Label(window, "Blurb", "Every video pays more than the last. Watch all five for 4250 cash.",
            UiLayout.At(TextAnchor.UpperCenter, 0f, -80f, 900f, 30f), MenuStyle.SmallSize + 2, MenuStyle.TextDim);
        var track = Ui.Image(window, "Progress", UiLayout.Center(860f, 16f, 0f, -30f), new Color(0.16f, 0.18f, 0.25f), ImageShape.RoundedRectangle);
        track.RaycastTarget = false;
        var bar = Ui.Image(track, "Fill", UiLayout.Fill, MenuStyle.Gold, ImageShape.RoundedRectangle);
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;
        shop.innerBar = bar;

        var rungs = new SceneObject[PlayerSelection.Ladder.Length];
        // The rungs keep the ladder's order, so index i in RewardedVideoBtns matches step i of
        // PlayerSelection.Ladder.
        for (int i = 0; i < rungs.Length; i++) rungs[i] = Rung(window, i, PlayerSelection.Ladder[i].Cash);
        shop.RewardedVideoBtns = rungs;

        MenuWidgets.Button(window, "Watch", "WATCH VIDEO", UiLayout.At(TextAnchor.LowerCenter, -130f, 28f, 240f, 70f), shop.WatchRewardedVideo, MenuStyle.Go);
        var close = MenuWidgets.Button(window, "Close", "CLOSE", UiLayout.At(TextAnchor.LowerCenter, 130f, 28f, 200f, 70f), () => shop.DeactivateObject(root), MenuStyle.Muted);
        // The order matters: the panel is closed first, the toggler then checks the panels with
        // this one gone, and the ad call comes last.
        close.OnClick.Wire(toggler.ValidatePanels);
        close.OnClick.Wire(shop.ShowAlternateAds);
        shop.EarnCoinPanel = root;
        return root;
    }

    /// <summary>One rung of the ladder; children 0 (its glow) and 3 (the "next" marker) show while it is the next rung.</summary>
    private static SceneObject Rung(UiParent window, int index, int cash)
    {
        // Index 2 is the centre, so the layout suits five rungs: x runs -340, -170, 0, 170, 340.
        // Each is 150 wide, leaving gaps of 20 and a row from -415 to 415, within the 860 wide
        // progress track.
        var rung = Ui.Image(window, "Rung" + (index + 1), UiLayout.Center(150f, 130f, (index - 2) * 170f, 60f), MenuStyle.Card, ImageShape.RoundedRectangle);
        rung.RaycastTarget = false;
        // Creation order is part of the contract, because the children are picked by position:
        // glow 0, amount 1, video 2, marker 3. Add new children after the marker. The negative
        // insets let the glow stick out 6 on each side.
        var glow = Ui.Image(rung, "Glow", UiLayout.Stretch(-6f, -6f, -6f, -6f), new Color(0.95f, 0.74f, 0.2f, 0.45f), ImageShape.RoundedRectangle);
        glow.RaycastTarget = false;
        MenuWidgets.Label(rung, "Amount", "<b>" + cash + "</b>", UiLayout.Center(140f, 50f, 0f, 14f), 36, MenuStyle.Gold);
        MenuWidgets.Label(rung, "Video", "VIDEO " + (index + 1), UiLayout.Center(140f, 30f, 0f, -34f), MenuStyle.SmallSize, MenuStyle.TextDim);
        MenuWidgets.Pill(rung, "Next", "NEXT", UiLayout.At(TextAnchor.UpperCenter, 0f, 18f, 90f, 30f), MenuStyle.Go, 16);
        return rung.SceneObject;
    }

    /// <summary>
    /// The title and text start empty; the shop writes the message through earner. As on the
    /// ladder, OK closes the panel before the toggler checks it.
    /// </summary>
    private static SceneObject BuildReward(UiParent canvas, PlayerSelection shop, objecttoggler toggler)
    {
        var (root, window) = MenuWidgets.Modal(canvas, "RewardPanel", "", 560f, 320f);
        shop.earner = MenuWidgets.Label(window, "Text", "", UiLayout.Center(500f, 120f, 0f, 40f), 30, Color.White);
        var ok = MenuWidgets.Button(window, "Ok", "OK", UiLayout.At(TextAnchor.LowerCenter, 0f, 30f, 200f, 70f), () => shop.DeactivateObject(root), MenuStyle.Go);
        ok.OnClick.Wire(toggler.ValidatePanels);
        shop.VideoPanel = root;
        return root;
    }
}
