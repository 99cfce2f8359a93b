/*
 * Builds a level selection screen around a LevelGrid supplied by the caller. Build creates the
 * backdrop, canvas, cells, selection bar and loading screen, and stores in the grid the references
 * it needs at run time. It returns the canvas, top bar and footer, to which FreeCash, PlayButton
 * and Hint attach their extras, so Build has to run first. CareerNames and RobberyNames produce
 * name lists in the indexing that Build expects. LevelGridLayout supplies the measurements shared
 * by the row, the cells and the selection bar.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Content.Menus;
using Vaultline.Game.Core.SceneUtils;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.Scenes.MenuBuilding;

/// <summary>What a level grid's scene builder hands back for the scene to wire.</summary>
public sealed record LevelGridParts(Canvas Canvas, Image TopBar, Image Footer);

/// <summary>
/// The scene of a level grid: the backdrop, the top bar with its title, back button and cash, the row of level cells
/// (in a scroll view with a scroll bar when the row is wider than the screen), the footer for the Play button, the
/// loading screen that fills while the grid waits to leave, and the developer tools. The grid behaviour is given; its
/// fields are set here, and the cells call its <see cref="LevelGrid.OnLevelClick"/>.
/// </summary>
public static class LevelGridBuilder
{
    /// <summary>
    /// The surrounding window is 60 units taller than this, which leaves a strip under the row for
    /// the scroll bar.
    /// </summary>
    private const float RowHeight = 340f;

    /// <summary>
    /// The level names are indexed by level number, so entry 0 is never read. The grid's slider and
    /// SliderValues are assigned only when scrolls is true. The leaveSeconds value sets how long
    /// the loading bar takes and should agree with the grid's own delay before leaving.
    /// </summary>
    public static LevelGridParts Build(LevelGrid grid, string title, LevelGridLayout layout, IReadOnlyList<string> levelNames, bool scrolls,
        float leaveSeconds, Action onBack)
    {
        MenuBackdrop.Build(new Vector3(0f, 0f, 8f), distance: 18f, height: 6f);
        var canvas = MenuWidgets.Canvas();
        var topBar = MenuWidgets.TopBar(canvas, title);
        MenuWidgets.BackButton(topBar, onBack);
        // The offset of 96 leaves room for the "+" button of FreeCash, which covers 24 to 80 units
        // from the right edge, plus a gap of 16.
        grid.cashh = MenuWidgets.CashBadge(topBar, "Cash", UiLayout.At(TextAnchor.MiddleRight, -96f, 0f, 230f, 56f));

        var window = Ui.Rect(canvas, "Levels", UiLayout.Center(LevelGridLayouts.ViewWidth, RowHeight + 60f, 0f, 30f));
        BannerClearance.Keep(window.SceneObject, BannerPlacement.Edge.None, 0.5f);
        Transform row;
        if (scrolls)
        {
            var view = Ui.ScrollView(window, "Row", UiLayout.At(TextAnchor.UpperCenter, 0f, 0f, layout.ViewWidth, RowHeight),
                new Vector2(layout.ContentWidth, RowHeight), horizontal: true, vertical: false, color: new Color(0f, 0f, 0f, 0.35f));
            row = view.Content!.Transform;
            var bar = Ui.Slider(window, "ScrollBar", UiLayout.At(TextAnchor.LowerCenter, 0f, 8f, layout.ViewWidth - 80f, 16f));
            // Bar and view drive each other. The view writes back with SetValueWithoutNotify,
            // because a notifying write would send the change round to the view again.
            bar.OnValueChanged.Wire(v => view.HorizontalNormalizedPosition = v);
            view.OnValueChanged.Wire(p => bar.SetValueWithoutNotify(p.X));
            grid.slider = bar;
            grid.SliderValues = layout.ScrollPositions(LevelGrid.ScrollPositionsPerPage);
        }
        else
        {
            row = Ui.Rect(window, "Row", UiLayout.At(TextAnchor.UpperCenter, 0f, 0f, layout.ContentWidth, RowHeight)).Transform;
        }

        for (int i = 0; i < layout.Cells; i++)
        {
            // Declared inside the loop so that each click handler captures its own number.
            // Capturing i would give every cell the final value, layout.Cells.
            int level = i + 1;
            // A level beyond the end of the list gets an empty name, and Cell then leaves out the
            // name label. A list of 11 entries names levels 1 to 10.
            string name = level < levelNames.Count ? levelNames[level] : "";
            Cell(row.SceneObject, layout, i, name, () => grid.OnLevelClick(level));
        }
        // Created after the cells so that row child i remains the cell of level i + 1. The frame
        // is therefore an extra last child, which code walking the row has to allow for.
        grid.selectionFrame = SelectionFrame(row.SceneObject, layout);
        grid.levelsSelection = row.SceneObject;
        grid.played = MenuStyle.PlayedCell;
        grid.current = MenuStyle.CurrentCell;
        grid.upcoming = MenuStyle.UpcomingCell;

        var footer = Ui.Image(canvas, "Footer", new UiLayout(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 120f)), MenuStyle.Bar);
        BannerClearance.Keep(footer.SceneObject, BannerPlacement.Edge.Bottom);
        BuildDeveloper(canvas, grid);

        var (loading, fill, percent) = MenuWidgets.LoadingScreen(canvas, "Loading", "Casing the place...");
        // The timed fill sits on the loading object itself, which LoadingScreen returns inactive,
        // and the grid receives that same object to show.
        var timed = loading.AddComponent<TimedFill>();
        timed.Bar = fill;
        timed.Percent = percent;
        timed.Seconds = leaveSeconds;
        grid.loadingScreen = loading;
        return new LevelGridParts(canvas, topBar, footer);
    }

    /// <summary>A free-cash window with a watch button, opened from a button beside the cash badge; returns the window (closed).</summary>
    public static SceneObject FreeCash(LevelGridParts parts, int cash, Action watch)
    {
        // The returned root is the shade, closed at first. The watch button only runs the
        // callback, so a caller that wants the window closed afterwards must do it through this
        // root.
        var (root, window) = MenuWidgets.Modal(parts.Canvas, "FreeCashPanel", "FREE CASH", 600f, 360f);
        MenuWidgets.Label(window, "Offer", "Watch a short video and get " + cash + " cash.", UiLayout.Center(520f, 60f, 0f, 30f), MenuStyle.BodySize, Color.White);
        MenuWidgets.Button(window, "Watch", "WATCH VIDEO", UiLayout.At(TextAnchor.LowerCenter, -120f, 30f, 220f, 70f), watch, MenuStyle.Go);
        MenuWidgets.Button(window, "Close", "CLOSE", UiLayout.At(TextAnchor.LowerCenter, 120f, 30f, 200f, 70f), () =>
        {
            MenuSound.Click();
            root.SetActive(false);
        }, MenuStyle.Muted);
        MenuWidgets.Button(parts.TopBar, "FreeCash", "+", UiLayout.At(TextAnchor.MiddleRight, -24f, 0f, 56f, 56f), () =>
        {
            MenuSound.Click();
            root.SetActive(true);
        }, MenuStyle.Go, 34);
        return root;
    }

    /// <summary>The Play button in the footer.</summary>
    public static Button PlayButton(LevelGridParts parts, string label, Action onPlay) =>
        MenuWidgets.Button(parts.Footer, "Play", label, UiLayout.At(TextAnchor.MiddleRight, -40f, 0f, 300f, 84f), onPlay, MenuStyle.Go, 36);

    /// <summary>A hint strip in the footer; returns the strip (shown).</summary>
    public static SceneObject Hint(LevelGridParts parts, string text)
    {
        var label = MenuWidgets.Pill(parts.Footer, "LockHint", text, UiLayout.At(TextAnchor.MiddleLeft, 100f, 0f, 640f, 54f), new Color(0f, 0f, 0f, 0.5f), 20);
        // Pill returns its inner text, so the parent is taken to get the whole strip; hiding only
        // the text would leave the background visible.
        return label.SceneObject.Transform.Parent!.SceneObject;
    }

    /// <summary>The career levels' names, indexed by level number (entry 0 is the placeholder).</summary>
    public static IReadOnlyList<string> CareerNames()
    {
        // Entry 0 is kept so that names[n] belongs to level n without an offset.
        var names = new string[CareerLevels.All.Count];
        for (int i = 0; i < names.Length; i++) names[i] = CareerLevels.All[i].LevelName;
        return names;
    }

    /// <summary>The banks' names, indexed by level number (entry 0 is the placeholder).</summary>
    public static IReadOnlyList<string> RobberyNames()
    {
        var names = new string[RobberyLevels.All.Count];
        for (int i = 0; i < names.Length; i++) names[i] = RobberyLevels.All[i].LevelName;
        return names;
    }

    /// <summary>
    /// Builds one cell from a zero-based index; index 0 becomes "Level1". Stars, lock and shine all
    /// start hidden, and the face starts in the upcoming colour.
    /// </summary>
    private static void Cell(SceneObject row, LevelGridLayout layout, int index, string name, Action onClick)
    {
        var at = new UiLayout(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(layout.CellLeft(index), 0f),
            new Vector2(layout.CellWidth, layout.CellHeight));
        var button = Ui.Button(row, "Level" + (index + 1), "", at, onClick, MenuStyle.UpcomingCell.Color);
        // Relies on Ui.Button using an Image as its target graphic; another kind of graphic would
        // make the cast throw.
        var image = (Image)button.TargetGraphic!;
        image.CornerRadius = 18f;
        // Clips the shine to the cell. The strip is 46 units wide and centred on the left edge, so
        // 23 units of it would otherwise stick out.
        button.SceneObject.AddComponent<RectMask>();

        MenuWidgets.Label(button, "Label", "Level " + (index + 1), UiLayout.At(TextAnchor.UpperCenter, 0f, -22f, layout.CellWidth, 44f), 32, Color.White);
        var stars = Ui.Rect(button, "Stars", UiLayout.At(TextAnchor.LowerCenter, 0f, 70f, 150f, 44f));
        for (int s = 0; s < LevelGrid.StarsPerLevel; s++)
        {
            // Offsets are -48, 0 and 48 for three stars; another StarsPerLevel would need a new
            // formula to stay centred. The gold disc is inset by 5 units, leaving a dark rim when
            // it is shown.
            var star = Ui.Image(stars, "Star" + (s + 1), UiLayout.Center(40f, 40f, (s - 1) * 48f), new Color(0f, 0f, 0f, 0.45f), ImageShape.Circle);
            star.RaycastTarget = false;
            var filled = Ui.Image(star, "Filled", UiLayout.Stretch(5f, 5f, 5f, 5f), MenuStyle.Gold, ImageShape.Circle);
            filled.RaycastTarget = false;
            filled.SceneObject.SetActive(false);
        }
        stars.SceneObject.SetActive(false);
        var lockIcon = Ui.Rect(button, "Lock", UiLayout.Center(90f, 110f, 0f, -10f));
        Shape(lockIcon, "Shackle", UiLayout.Center(64f, 72f, 0f, 26f), new Color(0.7f, 0.72f, 0.76f), ImageShape.Circle);
        // Painted over the shackle in the upcoming cell's colour so that the disc looks like a
        // ring. The body comes last and covers the ring's lower end, so the order of these three
        // shapes matters.
        Shape(lockIcon, "Hole", UiLayout.Center(38f, 46f, 0f, 26f), MenuStyle.UpcomingCell.Color, ImageShape.Circle);
        Shape(lockIcon, "Body", UiLayout.Center(90f, 66f, 0f, -14f), new Color(0.7f, 0.72f, 0.76f), ImageShape.RoundedRectangle);
        lockIcon.SceneObject.SetActive(false);

        var glint = Ui.Image(button, "Shine", new UiLayout(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(46f, 0f)), MenuStyle.Glint);
        glint.RaycastTarget = false;
        glint.SceneObject.SetActive(false);
        button.SceneObject.AddComponent<ShineEffect>().Shine = glint.RectTransform;

        if (name.Length > 0)
            MenuWidgets.Label(button, "Name", name, UiLayout.At(TextAnchor.LowerCenter, 0f, 12f, layout.CellWidth - 16f, 52f), MenuStyle.SmallSize, new Color(1f, 1f, 1f, 0.85f));
        // Must come after every label is added, because the array of texts is collected once, at
        // this point. Inactive texts are included.
        var readable = button.SceneObject.AddComponent<ReadableLabel>();
        (readable.Face, readable.Labels) = (image, button.SceneObject.GetComponentsInChildren<Text>(includeInactive: true));
    }

    /// <summary>
    /// The bar shares the cells' anchors, so it can take a cell's position unchanged. For a cell
    /// 200 units high the pivot is (100 + 14) / 8 = 14.25, which places the 8-unit bar from 106 to
    /// 114 below the cell's centre, 6 units under its edge.
    /// </summary>
    private static RectTransform SelectionFrame(SceneObject row, LevelGridLayout layout)
    {
        var frame = Ui.Image(row, "Selected", new UiLayout(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero,
            new Vector2(layout.CellWidth, 8f)), MenuStyle.Gold, ImageShape.RoundedRectangle);
        frame.RaycastTarget = false;
        var rect = frame.RectTransform!;
        // The frame takes the selected cell's position; its pivot, far above the bar, puts the bar just under the cell.
        rect.Pivot = new Vector2(0f, (layout.CellHeight / 2f + 14f) / 8f);
        frame.SceneObject.SetActive(false);
        return rect;
    }

    private static void BuildDeveloper(UiParent canvas, LevelGrid grid)
    {
        var (root, window) = MenuWidgets.Modal(canvas, "DevPanel", "DEVELOPER", 520f, 320f);
        MenuWidgets.Button(window, "UnlockNext", "UNLOCK NEXT LEVEL", UiLayout.Center(420f, 60f, 0f, 50f), grid.unlockLevel);
        MenuWidgets.Button(window, "CompleteAll", "UNLOCK ALL LEVELS", UiLayout.Center(420f, 60f, 0f, -20f), grid.OnCompleteAllLevels);
        MenuWidgets.Button(window, "Close", "CLOSE", UiLayout.At(TextAnchor.LowerCenter, 0f, 20f, 200f, 60f), () => root.SetActive(false), MenuStyle.Muted);
        var dev = MenuWidgets.Button(canvas, "Dev", "DEV", UiLayout.At(TextAnchor.LowerLeft, 12f, 12f, 64f, 32f), () => root.SetActive(true), new Color(0.2f, 0.2f, 0.24f, 0.6f), 14);
        // The panel is built in every run, but this button is what opens it, and it is active only
        // in a developer run.
        dev.SceneObject.SetActive(Application.IsDeveloperRun);
    }

    /// <summary>
    /// Adds a purely decorative image; with RaycastTarget off, clicks pass through to the cell's
    /// button.
    /// </summary>
    private static void Shape(UiParent parent, string name, UiLayout layout, Color color, ImageShape shape) =>
        Ui.Image(parent, name, layout, color, shape).RaycastTarget = false;
}
