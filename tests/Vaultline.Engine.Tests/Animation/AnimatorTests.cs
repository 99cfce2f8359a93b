/*
 * Exercises the animator's parameters, transitions, triggers, exit times and playback settings on
 * a running host. Tests launch AnimatorRig's hero graph, extend it, or replace it with a two-state
 * one, then set parameters and step frame by frame. A step is 1/60 s, and the expected normalized
 * times follow from that and the state lengths. A step that takes a transition leaves the new
 * state at its start, so its time counts from the following step.
 */
namespace Vaultline.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void Parameters_round_trip_and_unknown_or_mistyped_reads_warn_once_and_read_the_default()
    {
        var (host, a) = AnimatorRig.Launch();
        using var _ = host;
        a.SetBool("Walk", true);
        a.SetInteger("Lane", 2);
        a.SetFloat("Speed", 3.5f);
        Assert.True(a.GetBool("Walk"));
        Assert.Equal(2, a.GetInteger("Lane"));
        Assert.Equal(3.5f, a.GetFloat("Speed"));
        Assert.True(a.HasParameter("Jump"));
        Assert.False(a.HasParameter("Fly"));

        // Two reads of different types share one warning, since it is kept per parameter name.
        Assert.Equal(0f, a.GetFloat("Fly"));
        Assert.False(a.GetBool("Fly"));
        Assert.Equal(1, Log.Count("'Fly' does not exist"));
        Assert.Equal(0, a.GetInteger("Walk"));
        // A write of the wrong type is dropped, so the bool stays true, and it adds no second
        // warning to the one from the integer read.
        a.SetFloat("Walk", 1f);
        Assert.True(a.GetBool("Walk"));
        Assert.Equal(1, Log.Count("'Walk' is a Bool"));
    }

    /// <summary>
    /// The value before must not satisfy the condition, or the first step would already leave Idle.
    /// That is why the Less row starts at 0.9 and the NotEqual row at 2. Greater is strict: 2
    /// against a threshold of 2 stays.
    /// </summary>
    [Theory]
    [InlineData("float", AnimatorCompare.Greater, 0.5f, 0f, 0.4f, false)]
    [InlineData("float", AnimatorCompare.Greater, 0.5f, 0f, 0.6f, true)]
    [InlineData("float", AnimatorCompare.Less, 0.5f, 0.9f, 0.4f, true)]
    [InlineData("int", AnimatorCompare.Equal, 2, 0, 1, false)]
    [InlineData("int", AnimatorCompare.Equal, 2, 0, 2, true)]
    [InlineData("int", AnimatorCompare.NotEqual, 2, 2, 3, true)]
    [InlineData("int", AnimatorCompare.Greater, 2, 0, 2, false)]
    [InlineData("bool", AnimatorCompare.Equal, 1, 0, 0, false)]
    [InlineData("bool", AnimatorCompare.Equal, 1, 0, 1, true)]
    public void A_transition_fires_when_its_condition_holds(string kind, AnimatorCompare compare, float threshold, float before,
        float value, bool moves)
    {
        var condition = kind switch
        {
            "float" => AnimatorCondition.Float("P", compare, threshold),
            "int" => AnimatorCondition.Int("P", compare, (int)threshold),
            _ => AnimatorCondition.Bool("P", threshold != 0),
        };
        var (host, a) = AnimatorRig.Launch(g =>
        {
            g.AddState("Idle", 1f, loop: true).AddState("Run", 1f, loop: true);
            g.AddTransition("Idle", "Run", condition);
        });
        using var _ = host;
        Set(a, kind, before);
        host.Step();
        Assert.True(a.IsInState("Idle"));
        Set(a, kind, value);
        host.Step();
        Assert.Equal(moves ? "Run" : "Idle", a.CurrentState);
    }

    private static void Set(Animator a, string kind, float value)
    {
        switch (kind)
        {
            case "float": a.SetFloat("P", value); break;
            case "int": a.SetInteger("P", (int)value); break;
            default: a.SetBool("P", value != 0); break;
        }
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_consumes_it_once()
    {
        var (host, a) = AnimatorRig.Launch();
        using var _ = host;
        // Only Run has a transition on this trigger, so in Idle nothing can consume it and it
        // waits.
        a.SetTrigger("Attack");
        host.RunFor(1);
        Assert.True(a.IsInState("Idle"));
        Assert.True(a.IsTriggerSet("Attack"));
        a.SetBool("Run", true);
        // One step takes one transition: Run is entered first, and the waiting trigger moves on to
        // Attack in the next step.
        host.Step();
        Assert.True(a.IsInState("Run"));
        host.Step();
        Assert.True(a.IsInState("Attack"));
        Assert.False(a.IsTriggerSet("Attack"));

        a.SetTrigger("Jump");
        host.Step();
        Assert.True(a.IsInState("Jump"));
        Assert.False(a.IsTriggerSet("Jump"));
        host.Step(10);
        Assert.True(a.IsInState("Jump"));
        // Ten steps are 0.167 s of the 0.8 s state, about 0.208.
        Assert.InRange(a.NormalizedTime, 0.2f, 0.22f);

        a.SetTrigger("Jump");
        a.ResetTrigger("Jump");
        host.Step();
        // Eleven steps give about 0.229; had the reset trigger still fired, Jump would have
        // started over near 0.
        Assert.InRange(a.NormalizedTime, 0.22f, 0.24f);
    }

    [Fact]
    public void Exit_time_ends_a_state_and_in_a_loop_waits_for_the_next_crossing()
    {
        var (host, a) = AnimatorRig.Launch(g =>
        {
            AnimatorRig.Hero(g);
            g.AddTransition("Run", "Idle", 0.5f, AnimatorCondition.Bool("Stop"));
        });
        using var _ = host;
        a.Play("Jump");
        // Jump lasts 48 steps, so 46 leave it just short of its exit time of 1 and three more
        // carry it past.
        host.Step(46);
        Assert.True(a.IsInState("Jump"));
        host.Step(3);
        Assert.True(a.IsInState("Idle"));

        a.Play("Run");
        // A loop of Run is 30 steps, so 21 steps stand at 0.7, beyond the exit point of 0.5.
        // Setting the condition now must not exit late: at step 41 (1.37) Run still plays, and it
        // leaves only after crossing 1.5 at step 45.
        host.Step(21);
        a.SetBool("Stop", true);
        host.Step(20);
        Assert.True(a.IsInState("Run"));
        Assert.InRange(a.NormalizedTime, 1.3f, 1.45f);
        host.Step(6);
        Assert.True(a.IsInState("Idle"));
    }

    [Fact]
    public void Play_jumps_at_once_and_an_unknown_state_is_logged()
    {
        var (host, a) = AnimatorRig.Launch();
        using var _ = host;
        Assert.Equal("Idle", a.CurrentState);
        Assert.Equal(1f, a.CurrentStateLength);
        // No step follows, so the new state and its normalized start time must be readable
        // straight after the call.
        a.Play("Jump", 0.5f);
        Assert.True(a.IsInState("Jump"));
        Assert.Equal(0.5f, a.NormalizedTime);
        a.Play("Swim");
        Assert.True(a.IsInState("Jump"));
        Assert.True(Log.Contains("unknown state 'Swim'"));
    }

    [Fact]
    public void A_disabled_animator_keeps_still_and_goes_on_when_enabled()
    {
        var (host, a) = AnimatorRig.Launch();
        using var _ = host;
        // Six steps reach 0.1 s, before the footstep at 0.25 s, so any footstep counted later
        // would come from the disabled time.
        host.Step(6);
        float at = a.NormalizedTime;
        a.Enabled = false;
        a.SetTrigger("Jump");
        host.RunFor(2);
        Assert.True(a.IsInState("Idle"));
        Assert.Equal(at, a.NormalizedTime);
        Assert.Equal(0, a.Feet().Footsteps);
        Assert.Equal(0, AnimationSystem.Instance.Count);
        a.Enabled = true;
        // The trigger set while disabled was kept, and it fires on the first step after enabling.
        host.Step();
        Assert.True(a.IsInState("Jump"));
    }

    [Fact]
    public void Speed_and_root_motion_are_plain_settings()
    {
        var (host, a) = AnimatorRig.Launch();
        using var _ = host;
        a.Speed = -2f;
        // A negative speed is held at 0, so a state cannot play backwards.
        Assert.Equal(0f, a.Speed);
        a.Speed = 2f;
        a.ApplyRootMotion = true;
        host.Step(15);
        // Fifteen steps are 0.25 s, doubled by the speed to half of the 1 s Idle.
        Assert.Equal(0.5f, a.NormalizedTime, 0.001f);
        Assert.True(a.ApplyRootMotion);
    }
}
