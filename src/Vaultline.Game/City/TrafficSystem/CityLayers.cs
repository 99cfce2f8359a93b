using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// The layers of the city's life: the traffic cars; their sensors, which touch traffic cars and nothing else (a bullet
/// or the player passing behind a car is no car in its sensor); the pavement walkers; and the city's own solid
/// geometry. Cars and walkers never touch the city, each other or their own kind (they are moved along their lanes,
/// and only bullets, the player and the player's car matter to them), which keeps the physics step's trigger scan to
/// the contacts the game reacts to. The career scene applies the rules when it is built; the engine clears them with
/// every launch.
/// </summary>
public static class CityLayers
{
    public const int Traffic = 20;
    public const int TrafficSensor = 21;
    public const int City = 22;
    public const int Walkers = 23;

    public static void Apply()
    {
        LayerMask.SetLayerName(Traffic, "Traffic");
        LayerMask.SetLayerName(TrafficSensor, "TrafficSensor");
        LayerMask.SetLayerName(City, "City");
        LayerMask.SetLayerName(Walkers, "Walkers");
        for (int layer = 0; layer < 32; layer++) Physics.IgnoreLayerCollision(TrafficSensor, layer, layer != Traffic);
        Physics.IgnoreLayerCollision(Traffic, City);
        Physics.IgnoreLayerCollision(Traffic, Traffic);
        Physics.IgnoreLayerCollision(Walkers, City);
        Physics.IgnoreLayerCollision(Walkers, Walkers);
        Physics.IgnoreLayerCollision(Walkers, Traffic);
    }
}
