/*
 * Checks the static screen, quality and cursor settings: when their change events fire, how values
 * are derived or clamped, and what a launch restores. The settings outlive a test, so they are
 * reset both before and after each one. The expectations build on the initial values, such as
 * landscape-left orientation and quality level 4.
 */
namespace Vaultline.Engine.Tests;

[Collection("Engine statics")]
public sealed class ScreenQualityCursorTests : IDisposable
{
    public ScreenQualityCursorTests()
    {
        Screen.ResetForLaunch();
        QualitySettings.ResetForLaunch();
        Cursor.ResetForLaunch();
    }

    public void Dispose()
    {
        Screen.ResetForLaunch();
        QualitySettings.ResetForLaunch();
        Cursor.ResetForLaunch();
    }

    [Fact]
    public void Orientation_changes_are_announced_once_per_new_value()
    {
        int raised = 0;
        Screen.OrientationChanged += () => raised++;

        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        // Landscape-left is already the initial value, so setting it is no change and raises
        // nothing.
        Assert.Equal(0, raised);
        Screen.Orientation = ScreenOrientation.Portrait;
        Screen.Orientation = ScreenOrientation.Portrait;
        Assert.Equal(1, raised);
        Screen.Orientation = ScreenOrientation.LandscapeRight;
        Assert.Equal(2, raised);

        Screen.ResetForLaunch();
        // The reset went back to landscape-left, so portrait is a real change again. The count
        // stays at 2 because the reset also dropped the subscriber.
        Screen.Orientation = ScreenOrientation.Portrait;
        Assert.Equal(2, raised);
    }

    [Theory]
    [InlineData(ScreenOrientation.Portrait, 1280, 720, true)]
    [InlineData(ScreenOrientation.PortraitUpsideDown, 1280, 720, true)]
    [InlineData(ScreenOrientation.LandscapeLeft, 720, 1280, false)]
    [InlineData(ScreenOrientation.LandscapeRight, 720, 1280, false)]
    [InlineData(ScreenOrientation.AutoRotation, 720, 1280, true)]
    [InlineData(ScreenOrientation.AutoRotation, 1280, 720, false)]
    public void IsPortrait_follows_the_requested_orientation_and_under_auto_rotation_the_shape(ScreenOrientation orientation, int width, int height, bool portrait)
    {
        // The fixed orientations are paired with a screen of the opposite shape, so the result can
        // come only from the orientation. Under auto-rotation the size decides: 720 × 1280 is
        // portrait.
        Screen.Width = width;
        Screen.Height = height;
        Screen.Orientation = orientation;

        Assert.Equal(portrait, Screen.IsPortrait);
    }

    [Theory]
    [InlineData(2, 2, 1)]
    [InlineData(4, 4, 0)]
    [InlineData(-3, 0, 1)]
    [InlineData(99, 5, 1)]
    public void SetLevel_clamps_and_counts_only_real_changes(int requested, int expected, int changes)
    {
        // Stays null unless the event fires, which tells "not raised" apart from "raised with
        // false".
        bool? expensive = null;
        QualitySettings.LevelChanged += applied => expensive = applied;

        QualitySettings.SetLevel(requested, applyExpensiveChanges: false);

        // Levels run from 0 to 5 and start at 4: 99 becomes 5 and -3 becomes 0, one change each,
        // while requesting 4 changes nothing.
        Assert.Equal(expected, QualitySettings.Level);
        Assert.Equal(changes, QualitySettings.ChangeCount);
        Assert.Equal(changes == 1 ? false : null, expensive);
    }

    [Fact]
    public void A_launch_starts_from_the_initial_values()
    {
        Screen.Width = 800;
        Screen.Height = 600;
        Screen.Dpi = 300;
        Screen.Orientation = ScreenOrientation.Portrait;
        QualitySettings.Level = 1;
        Cursor.LockState = CursorLockMode.Locked;
        Cursor.Visible = false;

        Screen.ResetForLaunch();
        QualitySettings.ResetForLaunch();
        Cursor.ResetForLaunch();

        Assert.Equal((1280, 720, 160, ScreenOrientation.LandscapeLeft), (Screen.Width, Screen.Height, Screen.Dpi, Screen.Orientation));
        Assert.False(Screen.IsPortrait);
        // Level was changed to 1 above, so both the level and the change count have to be
        // restored.
        Assert.Equal((4, 0), (QualitySettings.Level, QualitySettings.ChangeCount));
        Assert.Equal(["Very Low", "Low", "Medium", "High", "Very High", "Ultra"], QualitySettings.Names);
        Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));
    }
}
