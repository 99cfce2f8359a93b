namespace Vaultline.Engine;

/// <summary>
/// The synthesiser's own random sequence (SplitMix64), apart from <see cref="Rng"/>, so that making a clip neither
/// depends on nor disturbs the game's sequence and a seed always yields the same sound.
/// </summary>
internal struct SynthRandom(int seed)
{
    private ulong state = (ulong)(uint)seed * 0x2545F4914F6CDD1DUL + 1;

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => (Next() >> 40) / (float)(1 << 24);

    /// <summary>A float in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    /// <summary>An integer in [0, count); 0 when count is not positive.</summary>
    public int NextInt(int count) => count <= 0 ? 0 : (int)((Next() >> 33) % (ulong)count);

    public bool Chance(float probability) => NextFloat() < probability;

    private ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
