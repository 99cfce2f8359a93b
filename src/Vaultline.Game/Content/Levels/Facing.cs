using System.Numerics;

namespace Vaultline.Game.Content.Levels;

/// <summary>A compass heading on the level floor: north is +z, east +x.</summary>
public enum Facing
{
    North,
    East,
    South,
    West,
}

public static class FacingExtensions
{
    public static Vector3 Direction(this Facing facing) => facing switch
    {
        Facing.North => Vector3.UnitZ,
        Facing.East => Vector3.UnitX,
        Facing.South => -Vector3.UnitZ,
        _ => -Vector3.UnitX,
    };
}
