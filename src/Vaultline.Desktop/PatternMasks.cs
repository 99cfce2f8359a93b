using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// The generated patterns as functions of a place on one tile (u to the right, v up, both 0…1): 1 where the
/// material's colour shows, 0 where its pattern colour does, in between for soft edges and variation. Every pattern
/// but the spot repeats without a seam. <see cref="PatternAtlas"/> samples these once at start.
/// </summary>
internal static class PatternMasks
{
    public static float Mask(TextureKind kind, float u, float v) => kind switch
    {
        TextureKind.Stripes => Frac((u + v) * 2f) < 0.5f ? 1f : 0f,
        TextureKind.Windows => Window(u, v),
        TextureKind.RoadMarkings => Road(u, v),
        TextureKind.Checker => ((int)MathF.Floor(u * 2f) + (int)MathF.Floor(v * 2f)) % 2 == 0 ? 1f : 0f,
        TextureKind.Bricks => Brick(u, v),
        TextureKind.Noise => 0.55f + 0.45f * Smooth(Octaves(u, v)),
        TextureKind.Spot => 1f - SmoothStep(0.3f, 1f, 2f * MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f))),
        _ => 1f,
    };

    /// <summary>A window in its wall: a sill, a pane split by a mullion and a transom, and a faint diagonal glint on the glass.</summary>
    private static float Window(float u, float v)
    {
        bool sill = v >= 0.14f && v < 0.2f && u >= 0.1f && u <= 0.9f;
        if (sill) return 0.8f;
        bool pane = u >= 0.16f && u <= 0.84f && v >= 0.2f && v <= 0.86f;
        bool bar = MathF.Abs(u - 0.5f) < 0.022f || MathF.Abs(v - 0.66f) < 0.018f;
        if (!pane || bar) return 1f;
        float glint = Frac(u * 0.8f + v * 1.1f);
        return glint > 0.52f && glint < 0.64f ? 0.22f : 0.06f * (v - 0.2f);
    }

    /// <summary>Asphalt with solid edge lines and a centre line dashed along v, lightly mottled.</summary>
    private static float Road(float u, float v)
    {
        bool edge = (u > 0.045f && u < 0.075f) || (u > 0.925f && u < 0.955f);
        bool dash = MathF.Abs(u - 0.5f) < 0.014f && Frac(v) < 0.5f;
        if (edge || dash) return 0f;
        return 0.93f + 0.07f * Octaves(u * 2f, v * 2f);
    }

    /// <summary>Four courses of two bricks, every other course shifted by half a brick, each brick a slightly different shade.</summary>
    private static float Brick(float u, float v)
    {
        int course = (int)MathF.Floor(v * 4f);
        float along = u * 2f + (course % 2 == 1 ? 0.5f : 0f);
        if (Frac(along) < 0.04f || Frac(v * 4f) < 0.09f) return 0f;
        int brick = (int)MathF.Floor(along) % 2;
        return 0.82f + 0.18f * Hash(brick + 2 * course, course + 7);
    }

    /// <summary>Two octaves of value noise on lattices that wrap at the tile's edge, 0…1.</summary>
    private static float Octaves(float u, float v) => 0.65f * ValueNoise(u, v, 6) + 0.35f * ValueNoise(u, v, 17);

    private static float ValueNoise(float u, float v, int cells)
    {
        float x = Frac(u) * cells, y = Frac(v) * cells;
        int x0 = (int)x, y0 = (int)y;
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        int x1 = (x0 + 1) % cells, y1 = (y0 + 1) % cells;
        float a = Hash(x0, y0 + 31 * cells), b = Hash(x1, y0 + 31 * cells);
        float c = Hash(x0, y1 + 31 * cells), d = Hash(x1, y1 + 31 * cells);
        return (a + (b - a) * fx) * (1f - fy) + (c + (d - c) * fx) * fy;
    }

    private static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    private static float Frac(float x) => x - MathF.Floor(x);

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float SmoothStep(float from, float to, float x) => Smooth(Math.Clamp((x - from) / (to - from), 0f, 1f));
}
