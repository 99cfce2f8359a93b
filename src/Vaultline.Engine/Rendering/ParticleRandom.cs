using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// An emitter's own random numbers (SplitMix64), so that effects never draw from the game's <see cref="Rng"/> and a
/// puff added for looks cannot change how a seeded run plays. Each emitter is seeded from a per-launch counter, so
/// runs stay repeatable.
/// </summary>
internal struct ParticleRandom(ulong seed)
{
    private ulong state = seed;

    /// <summary>A float in [0, 1).</summary>
    public float Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return ((z ^ (z >> 31)) >> 40) / (float)(1 << 24);
    }

    public float Between(Vector2 range) => range.X + (range.Y - range.X) * Next();

    /// <summary>A unit direction within <paramref name="halfAngleDegrees"/> of +y, evenly spread over the cap of the sphere.</summary>
    public Vector3 InCone(float halfAngleDegrees)
    {
        float cosMax = MathF.Cos(Math.Clamp(halfAngleDegrees, 0f, 180f) * (MathF.PI / 180f));
        float y = 1f - Next() * (1f - cosMax);
        float around = Next() * 2f * MathF.PI;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        return new Vector3(r * MathF.Cos(around), y, r * MathF.Sin(around));
    }

    /// <summary>A point inside the ball of <paramref name="radius"/>.</summary>
    public Vector3 InBall(float radius) => radius <= 0f ? Vector3.Zero : InCone(180f) * (radius * MathF.Cbrt(Next()));
}
