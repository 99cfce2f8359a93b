using Vaultline.Engine;

namespace Vaultline.Game.City.Results;

/// <summary>
/// Relays its object's enable and disable to wired events, for panels that react when they open and close. The events
/// are named after the calls they relay (the behaviour's own enabled flag keeps its name).
/// </summary>
public sealed class EnabledObjects : Behaviour
{
    public new readonly WiredEvent Enabled = new();
    public readonly WiredEvent Disabled = new();

    public override void OnEnable() => Enabled.Invoke();

    public override void OnDisable() => Disabled.Invoke();
}
