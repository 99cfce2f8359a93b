using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// How a surface looks: a colour lit by the scene (or drawn as it is when <see cref="Emissive"/>), optionally with one
/// of the generated patterns laid over it. Materials are plain objects that renderers reference; one material may be
/// shared by many renderers (see <see cref="MeshRenderer.SharedMaterial"/>), so changing it changes all of them, and
/// the host reads it afresh every frame (scrolling an offset is just writing <see cref="TextureOffset"/>).
/// </summary>
public sealed class Material
{
    /// <summary>How much darker than the colour the pattern is drawn when no <see cref="PatternColor"/> is given.</summary>
    public const float DefaultPatternShade = 0.55f;

    public Material(Color color, TextureKind texture = TextureKind.None)
    {
        Color = color;
        Texture = texture;
    }

    public Material()
        : this(Color.White)
    {
    }

    /// <summary>A copy of <paramref name="source"/> that is then changed independently of it.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        PatternColor = source.PatternColor;
        Texture = source.Texture;
        TextureScale = source.TextureScale;
        TextureOffset = source.TextureOffset;
        TileSize = source.TileSize;
        Emissive = source.Emissive;
    }

    public string Name { get; set; } = "Material";

    /// <summary>The surface colour; an alpha below 1 draws the surface see-through, after the solid ones.</summary>
    public Color Color { get; set; }

    /// <summary>The second colour of the pattern; null draws it <see cref="DefaultPatternShade"/> times the colour.</summary>
    public Color? PatternColor { get; set; }

    public TextureKind Texture { get; set; }

    /// <summary>How many times the pattern repeats across each face (or across each <see cref="TileSize"/>), in u and v.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>How far the pattern is shifted, in tiles; only its fraction matters, so it can grow forever to scroll.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>
    /// When above 0, the pattern repeats every this many world units on every face whatever the object's scale (windows
    /// that stay one storey high on a tall building); at 0 it stretches over each face.
    /// </summary>
    public float TileSize { get; set; }

    /// <summary>Drawn at full colour, unlit (lamps, sparks, screens, lines); still fades into the fog.</summary>
    public bool Emissive { get; set; }

    /// <summary>The pattern's second colour as it will be drawn.</summary>
    public Color EffectivePatternColor =>
        PatternColor ?? new Color(Color.R * DefaultPatternShade, Color.G * DefaultPatternShade, Color.B * DefaultPatternShade, Color.A);

    /// <summary>A plain lit colour.</summary>
    public static Material Lit(Color color) => new(color);

    /// <summary>A colour drawn unlit, at full brightness.</summary>
    public static Material Glowing(Color color) => new(color) { Emissive = true };

    /// <summary>A pattern in two colours; <paramref name="tileSize"/> above 0 keeps it that many world units to a tile.</summary>
    public static Material Patterned(TextureKind texture, Color color, Color pattern, float tileSize = 0f) =>
        new(color, texture) { PatternColor = pattern, TileSize = tileSize };

    public override string ToString() => $"{Name} ({Texture}, {Color})";
}
