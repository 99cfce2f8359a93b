using System.Collections;
using Vaultline.Engine;

namespace Vaultline.Bench.EngineLoop;

/// <summary>
/// A behaviour that, from its Start on, runs one routine that counts a step and waits <see cref="Interval"/> seconds of
/// scaled time, forever. The interval is shorter than a frame, so the routine resumes every frame and the engine makes
/// exactly as many calls as the bare loop, which drives the same iterator (<see cref="Body"/>) by hand.
/// </summary>
internal sealed class TimedRoutineRunner : Behaviour
{
    public const float Interval = 0.01f;

    public int Steps;

    public IEnumerator? Body { get; private set; }

    public override void Start() => StartRoutine(Body = Loop());

    private IEnumerator Loop()
    {
        while (true)
        {
            Steps++;
            yield return Wait.Seconds(Interval);
        }
    }
}
