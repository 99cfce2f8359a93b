using Vaultline.Engine;

namespace Vaultline.Bench.EngineLoop;

/// <summary>A behaviour that takes part in the frame update only, advancing its <see cref="Motion"/> once per frame from its first frame on.</summary>
internal sealed class ArithmeticUpdater : Behaviour
{
    public Motion Motion = new();

    public override void Update() => Motion.Advance();
}
