/*
 * Drives a routine that logs the fixed clock on each resume, and compares the number and spacing
 * of the entries with the physics steps that a frame of chosen length contains.
 */
using System.Collections;
using Vaultline.Engine.Tests.Core;

namespace Vaultline.Engine.Tests.Timing;

/// <summary>Routines that wait for the next physics step resume right after it, once per step, and not while time stands still.</summary>
public class FixedStepWaitTests
{
    private sealed class Stepper : Behaviour
    {
        public readonly List<double> Resumed = [];

        public IEnumerator Steps(int count)
        {
            for (int i = 0; i < count; i++)
            {
                yield return Wait.FixedStep;
                Resumed.Add(Time.FixedElapsed);
                Assert.True(Time.InFixedStep);
            }
        }
    }

    [Fact]
    public void A_wait_for_the_fixed_step_resumes_once_after_each_following_step_and_never_at_time_scale_0()
    {
        using var host = Launch.One(_ => new SceneObject("S").AddComponent<Stepper>());
        // A 0.04 s frame holds two 0.02 s steps, so one frame can show two resumes.
        host.FrameTime = 0.04;
        host.Step();
        var s = SceneObject.FindFirst<Stepper>()!;
        s.StartRoutine(s.Steps(3));
        Time.TimeScale = 0f;
        host.Step(3);
        Assert.Empty(s.Resumed);
        Time.TimeScale = 1f;
        host.Step();
        Assert.Equal(2, s.Resumed.Count);
        Assert.Equal(0.02, s.Resumed[1] - s.Resumed[0], 6);
        // One of the three waits is left, so this frame adds one entry although it has room for
        // two steps.
        host.Step();
        Assert.Equal(3, s.Resumed.Count);
    }
}
