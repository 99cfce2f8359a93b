/*
 * Checks how events fed between frames turn into the state that Input shows during a frame. Each
 * test feeds keys or pointers through InputFeed or the host, steps the host, and then reads Input;
 * nothing is read before a step. The rule running through the tests is that a press and its
 * release never share a frame, so a quick tap is spread over the following frames. xUnit gives
 * each test a new instance and so a newly started host.
 */
using System.Numerics;
using Vaultline.Engine.Hosting;

namespace Vaultline.Engine.Tests;

[Collection("Engine statics")]
public sealed class InputTests : IDisposable
{
    private readonly TestHost host = UiTestLaunch.Start();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Feeds per frame (comma-separated; D = key down, U = key up, . = nothing) and what the frames then read for the
    /// key (H held, D down, U up, - none of them).
    /// </summary>
    [Theory]
    [InlineData("D,.,U,.", "HD,H,U,-")]
    [InlineData("DU,.,.", "HD,U,-")]
    [InlineData("DUD,.,.,.", "HD,U,HD,H")]
    [InlineData("D,D,U,U", "HD,H,U,-")]
    [InlineData("U,.", "-,-")]
    public void Key_down_and_up_last_exactly_one_frame_and_quick_taps_are_kept(string feeds, string expected)
    {
        var frames = feeds.Split(',');
        var seen = new List<string>();
        // For "DUD,.,.,." the first frame shows the press, the release waits for the second, the
        // second press for the third, and the fourth sees the key simply held. A repeated D or a U
        // without a press changes nothing.
        foreach (var frame in frames)
        {
            foreach (char c in frame)
            {
                if (c == 'D') InputFeed.KeyDown(Key.G);
                else if (c == 'U') InputFeed.KeyUp(Key.G);
            }
            host.Step();
            var state = (Input.GetKey(Key.G) ? "H" : "") + (Input.GetKeyDown(Key.G) ? "D" : "") + (Input.GetKeyUp(Key.G) ? "U" : "");
            seen.Add(state.Length == 0 ? "-" : state);
            Assert.False(Input.GetKey(Key.H));
        }
        Assert.Equal(expected, string.Join(',', seen));
    }

    [Fact]
    public void A_press_and_release_fed_before_one_frame_give_began_then_ended()
    {
        var at = new Vector2(100, 200);
        InputFeed.PointerDown(0, at);
        InputFeed.PointerUp(0, at);

        host.Step();
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(new Touch(0, at, Vector2.Zero, TouchPhase.Began), Input.GetTouch(0));
        // Pointer 0 also acts as mouse button 0, and a press of it counts for AnyKeyDown.
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));
        Assert.True(Input.AnyKeyDown);

        host.Step();
        // The touch is still listed in the frame that ends it, while the button already reads as
        // up.
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));

        host.Step();
        Assert.Equal(0, Input.TouchCount);
        Assert.False(Input.GetMouseButtonUp(0));
        Assert.Equal(at, Input.MousePosition);
    }

    [Fact]
    public void Moves_within_a_frame_add_up_and_a_still_finger_is_stationary()
    {
        host.Touch(3, new Vector2(10, 10), TouchPhase.Began);
        // Fed before the same frame as Began, yet delivered in the next one, so the start of a
        // touch is not hidden by its move.
        host.Touch(3, new Vector2(20, 10), TouchPhase.Moved);
        host.Step();
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);
        // Finger 3 does not drive the mouse button, unlike pointer 0.
        Assert.False(Input.GetMouseButton(0));

        host.Step();
        var moved = Input.GetTouch(0);
        Assert.Equal((TouchPhase.Moved, new Vector2(20, 10), new Vector2(10, 0)), (moved.Phase, moved.Position, moved.DeltaPosition));

        host.Touch(3, new Vector2(25, 10), TouchPhase.Moved);
        host.Touch(3, new Vector2(25, 40), TouchPhase.Moved);
        host.Step();
        // The two moves go from (20, 10) by way of (25, 10) to (25, 40), and the frame reports
        // their sum.
        Assert.Equal(new Vector2(5, 30), Input.GetTouch(0).DeltaPosition);

        host.Step();
        Assert.Equal((TouchPhase.Stationary, Vector2.Zero), (Input.GetTouch(0).Phase, Input.GetTouch(0).DeltaPosition));

        host.Touch(3, default, TouchPhase.Canceled);
        host.Step();
        Assert.Equal(TouchPhase.Canceled, Input.GetTouch(0).Phase);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(1));
    }

    [Fact]
    public void Hover_moves_of_the_mouse_update_its_position_without_a_touch()
    {
        // No PointerDown comes before it, so this is a hover and must not create a touch.
        InputFeed.PointerMove(0, new Vector2(300, 40));
        host.Step();

        Assert.Equal(new Vector2(300, 40), Input.MousePosition);
        Assert.Equal(0, Input.TouchCount);
        Assert.False(Input.AnyKeyDown);
    }

    [Fact]
    public void Key_and_swipe_of_the_test_host_run_their_frames()
    {
        var keyFrames = new List<(bool Down, bool Up)>();
        var touches = new List<Touch>();
        var watcher = new SceneObject("Watcher").AddComponent<InputWatcher>();
        watcher.OnFrame = () =>
        {
            keyFrames.Add((Input.GetKeyDown(Key.Space), Input.GetKeyUp(Key.Space)));
            if (Input.TouchCount > 0) touches.Add(Input.GetTouch(0));
        };

        host.Key(Key.Space);
        // Key steps the host itself: exactly one frame with the press and one with the release.
        Assert.Equal([(true, false), (false, true)], keyFrames);

        host.Swipe(SwipeDirection.Left);
        Assert.Equal(TouchPhase.Began, touches[0].Phase);
        Assert.Equal(new Vector2(640, 360), touches[0].Position);
        Assert.Equal(TouchPhase.Ended, touches[^1].Phase);
        // The swipe travels 300 to the left from (640, 360).
        Assert.Equal(new Vector2(340, 360), touches[^1].Position);
    }

    /// <summary>
    /// Runs a test's callback inside Update, where frames stepped by the host itself can be
    /// observed.
    /// </summary>
    private sealed class InputWatcher : Behaviour
    {
        public Action? OnFrame;
        public override void Update() => OnFrame?.Invoke();
    }
}
