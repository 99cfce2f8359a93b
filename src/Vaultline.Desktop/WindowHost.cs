using System.Diagnostics;
using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Runs a session in a resizable window. Per frame: turn the window if the game asked for another orientation, make
/// the engine's screen the window's size, pass on focus changes, the cursor state and the frame rate, feed the input
/// that arrived, run the frame with the real time that passed, draw the cameras and then the UI, take any screenshot
/// asked for, present, and play the sounds. Closing the window ends the run after one last frame, which is the one a
/// <c>--screenshot</c> keeps.
/// </summary>
internal static class WindowHost
{
    private const string Title = "Vaultline";

    public static void Run(GameSession session)
    {
        using (var display = DisplayConnection.TryOpen())
        {
            if (display == null)
            {
                session.ReportFailure("there is no display to open the window on (--headless runs without one)");
                return;
            }
            NativeLog.Install(session.Abandon);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            var flags = session.Host.NoFrameCap ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
            if (DrawQuality.Current.Antialiasing > 0 && !display.SoftwareGlLikely()) flags |= ConfigFlags.Msaa4xHint;
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(OrientationFollower.LongSide, OrientationFollower.ShortSide, Title);
            NativeLog.WindowOpened();
        }
        if (!Raylib.IsWindowReady())
        {
            session.ReportFailure("the window could not be opened");
            return;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Application.Opener = new ProcessUrlOpener();

        var fonts = UiFonts.Load();
        var audio = AudioPlayer.TryOpen();
        var scene = new SceneDrawer();
        try
        {
            Loop(session, scene, new UiDrawer(fonts), audio);
        }
        finally
        {
            audio?.Dispose();
            scene.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static void Loop(GameSession session, SceneDrawer scene, UiDrawer ui, AudioPlayer? audio)
    {
        var input = new InputMapper();
        var orientation = new OrientationFollower();
        var window = new WindowState(session.Host.NoFrameCap);
        var clock = Stopwatch.StartNew();
        double lastTime = 0;

        while (true)
        {
            bool closing = Raylib.WindowShouldClose();
            if (closing) session.RequestQuit();
            if (orientation.Changed(out bool portrait))
            {
                Raylib.SetWindowSize(portrait ? OrientationFollower.ShortSide : OrientationFollower.LongSide,
                    portrait ? OrientationFollower.LongSide : OrientationFollower.ShortSide);
            }
            Screen.Width = Math.Max(1, Raylib.GetScreenWidth());
            Screen.Height = Math.Max(1, Raylib.GetScreenHeight());
            if (window.FocusChanged(out bool focused))
            {
                if (!focused) input.ReleaseAll();
                session.Runtime.SetFocus(focused);
            }
            window.ApplyCursorAndFrameRate();
            input.Feed();

            double now = clock.Elapsed.TotalSeconds;
            double delta = now - lastTime;
            lastTime = now;
            session.ScreenshotRequests.Clear();
            if (!closing) session.Step(delta);
            bool last = session.ShouldStop;

            Raylib.BeginDrawing();
            // Under a full-screen ad only the ad is drawn (the UI model then lists the overlay's canvas alone).
            if (Application.IsCovered) Raylib.ClearBackground(Raylib_cs.Color.Black);
            else scene.Draw();
            ui.Draw();
            foreach (var file in session.ScreenshotRequests) ScreenCapture.Save(file);
            if (last && session.Options.Screenshot is { } final && !ScreenCapture.Save(final)) session.ReportFailure($"the screenshot {final} could not be written");
            Raylib.EndDrawing();
            audio?.Sync();
            session.FrameRates?.FrameEnded(session.Runtime.ActiveScene);
            if (last) return;
        }
    }
}
