using Vaultline.Game.Scenes;

namespace Vaultline.Bench.Desktop;

/// <summary>
/// What a frame of each scene costs in the window: the desktop host starts at the scene (and once in the look test),
/// runs uncapped for <see cref="Seconds"/> seconds at 1280×720, and its frame-rate log gives the frames a second and the
/// CPU time the whole process (the drawing's threads included) spent per frame. Needs a display (a virtual one will
/// do); without one the rows are skipped with a note, as they are when the desktop host is not built. A scene that
/// moves on by itself before it was measured says so.
/// </summary>
public sealed class WindowFrameBench : IBenchmark
{
    private const int Seconds = 6;

    public string Name => "window-frames";

    public IEnumerable<BenchResult> Run()
    {
        if (DesktopRun.Assembly == null) return [new("skipped: the desktop host is not built (Release)", double.NaN, "")];
        if (!DesktopRun.DisplayPresent) return [new("skipped: no display (run under xvfb-run for these rows)", double.NaN, "")];
        var results = new List<BenchResult>();
        Measure(results, "look test", LookTestName, ["--look-test"]);
        var catalog = GameScenes.Create();
        for (int i = 0; i < catalog.Count; i++)
        {
            string scene = catalog.NameAt(i);
            Measure(results, scene, scene, ["--scene", scene]);
        }
        return results;
    }

    /// <summary>The look test scene's name in the host's log (the host adds that scene to the catalog itself).</summary>
    private const string LookTestName = "LookTest";

    private static void Measure(List<BenchResult> results, string label, string scene, string[] start)
    {
        var run = DesktopRun.Run([.. start, "--uncapped", "--seconds", Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        if (run.RowOf(scene) is not { } row)
        {
            results.Add(new($"{label}: moved on before it was measured", double.NaN, ""));
            return;
        }
        results.Add(new($"{label}, window 1280×720, uncapped", row.Fps, "frames/s", "≥ 90"));
        results.Add(new($"{label}, CPU time of the process", row.CpuMsPerFrame, "ms/frame"));
    }
}
