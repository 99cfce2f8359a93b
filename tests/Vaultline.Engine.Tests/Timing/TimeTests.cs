/*
 * Checks the engine's clocks by running a simulated second at different time scales and comparing
 * step counts, frame counts and elapsed times.
 */
using Vaultline.Engine;
using Vaultline.Engine.Tests.Core;

namespace Vaultline.Engine.Tests.Timing;

public class TimeTests
{
    private sealed class Stepper : Behaviour
    {
        public int FixedSteps;
        public int Frames;
        public override void FixedUpdate() => FixedSteps++;
        public override void Update() => Frames++;
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void Fixed_steps_follow_scaled_time_and_frame_updates_always_run(float scale, int fixedSteps)
    {
        using var host = Launch.One(_ => new SceneObject("S").AddComponent<Stepper>());
        host.Step();
        var s = SceneObject.FindFirst<Stepper>()!;
        // Drops what the opening frame counted, so only the measured second remains.
        s.FixedSteps = 0;
        s.Frames = 0;
        Time.TimeScale = scale;
        host.RunFor(1);
        // At scale 0.5 a second holds 0.5 s of scaled time, or 25 steps of 0.02 s; one step either
        // way allows for the part of a step left over at the edges.
        Assert.InRange(s.FixedSteps, fixedSteps - 1, fixedSteps + 1);
        Assert.Equal(60, s.Frames);
    }

    [Fact]
    public void Clocks_scale_and_the_wall_clock_follows_frames_and_hand()
    {
        using var host = Launch.One(_ => { });
        var wallStart = WallClock.Now;
        Time.TimeScale = -3f;
        Assert.Equal(0f, Time.TimeScale);
        Time.TimeScale = 2f;
        host.RunFor(1);
        Assert.Equal(2.0, Time.Elapsed, 3);
        Assert.Equal(1.0, Time.UnscaledElapsed, 3);
        Assert.Equal(1.0, Time.RealtimeSinceStartup, 3);
        Assert.Equal(60, Time.FrameCount);
        host.AdvanceWallClock(TimeSpan.FromMinutes(5));
        // One second of frames plus the 300 s added by hand.
        Assert.Equal(301.0, (WallClock.Now - wallStart).TotalSeconds, 2);
    }
}
