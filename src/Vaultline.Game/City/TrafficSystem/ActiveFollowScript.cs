using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>A marker the city scenes carry on followed objects; it does nothing.</summary>
public sealed class ActiveFollowScript : Behaviour
{
}
