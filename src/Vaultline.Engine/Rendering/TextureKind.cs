namespace Vaultline.Engine;

/// <summary>
/// The patterns the host generates in code at start, one of which a <see cref="Material"/> lays over its surface. Each
/// pattern is a mask between the material's <see cref="Material.Color"/> (where the mask is full) and its
/// <see cref="Material.PatternColor"/> (where it is empty), so one pattern serves every colour scheme.
/// </summary>
public enum TextureKind
{
    /// <summary>The plain colour.</summary>
    None,

    /// <summary>Diagonal stripes, four to a tile: hazard tape, awnings, barriers.</summary>
    Stripes,

    /// <summary>One window to a tile: the wall frame in the colour, the glass in the pattern colour.</summary>
    Windows,

    /// <summary>
    /// A road across one tile's width (u), running along v: solid edge lines and a dashed centre line in the pattern
    /// colour on the colour's asphalt.
    /// </summary>
    RoadMarkings,

    /// <summary>Two by two squares to a tile: floors, flags, crossings.</summary>
    Checker,

    /// <summary>Four courses of staggered bricks to a tile, the mortar in the pattern colour.</summary>
    Bricks,

    /// <summary>A soft mottle of the colour towards the pattern colour: grass, dirt, worn concrete.</summary>
    Noise,

    /// <summary>One soft round spot to a tile, full in the middle and empty at the edge: blob shadows, glows.</summary>
    Spot,
}
