/*
 * Tests that a routine handle keeps meaning its own routine while the engine's records shift, get
 * reused or grow. Start launches one Runner and steps a frame; tests then start routines between
 * frames and step the host to run the routine pass. StartRoutine runs a routine up to its first
 * yield at once, so an entry written before that yield carries the frame of the start. The asserts
 * compare such entries and the IsRunning state of the handles.
 */
using System.Collections;
using Vaultline.Engine;
using Vaultline.Engine.Tests.Core;

namespace Vaultline.Engine.Tests.Timing;

/// <summary>Routine records that move, ids that are reused, and record arrays that grow while the routine pass walks them.</summary>
public class RoutineRecordTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> Steps = [];
        public int Ticks;
        public RoutineHandle Victim;

        public IEnumerator Frames(string tag)
        {
            while (true)
            {
                Steps.Add(tag + "@" + Time.FrameCount);
                yield return null;
            }
        }

        public IEnumerator OneFrame()
        {
            yield return null;
        }

        public IEnumerator Ticker()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        /// <summary>On its first resume: starts <paramref name="count"/> tickers, stops <see cref="Victim"/>, then waits 0.04 s.</summary>
        public IEnumerator Spawner(int count)
        {
            yield return null;
            for (int i = 0; i < count; i++) StartRoutine(Ticker());
            StopRoutine(Victim);
            Steps.Add("spawned@" + Time.FrameCount);
            yield return Wait.Seconds(0.04f);
            Steps.Add("spawner@" + Time.FrameCount);
        }

        public IEnumerator Thrower(int framesFirst)
        {
            // With zero frames the throw happens inside StartRoutine itself, not during a later
            // pass.
            for (int i = 0; i < framesFirst; i++) yield return null;
            throw new InvalidOperationException("routine boom");
        }
    }

    private static (Hosting.TestHost, Runner) Start()
    {
        var host = Launch.One(_ => new SceneObject("R").AddComponent<Runner>());
        host.Step();
        return (host, SceneObject.FindFirst<Runner>()!);
    }

    [Fact]
    public void Handles_follow_their_routine_when_earlier_records_are_dropped_and_ids_are_reused()
    {
        var (host, r) = Start();
        using var _ = host;
        var gone = r.StartRoutine(r.OneFrame());
        var b = r.StartRoutine(r.Frames("b"));
        var c = r.StartRoutine(r.Frames("c"));
        host.Step(2);
        Assert.False(gone.IsRunning);
        var d = r.StartRoutine(r.Frames("d"));
        // The first step ended gone and freed its id, which d now takes. The handles must still
        // differ, or stopping gone below would stop d.
        Assert.Equal(gone.Id, d.Id);
        Assert.NotEqual(gone, d);
        r.StopRoutine(gone);
        r.StopRoutine(c);
        Assert.True(b.IsRunning);
        Assert.False(c.IsRunning);
        Assert.True(d.IsRunning);
        r.Steps.Clear();
        host.Step();
        Assert.Equal(["b@" + Time.FrameCount, "d@" + Time.FrameCount], r.Steps);
        // Stopping by the iterator method's name ends both routines made from it, not just the
        // first.
        r.StopRoutine(nameof(Runner.Frames));
        Assert.False(b.IsRunning);
        Assert.False(d.IsRunning);
    }

    [Fact]
    public void A_handle_from_an_earlier_launch_never_stops_a_routine_of_the_current_one()
    {
        var (host, r) = Start();
        using var _ = host;
        var old = r.StartRoutine(r.Frames("old"));
        host.Relaunch();
        host.Step();
        var now = SceneObject.FindFirst<Runner>()!;
        var fresh = now.StartRoutine(now.Frames("new"));
        // Relaunching restarts the numbering, so id and generation alone cannot tell the two
        // handles apart; their inequality must rest on something more.
        Assert.Equal((old.Id, old.Generation), (fresh.Id, fresh.Generation));
        Assert.NotEqual(old, fresh);
        now.StopRoutine(old);
        Assert.True(fresh.IsRunning);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(300)]
    [InlineData(1000)]
    public void Routines_started_by_the_pass_wait_for_the_next_one_however_far_the_records_grow(int count)
    {
        var (host, r) = Start();
        using var _ = host;
        r.StartRoutine(r.Spawner(count));
        r.Victim = r.StartRoutine(r.Frames("victim"));
        int f = Time.FrameCount;
        host.Step();
        // The victim logs at f when started. At f+1 the spawner, started first, resumes first and
        // stops it, so no second victim entry appears.
        Assert.Equal(["victim@" + f, "spawned@" + (f + 1)], r.Steps);
        Assert.Equal(count, r.Ticks);
        host.Step(3);
        // Each ticker counts once when started and once in each of the three passes since: 1 + 3 =
        // 4.
        Assert.Equal(4 * count, r.Ticks);
        // 0.04 s is 2.4 frames, so the wait begun at f+1 ends on the third frame after it.
        Assert.Equal("spawner@" + (f + 4), r.Steps[^1]);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void A_throwing_routine_ends_alone_wherever_it_stands(int position, int framesFirst)
    {
        var (host, r) = Start();
        using var _ = host;
        host.AllowExceptions = true;
        var handles = new RoutineHandle[3];
        for (int i = 0; i < handles.Length; i++)
            handles[i] = r.StartRoutine(i == position ? r.Thrower(framesFirst) : r.Frames("r" + i));
        // Drops the entries written while starting, so the two steps leave exactly two per
        // surviving routine.
        r.Steps.Clear();
        host.Step(2);
        Assert.Contains("routine Thrower", Assert.Single(host.Runtime.Exceptions));
        for (int i = 0; i < handles.Length; i++)
        {
            Assert.Equal(i != position, handles[i].IsRunning);
            Assert.Equal(i == position ? 0 : 2, r.Steps.Count(s => s.StartsWith("r" + i + "@")));
        }
    }
}
