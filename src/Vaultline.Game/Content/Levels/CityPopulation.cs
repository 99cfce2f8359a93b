namespace Vaultline.Game.Content.Levels;

/// <summary>
/// Who lives in the city during one career level: how many traffic cars drive each lane of the three ring roads of
/// <see cref="CityTraffic"/> (outer, middle, inner), how many of every five cars are police cars, how many walkers
/// loop each block's pavement (one in <see cref="HostileEvery"/> of them turns on the player when shot; 0 for none),
/// how many wander each park and plaza on the navigation grid, and the props on the pavements.
/// </summary>
public sealed record CityPopulation(
    IReadOnlyList<int> CarsPerLane,
    int PoliceInFive,
    int WalkersPerBlock,
    int HostileEvery,
    int ParkWalkers,
    IReadOnlyList<StreetProp> Props)
{
    public int TrafficCars
    {
        get
        {
            int cars = 0;
            for (int ring = 0; ring < CarsPerLane.Count; ring++) cars += 2 * CarsPerLane[ring];
            return cars;
        }
    }
}
