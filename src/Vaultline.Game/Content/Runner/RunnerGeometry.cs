namespace Vaultline.Game.Content.Runner;

/// <summary>
/// The runner's measures: three lanes along +z, pieces of nine rows, road segments of 80 units (the start-up's road
/// copies of 40), and the heights the hero and the track agree on. The hero's pivot rests at <see cref="HeroRest"/>
/// with its capsule's foot on <see cref="RoadTop"/>; a plain jump lifts the foot about 2.8 above the road, short of a
/// train's roof at <see cref="RoofTop"/>, which only a ramp reaches.
/// </summary>
public static class RunnerGeometry
{
    public const float LaneLeft = -2.5f, LaneMiddle = 0f, LaneRight = 2.5f;
    public const float LaneWidth = 2.5f;
    public const float RowSpacing = 8f;
    public const int RowsPerPiece = 9;
    public const float SegmentLength = 80f;
    public const float RoadCopyLength = 40f;
    public const float HeroRest = 0.8f;
    public const float RoadTop = -0.165f;
    public const float RoofTop = 3.535f;
    public const float TrainLength = 7.6f;
    public const float TrainWidth = 2.1f;

    /// <summary>The lane line of a lane code: 0 left, 1 middle, 2 right.</summary>
    public static float LaneX(int lane) => lane switch
    {
        0 => LaneLeft,
        2 => LaneRight,
        _ => LaneMiddle,
    };
}
