using Vaultline.Engine;

namespace Vaultline.Bench.Desktop;

/// <summary>
/// A whole robbery level ("BK") and a whole career level ("GP") played headless by the desktop host, from the briefing
/// to the result scene (the player starts the mission and lets the countdown run out), in game seconds per wall
/// second. The process start and the launch are left out by timing a short run (the briefing and one second of play)
/// beside the whole level; steady play is the same level played a second time in the same process (restarted from the
/// failed panel), read from the host's frame log. Each is the median of <see cref="Repeats"/> rounds, since the
/// host's speed depends on the load of the machine. Skipped with a note when the desktop host is not built.
/// </summary>
public sealed class HeadlessLevelBench : IBenchmark
{
    private const int Repeats = 3;
    private const double FrameSeconds = 1.0 / 60.0;

    public string Name => "headless-levels";

    public IEnumerable<BenchResult> Run()
    {
        if (DesktopRun.Assembly == null) return [new("skipped: the desktop host is not built (Release)", double.NaN, "")];
        var results = new List<BenchResult>();
        foreach (var (scene, canvas, failed) in new[] { ("BK", "BankCanvas", "BKFailedPanel"), ("GP", "CareerCanvas", "GPFailedPanel") })
        {
            var whole = new double[Repeats];
            var steady = new double[Repeats];
            for (int i = 0; i < Repeats; i++)
            {
                var start = $"wait 1\nclick {canvas}/HUD/Briefing/Sheet/Start\n";
                var play = start + "wait-scene Complete 600\n";
                var shortRun = Level(scene, start + "wait 1\nquit\n");
                var wholeRun = Level(scene, play + "quit\n");
                whole[i] = (wholeRun.Game - shortRun.Game) / (wholeRun.Wall - shortRun.Wall);
                var again = DesktopRun.Run(["--headless", "--scene", scene], play + $"wait 1\nclick CompleteCanvas/{failed}/Card/Restart\nwait-scene {scene} 30\n" + play + "quit\n");
                steady[i] = FrameSeconds * 1000.0 / SecondStretchOf(again, scene).FrameMs;
            }
            results.Add(new($"{scene} level, briefing to result, launch left out", FrameSampler.Median(whole), "game s/wall s", "≥ 400"));
            results.Add(new($"{scene} level, steady play (the level played again)", FrameSampler.Median(steady), "game s/wall s", "≥ 800"));
        }
        return results;
    }

    private static DesktopRun.Row SecondStretchOf(DesktopRun.Result run, string scene)
    {
        int seen = 0;
        foreach (var row in run.Rows)
        {
            if (row.Scene == scene && ++seen == 2) return row;
        }
        throw new InvalidOperationException($"The host did not play {scene} twice.");
    }

    /// <summary>One headless run of the level; its game time is counted from the frames the host logged.</summary>
    private static (double Wall, double Game) Level(string scene, string script)
    {
        var run = DesktopRun.Run(["--headless", "--scene", scene], script);
        int frames = 0;
        foreach (var row in run.Rows) frames += row.Frames;
        return (run.WallSeconds, frames * FrameSeconds);
    }
}
