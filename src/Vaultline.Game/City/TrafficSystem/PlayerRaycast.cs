using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>A ray the player once cast ahead; its settings are kept on the player and nothing reads them.</summary>
public sealed class PlayerRaycast : Behaviour
{
    public float Distance = 10f;
    public LayerMask Layer = Physics.DefaultRaycastLayers;
}
