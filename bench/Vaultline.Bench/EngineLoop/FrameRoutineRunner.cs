using System.Collections;
using Vaultline.Engine;

namespace Vaultline.Bench.EngineLoop;

/// <summary>
/// A behaviour that, from its Start on, runs one routine that counts a step and waits for the next frame, forever.
/// It keeps the iterator it started as <see cref="Body"/>, so that the bare loop can drive that same iterator by hand.
/// </summary>
internal sealed class FrameRoutineRunner : Behaviour
{
    public int Steps;

    public IEnumerator? Body { get; private set; }

    public override void Start() => StartRoutine(Body = Loop());

    private IEnumerator Loop()
    {
        while (true)
        {
            Steps++;
            yield return null;
        }
    }
}
