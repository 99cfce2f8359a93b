/*
 * Launches a small scene for each test, lets the component run for exact stretches of time and
 * compares what it shows. The tween tests sample at the turning points of their durations, so
 * changing a duration means changing the waits as well. The touch pad test goes frame by frame,
 * because an axis value lasts for one frame only. The components are made inside the launch
 * callback and kept in captured variables.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Tests.Support;
using Vaultline.Platform.Touchpad;
using Vaultline.Platform.Tweening;

namespace Vaultline.Game.Tests.Platform.Tweening;

/// <summary>The tween stand-in (a position tween whose target changes while it runs, a pulsing scale) and the touch pad's axes.</summary>
public class TweenAndTouchPadTests
{
    [Fact]
    public void A_position_tween_goes_there_and_back_once_bending_toward_a_target_changed_on_the_way()
    {
        TweenPosition tween = null!;
        using var host = GameHost.LaunchScene("Tween", _ =>
        {
            tween = Ui.Rect(Ui.Canvas("C"), "Pick", UiLayout.Center(10f, 10f)).SceneObject.AddComponent<TweenPosition>();
            tween.From = new Vector2(0f, -100f);
            tween.To = new Vector2(0f, 0f);
            tween.Duration = 0.5f;
            tween.Style = TweenStyle.PingPongOnce;
            // Disabled at first so that the tween does not run before PlayForward starts it.
            tween.Enabled = false;
        });
        host.FrameTime = 0.02;
        host.Step();
        tween.PlayForward();
        var rect = tween.GetComponent<RectTransform>()!;
        host.RunFor(0.25);
        // Changed halfway through the 0.5 second outward leg. At 0.51 seconds the tween is at its
        // turning point and must be at the new -50, not at 0; 0.6 more seconds cover the way back
        // to -100, where it disables itself.
        tween.To = new Vector2(0f, -50f);
        host.RunFor(0.26);
        Assert.Equal(-50f, rect.AnchoredPosition.Y, 1f);
        host.RunFor(0.6);
        Assert.False(tween.Enabled);
        Assert.Equal(-100f, rect.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void A_scale_pulse_swells_while_enabled_and_is_its_own_size_again_when_disabled()
    {
        TweenScale pulse = null!;
        using var host = GameHost.LaunchScene("Tween", _ =>
        {
            pulse = new SceneObject("Hint").AddComponent<TweenScale>();
            pulse.To = new Vector3(1.2f, 1.2f, 1f);
            pulse.Duration = 0.4f;
            pulse.Style = TweenStyle.PingPong;
            pulse.IgnoreTimeScale = true;
        });
        // Game time stands still from here, so the pulse moves only because it ignores the time
        // scale.
        Time.TimeScale = 0f;
        // One leg lasts 0.4 seconds: full size 1.2 at 0.4, back to 1 at 0.8. The next 0.2 leave it
        // partway up, so the final check shows that disabling restores the size.
        host.RunFor(0.4);
        Assert.Equal(1.2f, pulse.Transform.LocalScale.X, 0.02f);
        host.RunFor(0.4);
        Assert.Equal(1f, pulse.Transform.LocalScale.X, 0.02f);
        host.RunFor(0.2);
        pulse.Enabled = false;
        Assert.Equal(Vector3.One, pulse.Transform.LocalScale);
    }

    [Fact]
    public void A_drag_across_the_pad_gives_its_axes_for_that_frame_only_and_nothing_while_disabled()
    {
        TouchPad pad = null!;
        using var host = GameHost.LaunchScene("Pad", _ =>
        {
            pad = Ui.Image(Ui.Canvas("C"), "Pad", UiLayout.Fill, Color.Clear).SceneObject.AddComponent<TouchPad>();
        });
        host.Step();
        var at = new Vector2(640f, 360f);
        host.Touch(0, at, TouchPhase.Began);
        host.Step();
        // Both axes come out as the movement divided by 24: 12 gives 0.5 and -6 gives -0.25.
        host.Touch(0, at + new Vector2(12f, -6f), TouchPhase.Moved);
        host.Step();
        Assert.Equal((0.5f, -0.25f), (pad.AxisX, pad.AxisY));
        // The finger is still down but has not moved in this frame, so both axes return to 0.
        host.Step();
        Assert.Equal((0f, 0f), (pad.AxisX, pad.AxisY));
        pad.Enabled = false;
        host.Touch(0, at + new Vector2(40f, 0f), TouchPhase.Moved);
        host.Step();
        Assert.Equal(0f, pad.AxisX);
    }
}
