using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>Remembers which spawner created a member of the population, so its death can be reported there.</summary>
public sealed class LifeParent : Behaviour
{
    public Transform? MyParent;
}
