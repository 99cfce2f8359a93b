/*
 * Checks the layout arithmetic of RectTransform and the canvas scale. Tests build boxes on a
 * canvas and compare LocalRect, in canvas units, and ScreenRect, in pixels, with rects worked out
 * by hand. The origin is the lower-left corner and y grows upwards. Rects are read without
 * stepping the host, so they must reflect changes at once.
 */
using System.Numerics;
using Vaultline.Engine.Hosting;

namespace Vaultline.Engine.Tests;

[Collection("Engine statics")]
public sealed class RectTransformTests : IDisposable
{
    private readonly TestHost host = UiTestLaunch.Start();

    public void Dispose() => host.Dispose();

    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect on a 1280x720 canvas at scale 1
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 590f, 335f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -20f, -20f, 200f, 80f, 1060f, 620f, 200f, 80f)]
    [InlineData(0f, 0.5f, 0f, 0.5f, 0f, 0.5f, 10f, 0f, 100f, 100f, 10f, 310f, 100f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, 20f, 20f, 1240f, 680f)]
    [InlineData(0f, 0f, 1f, 0.2f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 1280f, 144f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 30f, 10f, -60f, 0f, 30f, 10f, 1220f, 720f)]
    public void Rect_follows_anchors_pivot_position_and_size(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float width, float height)
    {
        var canvas = Ui.Canvas("Canvas");
        var rt = Ui.Rect(canvas, "Box", new UiLayout(new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY)));

        AssertRect(new Rect(x, y, width, height), rt.LocalRect);
        AssertRect(new Rect(x, y, width, height), rt.ScreenRect);
    }

    [Fact]
    public void Children_lay_out_in_their_parent_box_and_a_parent_scale_carries_down()
    {
        var canvas = Ui.Canvas("Canvas");
        // Centred at (740, 360), the panel covers x 540 to 940 and y 260 to 460, so its lower-left
        // corner is (540, 260).
        var panel = Ui.Rect(canvas, "Panel", UiLayout.Center(400, 200, x: 100));
        var corner = Ui.Rect(panel, "Corner", UiLayout.At(TextAnchor.LowerLeft, 10, 10, 50, 20));
        AssertRect(new Rect(540 + 10, 260 + 10, 50, 20), corner.LocalRect);

        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        // The panel grows about its pivot (its centre, at 740, 360); the corner box goes with it.
        AssertRect(new Rect(340, 160, 800, 400), panel.LocalRect);
        // The scale doubles the inset as well as the size: 10 becomes 20, and 50 by 20 becomes 100
        // by 40.
        AssertRect(new Rect(340 + 20, 160 + 20, 100, 40), corner.LocalRect);

        // The four insets are left, bottom, right and top: the width loses 10 + 30 and the height
        // 20 + 40.
        var stretch = Ui.Rect(Ui.Rect(canvas, "Plain", UiLayout.Fill).SceneObject, "Inset", UiLayout.Stretch(10, 20, 30, 40));
        AssertRect(new Rect(10, 20, 1280 - 40, 720 - 60), stretch.LocalRect);
    }

    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(1920, 1080, 0.5f, 1.5f)]
    [InlineData(1280, 1440, 0f, 1f)]
    [InlineData(1280, 1440, 1f, 2f)]
    [InlineData(1280, 1440, 0.5f, 1.41421356f)]
    public void Canvas_scale_is_the_log_average_of_the_width_and_height_ratios(int width, int height, float match, float scale)
    {
        // Ratios are taken against 1280 by 720. A 1280 by 1440 screen has ratios 1 and 2, so match
        // 0.5 gives the square root of 2, where a plain average would give 1.5.
        Screen.Width = width;
        Screen.Height = height;
        var canvas = Ui.Canvas("Canvas", matchWidthOrHeight: match);

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(width / scale, height / scale).X, canvas.Size.X, 2);
    }

    [Fact]
    public void Screen_rects_scale_with_the_screen_while_canvas_rects_keep_their_units()
    {
        var canvas = Ui.Canvas("Canvas");
        var box = Ui.Rect(canvas, "Box", UiLayout.At(TextAnchor.UpperRight, -20, -20, 200, 80));
        AssertRect(new Rect(1060, 620, 200, 80), box.ScreenRect);

        // The screen changes after the box has been read once, so a rect remembered from the old
        // size would fail here.
        Screen.Width = 2560;
        Screen.Height = 1440;
        AssertRect(new Rect(1060, 620, 200, 80), box.LocalRect);
        AssertRect(new Rect(2120, 1240, 400, 160), box.ScreenRect);
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        // Differences are rounded to three decimals, so float noise below 0.0005 passes. A NaN
        // fails, because it never equals 0.
        const int digits = 3;
        Assert.True(MathF.Round(expected.X - actual.X, digits) == 0 && MathF.Round(expected.Y - actual.Y, digits) == 0
            && MathF.Round(expected.Width - actual.Width, digits) == 0 && MathF.Round(expected.Height - actual.Height, digits) == 0,
            $"expected {expected}, got {actual}");
    }
}
