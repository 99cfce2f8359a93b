using System.Diagnostics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game;
using Vaultline.Game.Core.State;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Scenes;

namespace Vaultline.Bench;

/// <summary>
/// The runner's track headless: the real "mainlv", ten minutes of game time at 60 frames a second; once the run has
/// started the hero passes through the track untouched (its capsule off, held at its running height), at 15 units a
/// second for the first four minutes, 28 for the next three and 30 for the last three.
/// After the first segment cycle (hero past z 800) it measures logic and physics per frame (the median of 10-second
/// stretches, and the slowest), the bytes allocated per frame over the whole rest, how many times faster than real
/// time the track runs, and the pooled counts, which must stay flat: obstacle objects and coins made.
/// </summary>
public sealed class RunnerTrackBench : IBenchmark
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const int Frames = 10 * 60 * 60;
    private const int Stretch = 600;

    public string Name => "runner-track";

    public IEnumerable<BenchResult> Run()
    {
        using var host = TestHost.Launch(GameScenes.Create(), GameLaunch.ResetLaunchState, RunnerScene.Name);
        var runtime = host.Runtime;
        SettingsStore.SetInt(PersistedKeys.Hd, 1);
        int frame = 0;
        while (frame < Frames && !Playermuving.isplay)
        {
            runtime.Frame(FrameSeconds);
            frame++;
        }
        PassThroughTheTrack();
        while (frame < Frames && Playermuving.player!.Transform.Position.Z < 800f) Step(runtime, ref frame);
        var track = Makesupway.makemap ?? throw new InvalidOperationException("No track builder");
        int obstacles = track.allemty.Count, coinsMade = track.Coinpool!.Count;
        int measuredFrom = frame;

        var stretches = new List<double>();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        while (frame < Frames)
        {
            long t0 = Stopwatch.GetTimestamp();
            int end = Math.Min(Frames, frame + Stretch);
            while (frame < end) Step(runtime, ref frame);
            stretches.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000.0 / Stretch);
        }
        double seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        if (runtime.Exceptions.Count > 0) throw new InvalidOperationException("Game code threw: " + runtime.Exceptions[0]);

        int measured = Frames - measuredFrom;
        float distance = Playermuving.player!.Transform.Position.Z;
        return
        [
            new($"logic and physics per frame, {distance:N0} units run", FrameSampler.Median([.. stretches]), "µs/frame", "≤ 40"),
            new("slowest 10-second stretch", stretches.Max(), "µs/frame"),
            new("faster than real time", measured * FrameSeconds / seconds, "×", "≥ 400"),
            new("allocated per frame after the first cycle", (double)bytes / measured, "B/frame", "0"),
            new("pooled obstacle objects, after the first cycle → end", obstacles, $"→ {track.allemty.Count}"),
            new("coins made, after the first cycle → end", coinsMade, $"→ {track.Coinpool.Count}"),
        ];
    }

    /// <summary>Keeps the hero from crashing, so the track is measured over the whole ten minutes.</summary>
    private static void PassThroughTheTrack()
    {
        var hero = SceneObject.FindFirst<Playermuving>() ?? throw new InvalidOperationException("No hero");
        hero.Capsule!.Enabled = false;
        hero.rb!.UseGravity = false;
        hero.rb.Velocity = System.Numerics.Vector3.Zero;
    }

    private static void Step(EngineRuntime runtime, ref int frame)
    {
        Playermuving.speedmuving = frame < 4 * 3600 ? 15f : frame < 7 * 3600 ? 28f : 30f;
        runtime.Frame(FrameSeconds);
        frame++;
    }
}
