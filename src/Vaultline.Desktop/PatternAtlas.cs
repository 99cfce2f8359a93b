using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// The patterns of <see cref="PatternMasks"/> as one single-channel GPU texture, generated when the window opens, so
/// the world's shader picks a pattern with arithmetic and one lookup instead of a branch per pattern (a software
/// rasteriser runs every branch of a shader for every pixel). Each <see cref="TextureKind"/> has a slot in a grid of
/// <see cref="Columns"/> by <see cref="Rows"/>, the plain colour's slot full white: a tile of <see cref="Tile"/>
/// texels (each the mean of four samples, so edges are soft) inside a border copied from the tile's opposite edges, so
/// that bilinear filtering wraps as the pattern repeats. The mipmaps are made tile by tile and bordered again, down to
/// <see cref="Levels"/> levels, where the border is still a texel wide; the shader never asks for a coarser one, but the
/// GPU only samples a texture whose mipmaps go down to a single texel, so the rest of the chain is the whole atlas
/// halved. Lives as long as the window.
/// </summary>
internal sealed unsafe class PatternAtlas : IDisposable
{
    public const int Tile = 128;
    public const int Border = 16;
    public const int Slot = Tile + 2 * Border;
    public const int Columns = 4;
    public const int Rows = 2;
    public const int Width = Columns * Slot;
    public const int Height = Rows * Slot;

    /// <summary>Mipmap levels, the full size included; the last has tiles of 8 texels with a border of one.</summary>
    public const int Levels = 5;

    private static readonly TextureKind[] Kinds = Enum.GetValues<TextureKind>();

    private readonly Texture2D texture;

    private PatternAtlas(Texture2D texture) => this.texture = texture;

    public static PatternAtlas Generate()
    {
        var tiles = new byte[Kinds.Length][];
        Parallel.For(0, Kinds.Length, k => tiles[k] = FillTile(Kinds[k]));
        int chain = 1, total = 0;
        for (int w = Width, h = Height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2), chain++)
        {
            total += w * h;
            if (w == 1 && h == 1) break;
        }
        var pixels = new byte[total];
        int at = 0, width = Width, height = Height, finerAt = 0, finerWidth = 0, finerHeight = 0;
        for (int level = 0; level < chain; level++)
        {
            var levelPixels = pixels.AsSpan(at, width * height);
            if (level < Levels)
            {
                int tile = Tile >> level;
                for (int k = 0; k < Kinds.Length; k++)
                {
                    if (level > 0) tiles[k] = Halve(tiles[k], tile * 2);
                    Place(tiles[k], tile, (int)Kinds[k], level, levelPixels);
                }
            }
            else Shrink(pixels.AsSpan(finerAt, finerWidth * finerHeight), finerWidth, finerHeight, levelPixels, width, height);
            (finerAt, finerWidth, finerHeight) = (at, width, height);
            at += width * height;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = Width, Height = Height, Mipmaps = chain, Format = PixelFormat.UncompressedGrayscale };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new PatternAtlas(texture);
    }

    /// <summary>Puts the atlas on the shader's pattern texture unit.</summary>
    public void Bind()
    {
        Rlgl.ActiveTextureSlot(LitShaderSource.PatternUnit);
        Rlgl.EnableTexture(texture.Id);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose() => Raylib.UnloadTexture(texture);

    /// <summary>One tile at full size, row by row in upload order, which the GPU samples from texture coordinate 0 up, so v counts up the rows.</summary>
    private static byte[] FillTile(TextureKind kind)
    {
        var pixels = new byte[Tile * Tile];
        for (int y = 0; y < Tile; y++)
        {
            for (int x = 0; x < Tile; x++)
            {
                float sum = 0f;
                for (int s = 0; s < 4; s++)
                {
                    float u = (x + 0.25f + 0.5f * (s & 1)) / Tile;
                    float v = (y + 0.25f + 0.5f * (s >> 1)) / Tile;
                    sum += kind == TextureKind.None ? 1f : PatternMasks.Mask(kind, u, v);
                }
                pixels[y * Tile + x] = Colors.ToByte(sum / 4f);
            }
        }
        return pixels;
    }

    /// <summary>The next mipmap of a square tile of side <paramref name="side"/>: each texel the mean of four.</summary>
    private static byte[] Halve(byte[] tile, int side)
    {
        int half = side / 2;
        var next = new byte[half * half];
        for (int y = 0; y < half; y++)
        {
            for (int x = 0; x < half; x++)
            {
                int i = 2 * y * side + 2 * x;
                next[y * half + x] = (byte)((tile[i] + tile[i + 1] + tile[i + side] + tile[i + side + 1] + 2) / 4);
            }
        }
        return next;
    }

    /// <summary>One coarser level of the whole atlas, past the bordered ones: each texel the mean of the (up to four) under it.</summary>
    private static void Shrink(ReadOnlySpan<byte> finer, int finerWidth, int finerHeight, Span<byte> coarser, int width, int height)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int sum = 0, count = 0;
                for (int dy = 0; dy < 2 && 2 * y + dy < finerHeight; dy++)
                {
                    for (int dx = 0; dx < 2 && 2 * x + dx < finerWidth; dx++)
                    {
                        sum += finer[(2 * y + dy) * finerWidth + 2 * x + dx];
                        count++;
                    }
                }
                coarser[y * width + x] = (byte)(sum / count);
            }
        }
    }

    /// <summary>Copies a tile of side <paramref name="side"/> into its slot of one level, with the border wrapped round from the opposite edges.</summary>
    private static void Place(byte[] tile, int side, int slot, int level, Span<byte> levelPixels)
    {
        int border = Border >> level;
        int slotSide = Slot >> level;
        int width = Width >> level;
        int left = slot % Columns * slotSide;
        int bottom = slot / Columns * slotSide;
        for (int y = 0; y < slotSide; y++)
        {
            int ty = ((y - border) % side + side) % side;
            for (int x = 0; x < slotSide; x++)
            {
                int tx = ((x - border) % side + side) % side;
                levelPixels[(bottom + y) * width + left + x] = tile[ty * side + tx];
            }
        }
    }
}
