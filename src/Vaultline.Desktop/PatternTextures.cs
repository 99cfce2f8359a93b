using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// The patterns as GPU textures, generated from <see cref="PatternMasks"/> when the window opens (each pixel the mean of
/// four samples, so edges are soft), one single-channel texture per pattern, with mipmaps, trilinear filtering and
/// wrapping repeat. <see cref="Bind"/> puts them on texture units from <see cref="LitShaderSource.FirstPatternUnit"/> on,
/// in the order of <see cref="TextureKind"/>. Lives as long as the window.
/// </summary>
internal sealed unsafe class PatternTextures : IDisposable
{
    private const int Size = 128;

    private readonly Texture2D[] textures;

    private PatternTextures(Texture2D[] textures) => this.textures = textures;

    /// <summary>The patterns after <see cref="TextureKind.None"/>, in enum order.</summary>
    public static readonly TextureKind[] Kinds = MakeKinds();

    public static PatternTextures Generate()
    {
        var textures = new Texture2D[Kinds.Length];
        var pixels = new byte[Size * Size];
        for (int k = 0; k < Kinds.Length; k++)
        {
            Fill(Kinds[k], pixels);
            fixed (byte* data = pixels)
            {
                var image = new Raylib_cs.Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
                textures[k] = Raylib.LoadTextureFromImage(image);
            }
            Raylib.GenTextureMipmaps(ref textures[k]);
            Raylib.SetTextureFilter(textures[k], TextureFilter.Trilinear);
            Raylib.SetTextureWrap(textures[k], TextureWrap.Repeat);
        }
        return new PatternTextures(textures);
    }

    public void Bind()
    {
        for (int k = 0; k < textures.Length; k++)
        {
            Rlgl.ActiveTextureSlot(LitShaderSource.FirstPatternUnit + k);
            Rlgl.EnableTexture(textures[k].Id);
        }
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose()
    {
        foreach (var t in textures) Raylib.UnloadTexture(t);
    }

    /// <summary>Row by row in upload order, which the GPU samples from texture coordinate 0 up, so v counts up the rows.</summary>
    private static void Fill(TextureKind kind, byte[] pixels)
    {
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float sum = 0f;
                for (int s = 0; s < 4; s++)
                {
                    float u = (x + 0.25f + 0.5f * (s & 1)) / Size;
                    float v = (y + 0.25f + 0.5f * (s >> 1)) / Size;
                    sum += PatternMasks.Mask(kind, u, v);
                }
                pixels[y * Size + x] = Colors.ToByte(sum / 4f);
            }
        }
    }

    private static TextureKind[] MakeKinds()
    {
        var all = Enum.GetValues<TextureKind>();
        var kinds = new TextureKind[all.Length - 1];
        for (int i = 1; i < all.Length; i++) kinds[i - 1] = all[i];
        return kinds;
    }
}
