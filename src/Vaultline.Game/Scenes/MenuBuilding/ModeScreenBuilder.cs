/*
 * Assembles the mode screen under one root panel and returns the pieces its scene still has to
 * wire. Build puts a ModeUnlock on the root, makes the career card and its lock once, then makes
 * two alternative sequences that each carry their own robbery card, progress texts and hint. The
 * career card has to come first, because each sequence ties its hint to the lock object. Once the
 * pieces exist, Build gives ModeUnlock its references and then sets whether the root is active.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Core.SceneUtils;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.Scenes.MenuBuilding;

/// <summary>What the mode screen's builder hands back for the scene to wire.</summary>
public sealed record ModeScreenParts(
    SceneObject Root,
    Image TopBar,
    Text Cash,
    SceneObject EndlessButton,
    Text EndlessTimer,
    SceneObject StartButton,
    Animator RobberyAnimation);

/// <summary>
/// The mode screen: the robbery card, the career card with its lock and video unlock, the endless button with its
/// countdown, the Start button and the locked-career toast, in the two layouts of the mode sequences. The cards call
/// the given <see cref="MainMenu"/>; the back button is left to the scene.
/// </summary>
public static class ModeScreenBuilder
{
    /// <summary>
    /// Cards are placed by their centres, CardX to either side of the middle. With these values the
    /// robbery card spans x -430 to -30 and the career card 30 to 430, a gap of 60, and both span y
    /// -170 to 230. The hint, centred at -206 and 36 high, starts 18 below them.
    /// </summary>
    private const float CardWidth = 400f;
    private const float CardHeight = 400f;
    private const float CardX = 230f;
    private const float CardY = 30f;

    private static readonly Color RobberyTint = new(0.42f, 0.16f, 0.18f);
    private static readonly Color CareerTint = new(0.14f, 0.3f, 0.5f);
    private static readonly Color EndlessTint = new(0.55f, 0.2f, 0.62f);

    public static ModeScreenParts Build(UiParent parent, MainMenu menu, bool open)
    {
        var root = Ui.Panel(parent, "ModeScreen", new Color(0.03f, 0.04f, 0.08f, 0.97f));
        // Added before the cards because the lock's buttons are wired to its methods; its
        // remaining fields are filled at the end of Build.
        var unlock = root.SceneObject.AddComponent<ModeUnlock>();

        // One animator drives the robbery card of both sequences. It sits on its own object beside
        // them, so hiding a sequence does not switch it off.
        var animationObject = new SceneObject("RobberyCardAnimation");
        animationObject.SetParent(root.SceneObject, false);
        var animation = animationObject.AddComponent<Animator>();
        animation.AddState("Pulse", 0.8f, loop: true);
        animation.Enabled = false;

        var topBar = MenuWidgets.TopBar(root, "SELECT MODE");
        var cash = MenuWidgets.CashBadge(topBar, "Cash", UiLayout.At(TextAnchor.MiddleRight, -24f, 0f, 220f, 56f));

        var careerLocked = BuildCareerCard(root, menu, unlock);
        var normal = BuildSequence(root, "NormalSequence", menu, animation, "Open the sixth bank job to unlock the career.", careerLocked, out var robberyText, out var careerText);
        var changed = BuildSequence(root, "ChangeSequence", menu, animation, "Finish all six bank jobs, or watch a video, to unlock the career.", careerLocked, out var robberyText2, out var careerText2);
        // Both sequences fill the same area, so they must not be active together; the normal one
        // starts.
        changed.SetActive(false);

        var endless = MenuWidgets.Button(root, "Endless", "ENDLESS RUN", UiLayout.At(TextAnchor.LowerLeft, 40f, 20f, 380f, 70f), menu.EndlessMode, EndlessTint);
        MenuWidgets.InsetLabel(endless, 120f);
        var endlessTimer = MenuWidgets.Pill(endless, "Timer", "05 : 00", UiLayout.At(TextAnchor.MiddleRight, -14f, 0f, 110f, 36f), new Color(0f, 0f, 0f, 0.6f), 20);
        var start = MenuWidgets.Button(root, "StartButton", "START", UiLayout.At(TextAnchor.LowerRight, -40f, 20f, 260f, 70f), menu.StartBtn, MenuStyle.Go, MenuStyle.HeadingSize);
        start.SceneObject.SetActive(false);
        var toast = MenuWidgets.Toast(root, "LockedToast", "The career is locked. Finish the bank jobs first.");
        // The career area gets the same call in BuildCareerCard. The sequences and that area have
        // to be treated alike, since each sequence's career progress pill must stay on the corner
        // of a card it does not own.
        foreach (var bottom in (ReadOnlySpan<SceneObject>)[normal, changed, endless.SceneObject, start.SceneObject, toast])
            BannerClearance.Keep(bottom, BannerPlacement.Edge.Bottom);

        unlock.ToasterMessage = toast;
        unlock.NormalSequence = normal;
        unlock.ChangeSequence = changed;
        // Each sequence has its own pair of progress texts, so ModeUnlock holds two references per
        // number and both must be kept up to date.
        unlock.robberylevelxt = robberyText;
        unlock.robberylevelxt2 = robberyText2;
        unlock.thieflevelTxt = careerText;
        unlock.thieflevelTxt2 = careerText2;

        root.SceneObject.SetActive(open);
        return new ModeScreenParts(root.SceneObject, topBar, cash, endless.SceneObject, endlessTimer, start.SceneObject, animation);
    }

    /// <summary>A robbery card and the career's progress; the hint on how to open the career shows while it is locked.</summary>
    private static SceneObject BuildSequence(UiParent parent, string name, MainMenu menu, Animator animation, string hint, SceneObject careerLocked,
        out Text robberyProgress, out Text careerProgress)
    {
        var layout = Ui.Rect(parent, name, UiLayout.Stretch(0f, 0f, 0f, MenuWidgets.TopBarHeight));
        var card = Card(layout, "RobberyCard", -CardX, "BANK ROBBERY", "Six vaults. One crew. No second chances.", RobberyTint, menu.RobberyMode);
        // The card follows the shared animator instead of owning one, so both robbery cards pulse
        // from the same state.
        var pulse = card.AddComponent<AnimatorPulse>();
        pulse.Animator = animation;
        DrawVault(card);
        robberyProgress = MenuWidgets.Pill(card, "Progress", "1/6", UiLayout.At(TextAnchor.UpperRight, -16f, -16f, 96f, 40f), new Color(0f, 0f, 0f, 0.6f), 24);
        // The pill belongs to the sequence, not to the shared career card, so its place is worked
        // out from the card's: x = 230 + 200 - 64 = 366 and y = 30 + 200 - 36 = 194. At 96 by 40
        // that leaves 16 to the card's top and right edges, matching the robbery pill.
        careerProgress = MenuWidgets.Pill(layout, "CareerProgress", "1/8",
            UiLayout.Center(96f, 40f, CardX + CardWidth / 2f - 64f, CardY + CardHeight / 2f - 36f), new Color(0f, 0f, 0f, 0.6f), 24);
        var hintLabel = MenuWidgets.Label(layout, "Hint", hint, UiLayout.Center(1000f, 36f, 0f, -206f), MenuStyle.SmallSize + 2, MenuStyle.TextDim);
        // The lock is not a child of this sequence, so the hint cannot follow it through parenting
        // and is bound to it here.
        ShownWith.Bind(layout.SceneObject, careerLocked, hintLabel.SceneObject);
        return layout.SceneObject;
    }

    /// <summary>The career card and the lock over it; returns the lock.</summary>
    private static SceneObject BuildCareerCard(UiParent parent, MainMenu menu, ModeUnlock unlock)
    {
        // Uses the same insets as the sequences, so CardX and CardY mean the same spot in both.
        // Being a separate area, it stays put when the sequences are swapped.
        var area = Ui.Rect(parent, "CareerArea", UiLayout.Stretch(0f, 0f, 0f, MenuWidgets.TopBarHeight));
        BannerClearance.Keep(area.SceneObject, BannerPlacement.Edge.Bottom);
        var open = Card(area, "CareerCard", CardX, "CAREER", "An open city full of jobs. Work your way to the top.", CareerTint, menu.CareerMode);
        DrawSkyline(open);

        // Has the card's size and centre so that it covers the card completely, while its 0.88
        // alpha lets the card show through faintly.
        var locked = Ui.Image(area, "CareerLocked", UiLayout.Center(CardWidth, CardHeight, CardX, CardY), new Color(0.04f, 0.05f, 0.08f, 0.88f), ImageShape.RoundedRectangle);
        locked.CornerRadius = 20f;
        // The whole lock is a button, so a click on it goes to ModeUnlock instead of reaching
        // menu.CareerMode on the card beneath.
        var lockButton = locked.SceneObject.AddComponent<Button>();
        lockButton.TargetGraphic = locked;
        lockButton.OnClick.Wire(unlock.CareerOFfClicked);
        DrawPadlock(locked);
        MenuWidgets.Label(locked, "Title", "<b>CAREER LOCKED</b>", UiLayout.Center(360f, 44f, 0f, -40f), MenuStyle.HeadingSize, Color.White);
        MenuWidgets.Button(locked, "UnlockVideo", "UNLOCK WITH VIDEO", UiLayout.At(TextAnchor.LowerCenter, 0f, 30f, 320f, 70f), unlock.WatchVideoToUnlock, MenuStyle.Gold);

        unlock.StealthMode = open;
        unlock.offSprite = locked.SceneObject;
        return locked.SceneObject;
    }

    /// <summary>
    /// Makes a clickable card with an empty button label, since the title and blurb are separate
    /// labels. The child named "Art" is the canvas for DrawVault and DrawSkyline, which find it by
    /// that name.
    /// </summary>
    private static SceneObject Card(UiParent parent, string name, float x, string title, string blurb, Color tint, Action onClick)
    {
        var card = MenuWidgets.Button(parent, name, "", UiLayout.Center(CardWidth, CardHeight, x, CardY), onClick, tint);
        ((Image)card.TargetGraphic!).CornerRadius = 20f;
        // Anchored across the card's top edge: the width is the card's less 32, so 400 gives 368,
        // and the height is a fixed 220, starting 16 below the top.
        var art = Ui.Image(card, "Art", new UiLayout(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(-32f, 220f)),
            new Color(0f, 0f, 0f, 0.35f), ImageShape.RoundedRectangle);
        art.RaycastTarget = false;
        MenuWidgets.Label(card, "Title", "<b>" + title + "</b>", UiLayout.At(TextAnchor.LowerCenter, 0f, 120f, 360f, 50f), 34, Color.White);
        MenuWidgets.Label(card, "Blurb", blurb, UiLayout.At(TextAnchor.LowerCenter, 0f, 30f, 340f, 84f), MenuStyle.SmallSize, MenuStyle.TextDim);
        return card.SceneObject;
    }

    private static void DrawVault(SceneObject card)
    {
        // Depends on Card having made a child called "Art"; renaming it there breaks this lookup
        // at run time. The discs are added from largest to smallest so that the later ones stay
        // visible on top.
        var art = card.Transform.Find("Art")!.SceneObject;
        Shape(art, "Door", UiLayout.Center(170f, 170f), new Color(0.66f, 0.68f, 0.72f), ImageShape.Circle);
        Shape(art, "Ring", UiLayout.Center(120f, 120f), new Color(0.45f, 0.47f, 0.52f), ImageShape.Circle);
        Shape(art, "Wheel", UiLayout.Center(60f, 60f), MenuStyle.Gold, ImageShape.Circle);
        Shape(art, "Bar", UiLayout.Center(110f, 12f), MenuStyle.GoldDark, ImageShape.RoundedRectangle);
    }

    private static void DrawSkyline(SceneObject card)
    {
        var art = card.Transform.Find("Art")!.SceneObject;
        ReadOnlySpan<float> heights = [90f, 150f, 110f, 180f, 70f, 130f];
        for (int i = 0; i < heights.Length; i++)
        {
            // Towers are 44 wide at a pitch of 54, leaving gaps of 10. The sixth starts at 28 + 5
            // * 54 = 298 and ends at 342, inside the 368 wide art; the tallest reaches 12 + 180 =
            // 192 of its 220.
            var tower = Shape(art, "Tower" + i, new UiLayout(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(28f + i * 54f, 12f), new Vector2(44f, heights[i])),
                new Color(0.3f, 0.42f, 0.62f), ImageShape.Rectangle);
            // The vertical insets take 35% of the height plus 12, so a tower of 150 gets lights
            // 85.5 high and the shortest, 70, still gets 33.5.
            Shape(tower.SceneObject, "Lights", UiLayout.Stretch(10f, heights[i] * 0.35f, 10f, 12f), new Color(0.95f, 0.82f, 0.45f, 0.7f), ImageShape.Rectangle);
        }
    }

    private static void DrawPadlock(UiParent locked)
    {
        // The order builds the picture: the hole, in the lock's own dark colour, turns the disc
        // into a ring, and the body then covers y 10 to 110, hiding the ring's lower half.
        Shape(locked, "Shackle", UiLayout.Center(90f, 100f, 0f, 110f), new Color(0.7f, 0.72f, 0.76f), ImageShape.Circle);
        Shape(locked, "ShackleHole", UiLayout.Center(56f, 70f, 0f, 110f), new Color(0.04f, 0.05f, 0.08f), ImageShape.Circle);
        Shape(locked, "Body", UiLayout.Center(130f, 100f, 0f, 60f), MenuStyle.Gold, ImageShape.RoundedRectangle);
        Shape(locked, "Keyhole", UiLayout.Center(18f, 36f, 0f, 58f), MenuStyle.GoldDark, ImageShape.RoundedRectangle);
    }

    /// <summary>
    /// Decoration ignores raycasts, so clicks on it reach the button it is drawn on.
    /// </summary>
    private static Image Shape(UiParent parent, string name, UiLayout layout, Color color, ImageShape shape)
    {
        var image = Ui.Image(parent, name, layout, color, shape);
        image.RaycastTarget = false;
        return image;
    }
}
