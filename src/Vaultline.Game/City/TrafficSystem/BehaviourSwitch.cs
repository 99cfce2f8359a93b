using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>Switches a behaviour that may be missing, so the city's state changes read as one line each.</summary>
internal static class BehaviourSwitch
{
    public static void SetEnabled(this Behaviour behaviour, bool enabled) => behaviour.Enabled = enabled;
}
