/*
 * Counts how often animation events reach the behaviours beside an animator. Each test launches a
 * hero through AnimatorRig, which adds the HeroFeet and HeroDust counters, then advances the host
 * and compares the counts. A graph passed to the launch replaces the default one, so a test that
 * still needs the usual states calls AnimatorRig.Hero itself.
 */
using Vaultline.Engine.Tests.Support;

namespace Vaultline.Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// The footstep sits at 0.25 s of a 1 s loop, so 2.3 s crosses it at 0.25, 1.25 and 2.25: three
    /// calls. At speed 2, 0.15 s of host time reaches 0.3 s in the state.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 1f, 0.2, 0)]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 1f, 0.3, 1)]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 1f, 2.3, 3)]
    [InlineData(AnimatorUpdateMode.Normal, 0f, 1f, 1.0, 0)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 1f, 0.3, 1)]
    [InlineData(AnimatorUpdateMode.Normal, 0.5f, 1f, 0.6, 1)]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 2f, 0.15, 1)]
    public void A_looping_state_calls_every_receiver_once_per_loop_on_its_clock(AnimatorUpdateMode mode, float timeScale,
        float speed, double seconds, int calls)
    {
        var (host, a) = AnimatorRig.Launch();
        using var _ = host;
        a.UpdateMode = mode;
        a.Speed = speed;
        Time.TimeScale = timeScale;
        host.RunFor(seconds);
        Assert.Equal(calls, a.Feet().Footsteps);
        Assert.Equal(calls, a.Dust().Puffs);
    }

    [Fact]
    public void A_state_that_does_not_loop_calls_its_event_once_and_a_missing_receiver_is_logged_once()
    {
        var (host, a) = AnimatorRig.Launch(g =>
        {
            AnimatorRig.Hero(g);
            g.AddEvent("Jump", 0.7f, "Shout");
        });
        using var _ = host;
        // The second jump reaches the unheard event again, so the final count of 1 proves the
        // warning is not repeated.
        for (int jump = 1; jump <= 2; jump++)
        {
            a.SetTrigger("Jump");
            host.Step();
            // The step above only enters Jump, so this stops 0.05 s short of the landing at 0.5 s.
            host.RunFor(0.45);
            Assert.Equal(jump - 1, a.Feet().Landings);
            host.RunFor(0.1);
            Assert.Equal(jump, a.Feet().Landings);
            host.RunFor(1);
        }
        Assert.Equal(1, Log.Count("'Shout' has no receiver"));
    }

    [Fact]
    public void An_event_that_changes_the_state_ends_the_pass()
    {
        var (host, a) = AnimatorRig.Launch(g =>
        {
            g.AddState("Idle", 1f, loop: true).AddState("Fall", 1f);
            g.AddEvent("Idle", 0.1f, nameof(Stumble.Trip));
            // Due at the same moment as Trip but added after it, so a count of 0 shows the rest of
            // the pass was dropped.
            g.AddEvent("Idle", 0.1f, nameof(HeroFeet.Footstep));
            g.SceneObject.AddComponent<Stumble>();
        });
        using var _ = host;
        host.RunFor(0.5);
        Assert.True(a.IsInState("Fall"));
        Assert.Equal(0, a.Feet().Footsteps);
    }

    [Fact]
    public void Advancing_animators_with_events_allocates_nothing()
    {
        var (host, a) = AnimatorRig.Launch(g =>
        {
            AnimatorRig.Hero(g);
            g.SceneObject.AddComponent<Driver>();
        });
        using var _ = host;
        host.RunFor(2);
        int footsteps = a.Feet().Footsteps;
        Assert.Equal(0, Allocations.Quietest(() => host.Runtime.Frame(1 / 60.0), 120));
        // One footstep per 1 s loop makes 8 footsteps 480 frames, or four batches of 120; the
        // number depends on how often Quietest repeats its batch.
        Assert.Equal(footsteps + 8, a.Feet().Footsteps);
    }

    private sealed class Stumble : Behaviour
    {
        public void Trip() => GetComponent<Animator>()!.Play("Fall");
    }

    /// <summary>Sets the renderer's parameters every frame, as a walking figure's controller does.</summary>
    private sealed class Driver : Behaviour
    {
        public override void Update()
        {
            var animator = GetComponent<Animator>()!;
            // Neither parameter drives a transition in the hero graph, so Idle keeps looping and
            // stepping.
            animator.SetFloat("Speed", 1.5f);
            animator.SetBool("Walk", true);
            animator.GetFloat("Speed");
        }
    }
}
