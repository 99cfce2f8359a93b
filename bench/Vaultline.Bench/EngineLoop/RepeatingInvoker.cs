using Vaultline.Engine;

namespace Vaultline.Bench.EngineLoop;

/// <summary>
/// A behaviour that, from its Start on, keeps one repeating delayed call pending. Its rate is shorter than a frame, so
/// the call runs once every frame. The bare loop calls <see cref="Count"/>, the call's own work, on the same object.
/// </summary>
internal sealed class RepeatingInvoker : Behaviour
{
    public const float Rate = 0.01f;

    public int Calls;

    public override void Start() => InvokeRepeating(nameof(Tick), 0f, Rate);

    public void Count() => Calls++;

    private void Tick() => Count();
}
