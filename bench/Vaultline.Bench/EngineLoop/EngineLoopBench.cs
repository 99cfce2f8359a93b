namespace Vaultline.Bench.EngineLoop;

/// <summary>
/// The engine's steady-state frame with 10,000 behaviours (<see cref="LoopCounts.Full"/>): its cost and its allocation,
/// and its cost against a bare C# loop that makes the same calls on the same objects and keeps the same waits. Each run launches, warms up,
/// measures, checks that every behaviour made its one call per frame, measures the bare loop, and quits.
/// </summary>
public sealed class EngineLoopBench : IBenchmark
{
    public string Name => "engine-loop";

    public IEnumerable<BenchResult> Run()
    {
        var counts = LoopCounts.Full;
        var sampler = new FrameSampler();
        FrameSample engine, bare;
        using (var launch = LoopLaunch.Start(counts))
        {
            engine = sampler.Measure(launch.Frame);
            launch.VerifyCallsPerFrame();
            bare = sampler.Measure(launch.Bare().Frame);
        }
        return
        [
            new($"frame, {counts.Behaviours:N0} behaviours", engine.MedianMicroseconds, "µs/frame"),
            new("allocated per frame", engine.BytesPerFrame, "B/frame", "0"),
            new($"bare loop: same {counts.CallsPerFrame:N0} calls, reads of Current, kept waits and re-arms", bare.MedianMicroseconds, "µs/frame"),
            new("engine / bare loop", engine.MedianMicroseconds / bare.MedianMicroseconds, "×", "≤ 1.25"),
        ];
    }
}
