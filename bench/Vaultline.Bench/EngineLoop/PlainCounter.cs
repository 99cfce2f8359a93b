namespace Vaultline.Bench.EngineLoop;

/// <summary>The target of the bare loop's delegate calls, the counterpart of the invokers' delayed-call methods.</summary>
internal sealed class PlainCounter
{
    public int Calls;

    public void Tick() => Calls++;
}
