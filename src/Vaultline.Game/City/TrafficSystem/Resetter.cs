using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>Puts a reused member of the population back to how it started; the spawner's respawn calls it.</summary>
public sealed class Resetter : Behaviour
{
    public const string PedestrianTag = "NPC";
    public const string TrafficCarTag = "TrafficCar";

    public void ResetToOriginalState()
    {
        if (CompareTag(PedestrianTag)) GetComponent<CivilianHealth>()?.Reset();
        else if (CompareTag(TrafficCarTag)) GetComponent<TrafficCarHealth>()?.ResetCar();
    }
}
