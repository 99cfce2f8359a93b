/*
 * Drives the UI through a headless TestHost and checks which control answers a pointer, what a
 * failed click reports, and which graphics are drawn in what order. Each test builds a canvas in
 * code, sends input through host.Click (by path), host.Tap (by point) or host.Touch (by finger and
 * phase), and then reads the click counter or a list of heard events. Touches are queued, and
 * host.Step lets the UI act on them. Positions assume the 1280 by 720 screen from UiTestLaunch, so
 * the centre is (640, 360).
 */
using System.Numerics;
using Vaultline.Engine.Hosting;
using Vaultline.Engine.Tests.Support;

namespace Vaultline.Engine.Tests;

/// <summary>
/// The engine keeps state in statics such as UiSystem.Instance and InputSystem.Instance. xUnit runs
/// the classes of one collection one after another, so no other class in it can change that state
/// during a test.
/// </summary>
[Collection("Engine statics")]
public sealed class EventSystemTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each theory row gets its
    /// own host and a click counter that starts at 0.
    /// </summary>
    private readonly TestHost host = UiTestLaunch.Start();
    private int clicks;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Names what lies over or under the button. "After" and "before" mean sibling order on the
    /// same canvas, where the later sibling is on top.
    /// </summary>
    public enum Cover
    {
        Nothing,
        PanelAfterIt,
        PanelBeforeIt,
        PanelAfterItNotRaycast,
        PanelAfterItInNonBlockingGroup,
        LabelAfterIt,
        PanelOnHigherCanvas,
        PanelOnLowerCanvas,
        PanelOnSameOrderCanvasCreatedLater,
        OwnChildImage,
    }

    [Theory]
    [InlineData(Cover.Nothing, true)]
    [InlineData(Cover.PanelAfterIt, false)]
    [InlineData(Cover.PanelBeforeIt, true)]
    [InlineData(Cover.PanelAfterItNotRaycast, true)]
    [InlineData(Cover.PanelAfterItInNonBlockingGroup, true)]
    [InlineData(Cover.LabelAfterIt, true)]
    [InlineData(Cover.PanelOnHigherCanvas, false)]
    [InlineData(Cover.PanelOnLowerCanvas, true)]
    [InlineData(Cover.PanelOnSameOrderCanvasCreatedLater, false)]
    [InlineData(Cover.OwnChildImage, true)]
    public void A_click_reaches_the_top_most_raycast_target_only(Cover cover, bool reaches)
    {
        var canvas = Ui.Canvas("Canvas", sortOrder: 5);
        // Has to run before the button is created, because creation order sets sibling order;
        // inside the switch below, the panel would land on top and block the click.
        if (cover == Cover.PanelBeforeIt) Ui.Panel(canvas, "Panel");
        var button = Ui.Button(canvas, "Play", "Play", UiLayout.Center(200, 80), () => clicks++);
        switch (cover)
        {
            case Cover.PanelAfterIt: Ui.Panel(canvas, "Panel"); break;
            // A panel takes raycasts unless told otherwise, as the PanelAfterIt row shows, so the
            // flag must be cleared for the click to pass through.
            case Cover.PanelAfterItNotRaycast: Ui.Panel(canvas, "Panel").RaycastTarget = false; break;
            case Cover.PanelAfterItInNonBlockingGroup:
                // The group sits on the panel itself and leaves the panel's own RaycastTarget
                // alone, so this row tests the group's setting separately from the one above.
                Ui.Panel(canvas, "Panel").SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            // The label fills the canvas on top of the button and gets no special set-up, so this
            // row holds only while text lets pointers through by default.
            case Cover.LabelAfterIt: Ui.Text(canvas, "Label", "over the button", UiLayout.Fill); break;
            case Cover.PanelOnHigherCanvas: Ui.Panel(Ui.Canvas("Overlay", sortOrder: 6), "Panel"); break;
            case Cover.PanelOnLowerCanvas: Ui.Panel(Ui.Canvas("Back", sortOrder: 4), "Panel"); break;
            // Both canvases have order 5, so the tie is broken by creation: the later canvas is on
            // top and its panel blocks the button.
            case Cover.PanelOnSameOrderCanvasCreatedLater: Ui.Panel(Ui.Canvas("Overlay", sortOrder: 5), "Panel"); break;
            // The icon is a child of the button and covers it completely. Whichever of the two
            // takes the hit, the click must still count as the button's.
            case Cover.OwnChildImage: Ui.Image(button, "Icon", UiLayout.Fill, Color.Red); break;
        }

        if (reaches)
        {
            host.Click("Canvas/Play");
            Assert.Equal(1, clicks);
        }
        else
        {
            // Click refuses to pass silently when something else would take the pointer. The
            // message must name the blocker, which is why every covering object is called Panel.
            var e = Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Play"));
            Assert.Contains("did not reach it", e.Message);
            Assert.Contains("/Panel'", e.Message);
            Assert.Equal(0, clicks);
            // Tap takes a point and not a path, so it has no target to complain about. It proves
            // that the raw pointer at the button's centre is blocked too, not just the checked
            // click.
            host.Tap(640, 360);
            Assert.Equal(0, clicks);
        }
    }

    [Fact]
    public void Later_siblings_and_children_are_hit_before_earlier_ones()
    {
        var canvas = Ui.Canvas("Canvas");
        // First spans x 490 to 790, Inner 590 to 690 and Second 710 to 810. A tap at 640 is on
        // First and Inner, 770 is on First and Second, and 520 is on First alone.
        var first = Ui.Button(canvas, "First", "", UiLayout.Center(300, 300));
        var inner = Ui.Button(first, "Inner", "", UiLayout.Center(100, 100));
        var second = Ui.Button(canvas, "Second", "", UiLayout.Center(100, 100, x: 120));
        var hits = new List<string>();
        first.OnClick.AddListener(() => hits.Add("First"));
        inner.OnClick.AddListener(() => hits.Add("Inner"));
        second.OnClick.AddListener(() => hits.Add("Second"));

        host.Tap(640, 360);   // inner sits on first
        host.Tap(770, 360);   // second overlaps first's right part
        host.Tap(520, 360);   // only first
        // One entry per tap also proves that a hit is not passed on: the tap on Inner adds no
        // "First", although Inner is a child of First.
        Assert.Equal(["Inner", "Second", "First"], hits);
    }

    /// <summary>
    /// Each value is one reason why a button cannot be clicked, paired below with the part of the
    /// error message that must explain it.
    /// </summary>
    public enum Inert
    {
        Missing,
        InactiveSelf,
        InactiveParent,
        ButtonDisabled,
        NotInteractable,
        GroupNotInteractable,
        NotClickable,
        OffScreen,
    }

    [Theory]
    [InlineData(Inert.Missing, "'Canvas/Menu' has no child 'Play' (its children: none)")]
    [InlineData(Inert.InactiveSelf, "is inactive (it is set inactive)")]
    [InlineData(Inert.InactiveParent, "'Canvas/Menu' above it is inactive")]
    [InlineData(Inert.ButtonDisabled, "its Button is disabled")]
    [InlineData(Inert.NotInteractable, "is not interactable (its Button has Interactable off)")]
    [InlineData(Inert.GroupNotInteractable, "a canvas group above it is not interactable")]
    [InlineData(Inert.NotClickable, "is not clickable")]
    [InlineData(Inert.OffScreen, "is off screen")]
    public void Inert_buttons_do_not_answer_and_a_click_on_them_says_why(Inert how, string message)
    {
        var canvas = Ui.Canvas("Canvas");
        var menu = Ui.Rect(canvas, "Menu", UiLayout.Fill);
        var button = Ui.Button(menu, "Play", "Play", UiLayout.Center(200, 80), () => clicks++);
        switch (how)
        {
            // The step lets the destruction take effect before the click looks for the child; the
            // expected message says that Menu has no children left.
            case Inert.Missing: SceneObject.Destroy(button.SceneObject); host.Step(); break;
            case Inert.InactiveSelf: button.SceneObject.SetActive(false); break;
            case Inert.InactiveParent: menu.SceneObject.SetActive(false); break;
            case Inert.ButtonDisabled: button.Enabled = false; break;
            case Inert.NotInteractable: button.Interactable = false; break;
            case Inert.GroupNotInteractable: menu.SceneObject.AddComponent<CanvasGroup>().Interactable = false; break;
            // Destroys only the Button component. The object and its graphics stay, so the path
            // still resolves and the error is about clickability, not a missing child.
            case Inert.NotClickable: SceneObject.Destroy(button); host.Step(); break;
            // Moves the button 2000 units right of the canvas centre, to x = 2640, well past the
            // right edge at 1280.
            case Inert.OffScreen: button.RectTransform().AnchoredPosition = new Vector2(2000, 0); break;
        }

        var e = Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Menu/Play"));
        Assert.Contains(message, e.Message);
        // Taps where the button was laid out, so a button that is still there but inert is shown
        // to ignore real pointer input as well.
        host.Tap(640, 360);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_click_fires_once_and_the_pressed_state_tints_the_button()
    {
        var canvas = Ui.Canvas("Canvas");
        var button = Ui.Button(canvas, "Play", "Play", UiLayout.Center(200, 80), () => clicks++);
        var image = (Image)button.TargetGraphic!;

        // The press and the release are stepped separately so that the pressed state can be seen
        // between them. The click must wait for the release, hence the count of 0 here.
        host.Touch(0, new Vector2(640, 360), TouchPhase.Began);
        host.Step();
        Assert.True(button.IsPressed);
        Assert.Equal(Ui.ButtonColor * button.Colors.Pressed, image.EffectiveColor);
        Assert.Equal(0, clicks);

        // The release is 10 units off in x and y but still inside the button (540 to 740 by 320 to
        // 400), so it counts as a click. The extra steps would expose a click that fires again on
        // later frames.
        host.Touch(0, new Vector2(650, 370), TouchPhase.Ended);
        host.Step(3);
        Assert.False(button.IsPressed);
        Assert.Equal(Ui.ButtonColor, image.EffectiveColor);
        Assert.Equal(1, clicks);

        host.Click("Canvas/Play");
        host.Step(5);
        Assert.Equal(2, clicks);

        // No step follows: the state and the tint must follow the property as soon as they are
        // read.
        button.Interactable = false;
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
        Assert.Equal(Ui.ButtonColor * button.Colors.Disabled, image.EffectiveColor);
    }

    [Fact]
    public void A_release_away_from_the_pressed_button_or_a_cancel_does_not_click()
    {
        var canvas = Ui.Canvas("Canvas");
        Ui.Button(canvas, "A", "A", UiLayout.Center(200, 80, x: -200), () => clicks++);
        // B adds 100 where A adds 1, so a wrong total would show which button fired.
        Ui.Button(canvas, "B", "B", UiLayout.Center(200, 80, x: 200), () => clicks += 100);

        // Presses on A and releases on B, so neither may click: a click needs both ends on the
        // same button.
        host.Touch(0, new Vector2(440, 360), TouchPhase.Began);
        host.Touch(0, new Vector2(840, 360), TouchPhase.Ended);
        host.Step(2);
        host.Touch(1, new Vector2(440, 360), TouchPhase.Began);
        host.Step();
        // A cancel carries no useful position, so the default (0, 0) is passed. The finger went
        // down on A and never moved, which leaves the cancel as the only reason not to click.
        host.Touch(1, default, TouchPhase.Canceled);
        host.Step();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Custom_controls_hear_down_drag_and_up_with_their_positions()
    {
        var canvas = Ui.Canvas("Canvas");
        var pad = Ui.Image(canvas, "Pad", UiLayout.Center(400, 400), Color.Grey);
        var probe = pad.SceneObject.AddComponent<PointerProbe>();

        // Every position lies inside the pad (440 to 840 by 160 to 560). Finger 2 is used so that
        // the recorded id cannot be mistaken for a default of 0.
        host.Touch(2, new Vector2(600, 300), TouchPhase.Began);
        host.Step();
        host.Touch(2, new Vector2(605, 300), TouchPhase.Moved);
        host.Step();
        host.Touch(2, new Vector2(700, 320), TouchPhase.Ended);
        host.Step();

        // The 5-unit move yields both the begin and the first drag, whose delta is measured from
        // the press. The jump to (700, 320) on release adds no drag event, and up comes before
        // end.
        Assert.Equal(["down 2 (600, 300)", "begin (605, 300)", "drag (5, 0)", "up (700, 320)", "end (700, 320)"], probe.Heard);
    }

    [Fact]
    public void Drawables_come_back_to_front_with_group_alpha_and_skip_hidden_ones()
    {
        // The front canvas is created first on purpose: the expected list puts its graphic last,
        // so canvas order has to come from sortOrder and not from creation.
        var top = Ui.Canvas("Top", sortOrder: 2);
        var back = Ui.Canvas("Back", sortOrder: 1);
        var panel = Ui.Panel(back, "Panel", Color.White);
        var label = Ui.Text(panel, "Label", "hi", UiLayout.Fill);
        var hud = Ui.Image(top, "Hud", UiLayout.Fill, Color.Red);
        var hidden = Ui.Image(top, "Hidden", UiLayout.Fill, Color.Blue);
        hidden.Enabled = false;
        var faded = Ui.Rect(back, "Faded", UiLayout.Fill);
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var ghost = Ui.Image(faded, "Ghost", UiLayout.Fill, Color.Green);

        var list = new List<Graphic>();
        UiSystem.Instance.CollectDrawables(list);

        // Hidden is left out because its component is disabled. Faded is a bare rect with nothing
        // to draw, but its group halves the alpha of Ghost below it.
        Assert.Equal<Graphic>([panel, label, ghost, hud], list);
        Assert.Equal(0.5f, ghost.EffectiveColor.A);
        // At alpha 0 the graphic must leave the list altogether, not stay in it as an invisible
        // draw.
        faded.SceneObject.GetComponent<CanvasGroup>()!.Alpha = 0f;
        list.Clear();
        UiSystem.Instance.CollectDrawables(list);
        Assert.Equal<Graphic>([panel, label, hud], list);
    }

    [Fact]
    public void Routing_pointers_allocates_nothing()
    {
        var canvas = Ui.Canvas("Canvas");
        var slider = Ui.Slider(canvas, "Volume", UiLayout.Center(400, 40));
        Ui.Button(canvas, "Play", "Play", UiLayout.Center(200, 80, y: 200), () => clicks++);
        // One cycle drags the slider with pointer 0 over three frames, then presses and releases
        // pointer 1 on Play, centred at (640, 560), within a single frame. It calls the two
        // systems directly, input before UI, so that a whole host step is not measured as well.
        void Cycle(int i)
        {
            InputFeed.PointerDown(0, new Vector2(500 + i % 50, 360));
            InputSystem.Instance.FrameStart();
            UiSystem.Instance.FrameStart();
            InputFeed.PointerMove(0, new Vector2(600 + i % 50, 360));
            InputSystem.Instance.FrameStart();
            UiSystem.Instance.FrameStart();
            InputFeed.PointerUp(0, new Vector2(600 + i % 50, 360));
            InputSystem.Instance.FrameStart();
            UiSystem.Instance.FrameStart();
            InputFeed.PointerDown(1, new Vector2(640, 560));
            InputFeed.PointerUp(1, new Vector2(640, 560));
            InputSystem.Instance.FrameStart();
            UiSystem.Instance.FrameStart();
            InputSystem.Instance.FrameStart();
            UiSystem.Instance.FrameStart();
            InputSystem.Instance.FrameStart();
            UiSystem.Instance.FrameStart();
        }
        // Warm-up cycles, so that one-time costs such as JIT work and growing buffers fall outside
        // the measurement.
        for (int i = 0; i < 20; i++) Cycle(i);

        int n = 0;
        Assert.Equal(0, Allocations.Quietest(() => Cycle(n++), 50));
        // Each cycle clicks Play once: 20 warm-up cycles plus 200 measured ones. A change in how
        // often Quietest runs its action changes this number.
        Assert.Equal(220, clicks);
        // The last measured cycle has i = 199, so the drag ends at x = 600 + 49 = 649, just right
        // of the slider's centre at 640.
        Assert.InRange(slider.Value, 0.5f, 1f);
    }

    /// <summary>
    /// Writes each pointer callback down as text, so that one list comparison checks the order, the
    /// finger and the positions together.
    /// </summary>
    private sealed class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Heard = [];
        public void OnPointerDown(PointerEventData d) => Heard.Add($"down {d.PointerId} {P(d.Position)}");
        public void OnPointerUp(PointerEventData d) => Heard.Add($"up {P(d.Position)}");
        public void OnBeginDrag(PointerEventData d) => Heard.Add($"begin {P(d.Position)}");
        public void OnDrag(PointerEventData d) => Heard.Add($"drag {P(d.Delta)}");
        public void OnEndDrag(PointerEventData d) => Heard.Add($"end {P(d.Position)}");
        /// <summary>
        /// Formats with the current culture, which is harmless for the whole numbers used here; a
        /// fractional position would print differently from machine to machine.
        /// </summary>
        private static string P(Vector2 v) => $"({v.X}, {v.Y})";
    }
}

internal static class UiTestExtensions
{
    /// <summary>
    /// The ! only silences the compiler's null check; nothing is tested at run time, so call it on
    /// components whose object has a RectTransform.
    /// </summary>
    public static RectTransform RectTransform(this Component c) => c.SceneObject.GetComponent<RectTransform>()!;
}
