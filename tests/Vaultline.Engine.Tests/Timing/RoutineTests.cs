/*
 * Tests when each kind of wait resumes a routine, and how routines are stopped. Runner's iterators
 * log frame-stamped lines around their waits, and the tests compare those lines with the frame
 * count after stepping the host. Start does not step the host, so each test runs one frame itself
 * before starting routines. A started routine runs to its first yield before StartRoutine returns.
 * Frames last 1/60 s.
 */
using Vaultline.Engine.Tests.Support;
using System.Collections;
using Vaultline.Engine;
using Vaultline.Engine.Tests.Core;

namespace Vaultline.Engine.Tests.Timing;

public class RoutineTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> Steps = [];
        public bool Flag;

        public IEnumerator Seconds(float s)
        {
            Steps.Add("begin");
            yield return Wait.Seconds(s);
            Steps.Add("after@" + Time.FrameCount);
        }

        public IEnumerator Realtime(float s)
        {
            yield return Wait.Realtime(s);
            Steps.Add("real@" + Time.FrameCount);
        }

        public IEnumerator Frames()
        {
            while (true)
            {
                Steps.Add("frame@" + Time.FrameCount);
                yield return null;
            }
        }

        public IEnumerator EndOfFrame()
        {
            yield return Wait.EndOfFrame;
            Steps.Add("eof@" + Time.FrameCount);
            yield return Wait.EndOfFrame;
            Steps.Add("eof@" + Time.FrameCount);
        }

        public IEnumerator UntilFlag()
        {
            yield return Wait.Until(() => Flag);
            Steps.Add("flag@" + Time.FrameCount);
        }

        public IEnumerator Outer()
        {
            Steps.Add("outer");
            // Yielding another iterator runs it as a nested routine; Outer goes on only once Inner
            // has finished.
            yield return Inner();
            Steps.Add("outer-done@" + Time.FrameCount);
        }

        private IEnumerator Inner()
        {
            Steps.Add("inner");
            yield return null;
            yield return null;
            Steps.Add("inner-done@" + Time.FrameCount);
        }
    }

    private static (Hosting.TestHost, Runner) Start()
    {
        var host = Launch.One(_ => new SceneObject("R").AddComponent<Runner>());
        return (host, SceneObject.FindFirst<Runner>()!);
    }

    /// <summary>
    /// A wait ends on the first frame at or past its length: 0.02 s is 1.2 frames, so two; 0.5 s is
    /// 30. 1f / 60f is the boundary case, where rounding must not push the resume to a second
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.01f, 1)]
    [InlineData(1f / 60f, 1)]
    [InlineData(0.02f, 2)]
    [InlineData(0.5f, 30)]
    public void Scaled_wait_resumes_on_the_first_frame_that_reaches_it(float seconds, int framesLater)
    {
        var (host, r) = Start();
        using var _ = host;
        host.Step();
        int startFrame = Time.FrameCount;
        r.StartRoutine(r.Seconds(seconds));
        Assert.Equal(["begin"], r.Steps);
        host.Step(framesLater - 1);
        Assert.Single(r.Steps);
        host.Step();
        Assert.Equal("after@" + (startFrame + framesLater), r.Steps[1]);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_waits_and_lets_real_time_waits_run()
    {
        var (host, r) = Start();
        using var _ = host;
        host.Step();
        Time.TimeScale = 0f;
        r.StartRoutine(r.Seconds(0.1f));
        r.StartRoutine(r.Realtime(0.1f));
        host.RunFor(1);
        // The entries are "begin" and the real-time one; the scaled wait has not moved in a second
        // of frames.
        Assert.Equal(2, r.Steps.Count);
        Assert.StartsWith("real@", r.Steps[1]);
        Time.TimeScale = 1f;
        host.RunFor(0.2);
        Assert.StartsWith("after@", r.Steps[2]);
    }

    [Fact]
    public void End_of_frame_waits_resume_in_the_same_frame_then_the_next()
    {
        var (host, r) = Start();
        using var _ = host;
        host.Step();
        r.StartRoutine(r.EndOfFrame());
        host.Step();
        int f = Time.FrameCount;
        // The first wait ends with the frame just run. The second is asked for during that
        // end-of-frame stage and must hold until the next one rather than resume at once.
        Assert.Equal(["eof@" + f], r.Steps);
        host.Step();
        Assert.Equal(["eof@" + f, "eof@" + (f + 1)], r.Steps);
    }

    [Fact]
    public void Condition_and_nested_routines()
    {
        var (host, r) = Start();
        using var _ = host;
        host.Step();
        r.StartRoutine(r.UntilFlag());
        r.StartRoutine(r.Outer());
        Assert.Equal(["outer", "inner"], r.Steps);
        // Inner needs two resumes after its start, which these frames supply while UntilFlag keeps
        // waiting on the false flag.
        host.Step(3);
        r.Flag = true;
        host.Step();
        Assert.Contains("flag@" + Time.FrameCount, r.Steps);
        Assert.Contains(r.Steps, s => s.StartsWith("inner-done@"));
        Assert.Contains(r.Steps, s => s.StartsWith("outer-done@"));
    }

    [Fact]
    public void Stopping_by_handle_by_name_and_all()
    {
        var (host, r) = Start();
        using var _ = host;
        host.Step();
        var a = r.StartRoutine(r.Frames());
        r.StartRoutine(r.Seconds(10));
        Assert.True(a.IsRunning);
        r.StopRoutine(a);
        Assert.False(a.IsRunning);
        r.StopRoutine(nameof(Runner.Seconds));
        var b = r.StartRoutine(r.Frames());
        r.StopRoutine(a);
        Assert.True(b.IsRunning);
        r.StopAllRoutines();
        int before = r.Steps.Count;
        host.Step(20);
        Assert.Equal(before, r.Steps.Count);
        Assert.False(b.IsRunning);
    }

    [Fact]
    public void A_spent_handle_never_stops_a_later_routine_that_reuses_its_record()
    {
        var (host, r) = Start();
        using var _ = host;
        host.Step();
        var first = r.StartRoutine(r.Seconds(0f));
        // The zero wait ends on the first of these frames, which frees the record for the next
        // routine.
        host.Step(2);
        Assert.False(first.IsRunning);
        var second = r.StartRoutine(r.Frames());
        r.StopRoutine(first);
        Assert.True(second.IsRunning);
    }

    [Fact]
    public void Deactivation_stops_routines_and_they_cannot_start_on_an_inactive_object()
    {
        var (host, r) = Start();
        using var _ = host;
        host.Step();
        var h = r.StartRoutine(r.Frames());
        r.SceneObject.SetActive(false);
        Assert.False(h.IsRunning);
        var refused = r.StartRoutine(r.Frames());
        Assert.False(refused.IsRunning);
        r.SceneObject.SetActive(true);
        host.Step();
        // The one entry is from the first start: the refused routine never ran its opening part,
        // and reactivating does not bring the stopped one back.
        Assert.Single(r.Steps);
    }

    [Fact]
    public void Waiting_routines_do_not_allocate_per_frame()
    {
        var (host, r) = Start();
        using var _ = host;
        for (int i = 0; i < 100; i++) r.StartRoutine(r.Seconds(1000f));
        // Runs some frames first so that start-up allocations do not blur the measurement. The
        // 1000 s waits cannot end during the few dozen frames of the test, so what gets measured
        // is pure waiting.
        host.Step(10);
        // Measures the runtime's Frame directly rather than through host.Step; one window of ten
        // frames without allocations is enough to pass.
        Assert.Equal(0, Allocations.Quietest(() => host.Runtime.Frame(1 / 60.0), 10));
    }
}
