using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Measures the look test's real frame time after a short settling period and writes the average to the log when the
/// run ends, with how many renderers the scene holds, so a run under the software renderer shows what the drawing costs.
/// </summary>
internal sealed class FrameTimeLog : Behaviour
{
    private const int SettlingFrames = 10;

    private int frames;
    private double seconds;

    public override void Update()
    {
        if (Time.FrameCount <= SettlingFrames) return;
        frames++;
        seconds += Time.RealDeltaTime;
    }

    public override void OnApplicationQuit()
    {
        var registry = RenderRegistry.Instance;
        double average = frames > 0 ? 1000.0 * seconds / frames : 0.0;
        Log.Info($"Look test: {registry.Renderers.Count} mesh renderers, {registry.Models.Count} figures and vehicles; {frames} frames at {average:F1} ms each on average");
    }
}
