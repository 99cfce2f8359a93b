using System.Collections;
using Vaultline.Engine;

namespace Vaultline.Bench.EngineLoop;

/// <summary>
/// A behaviour that, from its Start on, runs one routine that counts a step and waits for the next frame, forever.
/// The bare loop drives the same iterator (<see cref="Loop"/> on an unattached instance) by hand.
/// </summary>
internal sealed class FrameRoutineRunner : Behaviour
{
    public int Steps;

    public override void Start() => StartRoutine(Loop());

    public IEnumerator Loop()
    {
        while (true)
        {
            Steps++;
            yield return null;
        }
    }
}
