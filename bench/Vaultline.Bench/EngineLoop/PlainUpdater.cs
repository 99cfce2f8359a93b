namespace Vaultline.Bench.EngineLoop;

/// <summary>The bare loop's counterpart of <see cref="ArithmeticUpdater"/>: the same arithmetic behind a virtual call, outside any engine.</summary>
internal sealed class PlainUpdater : PlainObject
{
    public Motion Motion = new();

    public override void Update() => Motion.Advance();
}
