namespace Vaultline.Bench.EngineLoop;

/// <summary>The bare loop's stand-in for a behaviour: a plain object with one virtual frame call.</summary>
internal abstract class PlainObject
{
    public abstract void Update();
}
