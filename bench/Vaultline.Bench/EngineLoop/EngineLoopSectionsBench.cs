namespace Vaultline.Bench.EngineLoop;

/// <summary>
/// The engine loop taken apart, to show where a frame of <see cref="EngineLoopBench"/> goes: the frame of an empty
/// launch (the fixed cost), idle behaviours (which must add nothing), and each kind of work alone in its own launch,
/// its cost above the empty frame set against the bare loop making the same calls on the same objects. Last, the
/// end-of-frame routine pass alone over the full launch's routines, none of which waits for the end of the frame. Each
/// part launches, warms up, measures the engine and then the bare loop, and quits in turn.
/// </summary>
public sealed class EngineLoopSectionsBench : IBenchmark
{
    private static readonly (string Name, LoopCounts Counts)[] Parts =
    [
        ("1,000 frame updates", new(1_000, 0, 0, 0, 0, 0)),
        ("2,500 routines on yield null", new(0, 2_500, 0, 0, 0, 0)),
        ("2,500 routines on Wait.Seconds", new(0, 0, 2_500, 0, 0, 0)),
        ("1,000 InvokeRepeating", new(0, 0, 0, 1_000, 0, 0)),
        ("1,000 re-armed Invoke", new(0, 0, 0, 0, 1_000, 0)),
    ];

    private readonly FrameSampler sampler = new() { WarmUpSeconds = 0.3, Runs = 7 };

    public string Name => "engine-loop-sections";

    public IEnumerable<BenchResult> Run()
    {
        var results = new List<BenchResult>();
        double worstBytes = 0;

        var (empty, _) = Measure(default);
        results.Add(new("empty launch: frame", empty.MedianMicroseconds, "µs/frame"));
        var (idle, _) = Measure(new LoopCounts(0, 0, 0, 0, 0, 2_000));
        results.Add(new("2,000 idle behaviours: above empty", idle.MedianMicroseconds - empty.MedianMicroseconds, "µs/frame", "0"));
        worstBytes = Math.Max(empty.BytesPerFrame, idle.BytesPerFrame);

        foreach (var (name, counts) in Parts)
        {
            var (engine, bare) = Measure(counts);
            double own = engine.MedianMicroseconds - empty.MedianMicroseconds;
            worstBytes = Math.Max(worstBytes, engine.BytesPerFrame);
            results.Add(new($"{name}: engine above empty", own, "µs/frame"));
            results.Add(new($"{name}: bare loop", bare.MedianMicroseconds, "µs/frame"));
            results.Add(new($"{name}: engine / bare", own / bare.MedianMicroseconds, "×", "≤ 1.5"));
        }

        using (var launch = LoopLaunch.Start(LoopCounts.Full))
        {
            launch.VerifyCallsPerFrame();
            var endOfFrame = sampler.Measure(launch.Runtime.Routines.EndOfFrame);
            results.Add(new("end-of-frame pass, 5,000 routines, none waiting", endOfFrame.MedianMicroseconds, "µs/frame", "0"));
        }
        results.Add(new("most allocated per frame, any part", worstBytes, "B/frame", "0"));
        return results;
    }

    /// <summary>The engine's frame for <paramref name="counts"/>, then the bare loop over the same launch's objects.</summary>
    private (FrameSample Engine, FrameSample Bare) Measure(LoopCounts counts)
    {
        using var launch = LoopLaunch.Start(counts);
        var engine = sampler.Measure(launch.Frame);
        launch.VerifyCallsPerFrame();
        return (engine, sampler.Measure(launch.Bare().Frame));
    }
}
