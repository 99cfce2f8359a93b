/*
 * Tests sliders, toggles, scroll views and images through simulated input as well as direct
 * property writes. The host field starts a UI launch for each test case, since xUnit builds a new
 * instance of the class per case, and Dispose shuts it down. Each test builds its controls on a
 * canvas and then checks values, events or geometry; raw touches are followed by a host step so
 * that they are processed first. The expected numbers rest on a screen centred at (640, 360), with
 * y growing upwards.
 */
using System.Numerics;
using Vaultline.Engine.Hosting;

namespace Vaultline.Engine.Tests;

/// <summary>
/// Tests of one collection do not run in parallel with each other, which matters because engine
/// state such as UiSystem.Instance is static.
/// </summary>
[Collection("Engine statics")]
public sealed class ControlTests : IDisposable
{
    private readonly TestHost host = UiTestLaunch.Start();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Halves round away from zero, where the default Math.Round would go to the even number: 2.5
    /// gives 3, and -2.5 gives -3. NaN falls back to the minimum.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 4.4f, 4.4f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, true, 4.4f, 4f)]
    [InlineData(0f, 10f, true, 4.5f, 5f)]
    [InlineData(0f, 10f, true, 2.5f, 3f)]
    [InlineData(1f, 3f, true, float.NaN, 1f)]
    [InlineData(-5f, 5f, true, -2.5f, -3f)]
    public void Slider_values_are_clamped_and_rounded_to_whole_numbers(float min, float max, bool whole, float set, float expected)
    {
        var slider = Ui.Slider(Ui.Canvas("Canvas"), "Slider", UiLayout.Center(400, 40), min, max, min, whole);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        slider.Value = set;
        slider.Value = set;

        Assert.Equal(expected, slider.Value);
        // The slider starts at min, so a result equal to min is no change and raises nothing; the
        // repeated assignment adds no second event either.
        Assert.Equal(expected == min ? [] : new List<float> { expected }, heard);
    }

    [Fact]
    public void Narrowing_the_range_clamps_the_value_and_dragging_follows_the_pointer()
    {
        var slider = Ui.Slider(Ui.Canvas("Canvas"), "Volume", UiLayout.Center(400, 40), 0, 100, 80, wholeNumbers: true);
        slider.MaxValue = 50;
        Assert.Equal(50, slider.Value);
        Assert.Equal(new Vector2(1f, 1f), slider.FillRect!.AnchorMax);

        // The slider spans x 440..840: a press at 540 is a quarter of the way, a drag to 940 runs past the end.
        host.Touch(0, new Vector2(540, 360), TouchPhase.Began);
        host.Step();
        Assert.Equal(13, slider.Value);   // 12.5 rounds away from zero
        host.Touch(0, new Vector2(940, 360), TouchPhase.Moved);
        host.Step();
        Assert.Equal(50, slider.Value);
        host.Touch(0, new Vector2(940, 360), TouchPhase.Ended);
        host.Step();

        slider.Interactable = false;
        // x 440 is the left end, which would set the value to 0 if the slider still took input.
        host.Tap(440, 360);
        Assert.Equal(50, slider.Value);
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        var canvas = Ui.Canvas("Canvas");
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        var easy = Ui.Toggle(canvas, "Easy", "Easy", UiLayout.Center(300, 50, y: 100), isOn: true, group: group);
        var hard = Ui.Toggle(canvas, "Hard", "Hard", UiLayout.Center(300, 50, y: -100), group: group);
        var heard = new List<string>();
        easy.OnValueChanged.AddListener(on => heard.Add($"easy {on}"));
        hard.OnValueChanged.AddListener(on => heard.Add($"hard {on}"));

        host.Click("Canvas/Hard");
        Assert.Equal((false, true), (easy.IsOn, hard.IsOn));
        host.Click("Canvas/Hard");
        Assert.True(hard.IsOn);
        // The second click on Hard leaves it on and silent, since the group does not let its lit
        // toggle go out. The toggle switched off reports before the one switched on.
        Assert.Equal(["easy False", "hard True"], heard);
        Assert.False(easy.Checkmark!.Enabled);
        Assert.Same(hard, group.ActiveToggle);

        var solo = Ui.Toggle(canvas, "Solo", "Solo", UiLayout.Center(300, 50, y: 250));
        host.Click("Canvas/Solo");
        host.Click("Canvas/Solo");
        Assert.False(solo.IsOn);
    }

    [Fact]
    public void Scroll_views_drag_their_content_within_bounds_and_a_drag_cancels_a_button_click()
    {
        var canvas = Ui.Canvas("Canvas");
        // View: 400x300 centred (440..840 x 210..510); content 400x1000 pinned to the top.
        var scroll = Ui.ScrollView(canvas, "List", UiLayout.Center(400, 300), new Vector2(400, 1000));
        int clicks = 0;
        Ui.Button(scroll.Content!, "Item", "Item", UiLayout.At(TextAnchor.UpperCenter, 0, 0, 400, 100), () => clicks++);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        // The press lands on Item, which covers y 410..510, so the drag has to take the pointer
        // away from the button.
        host.Touch(0, new Vector2(640, 460), TouchPhase.Began);
        host.Step();
        host.Touch(0, new Vector2(640, 660), TouchPhase.Moved);
        host.Step();
        host.Touch(0, new Vector2(640, 660), TouchPhase.Ended);
        host.Step();

        Assert.Equal(0, clicks);
        Assert.Equal(200f, scroll.Content!.AnchoredPosition.Y, 3);
        // The content can travel 1000 - 300 = 700 units, and 1 means the top: 1 - 200 / 700 is
        // about 0.714.
        Assert.Equal(1f - 200f / 700f, scroll.VerticalNormalizedPosition, 4);

        host.Swipe(SwipeDirection.Up);
        host.Swipe(SwipeDirection.Up);
        Assert.Equal(700f, scroll.Content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.X);

        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 3);
        Assert.False(scroll.IsDragging);

        // The mask clips the items to the view.
        var item = scroll.Content.SceneObject.Transform.Find("Item")!.SceneObject.GetComponent<Image>()!;
        Assert.True(item.TryGetClipRect(out var clip));
        RectTransformTests.AssertRect(new Rect(440, 210, 400, 300), clip);
    }

    [Fact]
    public void Images_clamp_their_fill_and_circles_take_pointers_only_inside()
    {
        var canvas = Ui.Canvas("Canvas");
        var bar = Ui.Image(canvas, "Bar", UiLayout.Center(200, 20), Color.Green);
        bar.FillAmount = 1.7f;
        Assert.Equal(1f, bar.FillAmount);
        bar.FillAmount = 0.25f;
        bar.FillOrigin = FillOrigin.Right;
        // The bar spans x 540..740; a quarter of its 200 units is 50, measured from the right
        // edge: 690..740.
        RectTransformTests.AssertRect(new Rect(690, 350, 50, 20), bar.FillScreenRect);

        var dot = Ui.Image(canvas, "Dot", UiLayout.Center(100, 100, x: 300), Color.Red, ImageShape.Circle);
        Assert.True(dot.Contains(new Vector2(940, 360)));
        // The point lies within the square 890..990 x 310..410 but 45 units off centre on both
        // axes, about 63.6 away and so beyond the radius of 50.
        Assert.False(dot.Contains(new Vector2(895, 315)));
        Assert.Same(dot, UiSystem.Instance.Raycast(new Vector2(940, 400)));
        Assert.Null(UiSystem.Instance.Raycast(new Vector2(895, 315)));
    }
}
