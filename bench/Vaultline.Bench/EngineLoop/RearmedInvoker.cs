using Vaultline.Engine;

namespace Vaultline.Bench.EngineLoop;

/// <summary>
/// A behaviour that keeps one delayed call pending by re-arming it from the call itself: armed in Start with no delay,
/// so it runs on the next frame, and again from every run, so it runs once every frame. The bare loop calls
/// <see cref="Count"/>, the call's own work, on the same object and re-arms it in its own bookkeeping.
/// </summary>
internal sealed class RearmedInvoker : Behaviour
{
    public int Calls;

    public override void Start() => Invoke(nameof(Tick), 0f);

    public void Count() => Calls++;

    private void Tick()
    {
        Count();
        Invoke(nameof(Tick), 0f);
    }
}
