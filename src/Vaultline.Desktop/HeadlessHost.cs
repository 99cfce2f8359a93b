using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Runs a session with no window and no sound: every frame is exactly 1/60 s of real time, run back to back as fast as
/// the machine allows, so a headless run is repeatable and quick. The screen keeps its 1280×720 size, turned upright
/// while the game asks for portrait.
/// </summary>
internal static class HeadlessHost
{
    public const double FrameSeconds = 1.0 / 60.0;

    public static void Run(GameSession session)
    {
        var orientation = new OrientationFollower();
        while (!session.ShouldStop)
        {
            if (orientation.Changed(out bool portrait))
            {
                Screen.Width = portrait ? OrientationFollower.ShortSide : OrientationFollower.LongSide;
                Screen.Height = portrait ? OrientationFollower.LongSide : OrientationFollower.ShortSide;
            }
            session.Step(FrameSeconds);
            session.FrameRates?.FrameEnded(session.Runtime.ActiveScene);
        }
    }
}
