using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// The two layers of the city's traffic: the cars themselves, and their sensors, which touch traffic cars and nothing
/// else (a bullet or the player passing behind a car is no car in its sensor). The career scene applies the rule when
/// it is built; the engine clears it with every launch.
/// </summary>
public static class CityLayers
{
    public const int Traffic = 20;
    public const int TrafficSensor = 21;

    public static void Apply()
    {
        LayerMask.SetLayerName(Traffic, "Traffic");
        LayerMask.SetLayerName(TrafficSensor, "TrafficSensor");
        for (int layer = 0; layer < 32; layer++) Physics.IgnoreLayerCollision(TrafficSensor, layer, layer != Traffic);
    }
}
