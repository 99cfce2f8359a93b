/*
 * Runs the frame-rate tools, the portrait stretch and the cursor release in small scenes and
 * compares the result with engine state such as QualitySettings, Screen and Cursor. The scene
 * builder stores the components in captured locals, so a test can use them as soon as the launch
 * returns. Time moves only when a test steps the host, and FrameTime decides which frame rate the
 * components measure. LaunchTargetFps prepares the scene for the quality tests and leaves disposal
 * of the host to them.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Core.SceneUtils;

namespace Vaultline.Game.Tests.Core.SceneUtils;

/// <summary>Frame-rate read-outs and quality trading, the portrait stretch and the cursor, at chosen frame times.</summary>
public class DisplayTests
{
    /// <summary>
    /// The rows fix four tiers: 60 and 50 give 300 and level 4, 45 gives 250 and level 3, 40 and 30
    /// give 200 and level 2, 25 and 20 give 180 and level 2. Below 45 the level stays at 2 while
    /// the far clip still drops.
    /// </summary>
    [Theory]
    [InlineData(60, 300f, 4, "Frames: 60")]
    [InlineData(50, 300f, 4, "Frames: 50")]
    [InlineData(45, 250f, 3, "Frames: 45")]
    [InlineData(40, 200f, 2, "Frames: 40")]
    [InlineData(30, 200f, 2, "Frames: 30")]
    [InlineData(25, 180f, 2, "Frames: 25")]
    [InlineData(20, 180f, 2, "Frames: 20")]
    public void QualityFollowsTheRateMeasuredInThePreviousFrame(int fps, float farClip, int level, string frames)
    {
        var (host, fpsTool, camera) = LaunchTargetFps(1.0 / fps);
        using (host)
        {
            // The first frame has no earlier measurement to go by, so every row starts in the
            // lowest tier, even the one at 60.
            host.Step();
            Assert.Equal((180f, 2), (camera.FarClip, QualitySettings.Level));

            // The second frame acts on the rate measured in the first. The labels are compared
            // after a third frame.
            host.Step();
            Assert.Equal((farClip, level), (camera.FarClip, QualitySettings.Level));
            host.Step();
            Assert.Equal(frames, fpsTool.DisplayFps!.Content);
            Assert.Equal("FarView " + farClip, fpsTool.ShowFarView!.Content);
            Assert.Equal("Quality Level " + level, fpsTool.ShowQualityLevel!.Content);
            Assert.Equal(60, Application.TargetFrameRate);
        }
    }

    [Theory]
    [InlineData(20, 180f, 2)]
    [InlineData(60, 300f, 4)]
    public void APausedGameStillMeasuresItsRealRate(int fps, float farClip, int level)
    {
        var (host, fpsTool, camera) = LaunchTargetFps(1.0 / fps);
        using (host)
        {
            // With a time scale of 0 the scaled frame time is zero, so a rate of 20 or 60 can only
            // come from unscaled time.
            Time.TimeScale = 0f;
            host.Step(3);

            Assert.Equal((farClip, level), (camera.FarClip, QualitySettings.Level));
            Assert.Equal(fps, fpsTool.CurentFps, 1);
        }
    }

    [Fact]
    public void TheQualityLevelIsAppliedOnlyWhenItChanges()
    {
        var (host, _, _) = LaunchTargetFps(1.0 / 60);
        using (host)
        {
            // Two frames take the tool from its starting tier to the one for 60, so the changes
            // made while settling are in the count before it is saved.
            host.Step(2);
            int changes = QualitySettings.ChangeCount;

            host.Step(120);

            Assert.Equal(changes, QualitySettings.ChangeCount);
        }
    }

    [Fact]
    public void ReadOutsAllocateNothingOnceTheirValuesHaveBeenSeen()
    {
        var (host, fpsTool, _) = LaunchTargetFps(1.0 / 60);
        using (host)
        {
            var show = fpsTool.SceneObject.AddComponent<ShowFps>();
            // Both tools write to the same label here, and the three frames that follow let them
            // meet the values for 60 before allocations are counted.
            show.fpsText = fpsTool.DisplayFps;
            host.Step(3);

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                // The methods are called directly instead of through host.Step, which keeps the
                // host's own allocations out of the per-thread count.
                fpsTool.Update();
                fpsTool.LateUpdate();
                show.Update();
            }

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    [Fact]
    public void ShowFpsReadsTheRealFrameRate()
    {
        ShowFps show = null!;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            var canvas = Ui.Canvas("Canvas");
            show = CoreScenes.Add<ShowFps>("Fps");
            show.fpsText = Ui.Text(canvas, "Fps Text", "", UiLayout.Center(200, 40));
        });
        host.Step();
        Assert.Equal("Frames: 60", show.fpsText!.Content);

        // The rate is changed between two frames, and one step is enough for the label to follow.
        host.FrameTime = 1.0 / 30;
        host.Step();
        Assert.Equal("Frames: 30", show.fpsText.Content);
    }

    /// <summary>
    /// The reference aspect is 1080 / 1920 = 0.5625. For 1080 x 2400 the screen aspect is 0.45, and
    /// 0.45 / 0.5625 = 0.8; for 1280 x 720 it is 1.7778 / 0.5625 = 3.1605.
    /// </summary>
    [Theory]
    [InlineData(1080f, 2400f, 0.8f)]
    [InlineData(1080f, 1920f, 1f)]
    [InlineData(1280f, 720f, 3.1605f)]
    public void PortraitStretchIsTheScreenAspectOverTheReferenceAspect(float width, float height, float stretch)
    {
        Assert.Equal(stretch, new PortraitToLandscape().StretchFor(width, height), 4);
    }

    [Fact]
    public void PortraitButtonTurnsTheScreenAndStretchesTheCameraOnceHoweverOftenPressed()
    {
        Camera camera = null!;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera = cameraObject.AddComponent<Camera>();
            var portrait = cameraObject.AddComponent<PortraitToLandscape>();
            var canvas = Ui.Canvas("Canvas");
            Ui.Button(canvas, "Portrait", "Portrait", UiLayout.Center(300, 80), portrait.Clicked);
        });
        host.Step();
        var built = camera.ProjectionMatrix;
        // The expected factor is taken before the click, while the screen still has the size the
        // component will start from. The cast keeps the division from being done in whole numbers.
        float f = (Screen.Width / (float)Screen.Height) / (1080f / 1920f);

        host.Click("Canvas/Portrait");
        var once = camera.ProjectionMatrix;
        host.Click("Canvas/Portrait");

        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        Assert.Equal(built.M11 * f, once.M11, 4);
        Assert.Equal(built.M22, once.M22, 4);
        // The stretch scales M11 and leaves M22 alone. A second press that multiplied again would
        // give M11 * f * f, so the matrix has to equal the one after the first press.
        Assert.Equal(once, camera.ProjectionMatrix);
    }

    [Fact]
    public void CursorLockFreesThePointerOnTheFirstFrameAndOnPress()
    {
        CursorLock cursor = null!;
        using var host = CoreScenes.LaunchOne(_ => cursor = CoreScenes.Add<CursorLock>("Cursor"));
        // The pointer is locked and hidden by hand before the first frame, so the released state
        // must come from the component and not from a default.
        Cursor.LockState = CursorLockMode.Locked;
        Cursor.Visible = false;
        host.Step();
        Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));

        Cursor.LockState = CursorLockMode.Confined;
        cursor.Cursor_();
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
    }

    /// <summary>
    /// Builds a tagged camera and three labels wired to the tool, then sets the frame time before
    /// any frame has run, so the first measurement already uses it. The caller owns the returned
    /// host and must dispose it.
    /// </summary>
    private static (TestHost Host, TargetFPS Tool, Camera Camera) LaunchTargetFps(double frameTime)
    {
        TargetFPS tool = null!;
        Camera camera = null!;
        var host = CoreScenes.LaunchOne(_ =>
        {
            camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var canvas = Ui.Canvas("Canvas");
            tool = CoreScenes.Add<TargetFPS>("Fps");
            tool.MainCamera = camera;
            tool.DisplayFps = Ui.Text(canvas, "Fps", "", UiLayout.Center(200, 40, 0, 60));
            tool.ShowFarView = Ui.Text(canvas, "Far", "", UiLayout.Center(200, 40, 0, 0));
            tool.ShowQualityLevel = Ui.Text(canvas, "Quality", "", UiLayout.Center(200, 40, 0, -60));
        });
        host.FrameTime = frameTime;
        return (host, tool, camera);
    }
}
