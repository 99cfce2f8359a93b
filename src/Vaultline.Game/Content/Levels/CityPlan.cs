using System.Numerics;

namespace Vaultline.Game.Content.Levels;

/// <summary>
/// The career city: a square grid of blocks between straight two-lane streets. Street centre lines run along
/// x = k × <see cref="Pitch"/> and z = k × <see cref="Pitch"/> for k = 0 to <see cref="BlocksPerSide"/>, so
/// <see cref="Intersection"/>(k, l) is where street k crosses street l. Block (i, j) lies between streets i and i + 1
/// (east) and j and j + 1 (north); its kind is read from <see cref="BlockKinds"/>, whose first row is the north edge.
/// Kinds: <c>B</c> office towers, <c>P</c> park, <c>L</c> parking lot, <c>S</c> paved plaza.
/// </summary>
public static class CityPlan
{
    public const int BlocksPerSide = 5;
    public const float RoadWidth = 10f;
    public const float SidewalkWidth = 2.5f;
    public const float Pitch = 40f;
    public const float BlockSize = Pitch - RoadWidth;
    public const char Towers = 'B', Park = 'P', ParkingLot = 'L', Plaza = 'S';

    public static IReadOnlyList<string> BlockKinds { get; } =
    [
        "BBPBB",
        "BLBSB",
        "PBBBP",
        "BSBLB",
        "BBPBB",
    ];

    /// <summary>Whether a point lies on a block (its pavement or what stands on it) rather than on a street.</summary>
    public static bool OnBlock(Vector3 point) => !NearStreet(point.X) && !NearStreet(point.Z);

    public static char KindOf(int i, int j) => BlockKinds[BlocksPerSide - 1 - j][i];

    private static bool NearStreet(float coordinate)
    {
        float offset = coordinate - MathF.Round(coordinate / Pitch) * Pitch;
        return MathF.Abs(offset) <= RoadWidth / 2f;
    }

    public static Vector3 Intersection(int k, int l) => new(k * Pitch, 0f, l * Pitch);

    public static Vector3 BlockCentre(int i, int j) => new((i + 0.5f) * Pitch, 0f, (j + 0.5f) * Pitch);

    /// <summary>A point of block (i, j), <paramref name="east"/> and <paramref name="north"/> units from its centre.</summary>
    public static Vector3 InBlock(int i, int j, float east, float north) => BlockCentre(i, j) + new Vector3(east, 0f, north);

    /// <summary>A point on street k (running north-south), <paramref name="north"/> units north of street 0.</summary>
    public static Vector3 OnAvenue(int k, float north) => new(k * Pitch, 0f, north);

    /// <summary>A point on street l (running east-west), <paramref name="east"/> units east of street 0.</summary>
    public static Vector3 OnStreet(int l, float east) => new(east, 0f, l * Pitch);
}
