using System.Diagnostics;
using System.Globalization;
using System.Text;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// What <c>--fps-log FILE</c> measures: per stretch of one active scene, the frames after the first few (which carry
/// the load), their average wall time and rate, the slowest frame, and the CPU time the whole process (the drawing's
/// threads included) spent per frame (read when a stretch starts and ends, so the frame that brings the next scene is
/// counted in the CPU time of the one before). The host calls <see cref="FrameEnded"/> at the end of every frame, which times it
/// from the end of the one before; the file is written by <see cref="Write"/> when the run ends, one tab-separated row
/// per stretch. A frame allocates nothing.
/// </summary>
internal sealed class FrameRateLog
{
    /// <summary>Frames at the start of each scene that are left out: the load and the first uploads.</summary>
    private const int SettlingFrames = 10;

    private readonly string path;
    private readonly List<Row> rows = [];
    private Scene? scene;
    private int seen;
    private int frames;
    private double wall;
    private double slowest;
    private TimeSpan cpuStart;
    private long lastEnd = Stopwatch.GetTimestamp();

    public FrameRateLog(string path) => this.path = path;

    /// <summary>A frame has ended (drawn and presented, in the window) with <paramref name="active"/> as the active scene.</summary>
    public void FrameEnded(Scene active)
    {
        long now = Stopwatch.GetTimestamp();
        double wallSeconds = Stopwatch.GetElapsedTime(lastEnd, now).TotalSeconds;
        lastEnd = now;
        if (!ReferenceEquals(active, scene))
        {
            Close();
            scene = active;
            seen = 0;
        }
        seen++;
        if (seen < SettlingFrames) return;
        if (seen == SettlingFrames)
        {
            cpuStart = Environment.CpuUsage.TotalTime;
            return;
        }
        frames++;
        wall += wallSeconds;
        if (wallSeconds > slowest) slowest = wallSeconds;
    }

    /// <summary>Writes the rows; false (and logged) when the file cannot be written.</summary>
    public bool Write()
    {
        Close();
        var text = new StringBuilder("scene\tframes\tframe_ms\tfps\tslowest_ms\tcpu_ms_per_frame\n");
        foreach (var row in rows)
        {
            text.Append(CultureInfo.InvariantCulture, $"{row.Scene}\t{row.Frames}\t{row.FrameMs:F3}\t{row.Fps:F1}\t{row.SlowestMs:F1}\t{row.CpuMs:F3}\n");
            Log.Info($"Frame rate in {row.Scene}: {row.Frames} frames at {row.FrameMs:F2} ms ({row.Fps:F1} a second), {row.CpuMs:F2} ms of CPU a frame");
        }
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(path, text.ToString());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Frame rate log {path} not written: {e.Message}");
            return false;
        }
    }

    private void Close()
    {
        if (scene != null && frames > 0)
        {
            double cpu = (Environment.CpuUsage.TotalTime - cpuStart).TotalMilliseconds;
            double frameMs = 1000.0 * wall / frames;
            rows.Add(new Row(scene.Name, frames, frameMs, 1000.0 / frameMs, 1000.0 * slowest, cpu / frames));
        }
        frames = 0;
        wall = 0;
        slowest = 0;
    }

    private readonly record struct Row(string Scene, int Frames, double FrameMs, double Fps, double SlowestMs, double CpuMs);
}
