using Vaultline.Engine;

namespace Vaultline.Bench.EngineLoop;

/// <summary>
/// A behaviour that keeps one delayed call pending by re-arming it from the call itself: armed in Start with no delay,
/// so it runs on the next frame, and again from every run, so it runs once every frame.
/// </summary>
internal sealed class RearmedInvoker : Behaviour
{
    public int Calls;

    public override void Start() => Invoke(nameof(Tick), 0f);

    private void Tick()
    {
        Calls++;
        Invoke(nameof(Tick), 0f);
    }
}
