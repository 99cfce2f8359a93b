using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>Frames per second measured from the real frame time, so a paused game (time scale 0) still reads its true rate.</summary>
internal static class FrameRate
{
    /// <summary>The rate of the frame just run, or <paramref name="fallback"/> when no real time passed (nothing to divide by).</summary>
    public static float Measure(float fallback)
    {
        float frameTime = Time.UnscaledDeltaTime;
        return frameTime > 0f ? 1f / frameTime : fallback;
    }

    /// <summary>Rounded up; the tolerance keeps 1 / (1/60 s) at 60 despite float noise.</summary>
    public static int RoundedUp(float rate) => (int)MathF.Ceiling(rate - 1e-3f);
}
