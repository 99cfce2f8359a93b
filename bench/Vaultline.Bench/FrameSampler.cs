using System.Diagnostics;

namespace Vaultline.Bench;

/// <summary>
/// Times a repeated unit of work (usually one frame) the same way for every benchmark. <see cref="Measure"/> first calls
/// it until both <see cref="WarmUpSeconds"/> and <see cref="WarmUpFrames"/> have passed, so that tiered compilation has
/// settled, then collects garbage and times <see cref="Runs"/> runs of <see cref="FramesPerRun"/> calls. The time is the
/// median of the runs' per-call times; the allocation is every byte the runs allocated on this thread, divided by the
/// calls, so that a single allocation anywhere in the steady state shows.
/// </summary>
public sealed class FrameSampler
{
    public int FramesPerRun { get; init; } = 200;
    public int Runs { get; init; } = 9;
    public double WarmUpSeconds { get; init; } = 0.5;
    public int WarmUpFrames { get; init; } = 300;

    public FrameSample Measure(Action frame)
    {
        WarmUp(frame);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var perFrame = new double[Runs];
        long allocated = 0;
        for (int run = 0; run < Runs; run++)
        {
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < FramesPerRun; i++) frame();
            long end = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            perFrame[run] = (end - start) * 1e6 / Stopwatch.Frequency / FramesPerRun;
        }
        return new FrameSample(Median(perFrame), (double)allocated / ((long)Runs * FramesPerRun));
    }

    public static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    private void WarmUp(Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        int frames = 0;
        while (frames < WarmUpFrames || Stopwatch.GetElapsedTime(start).TotalSeconds < WarmUpSeconds)
        {
            frame();
            frames++;
        }
    }
}
