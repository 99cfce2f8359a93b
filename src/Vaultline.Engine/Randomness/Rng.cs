using System.Diagnostics;
using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The one random source of game and engine code, so that a seed replays a run exactly. The host calls
/// <see cref="ResetForLaunch"/> at the start of each launch (with <c>--seed</c>, or a time-based seed whose value is
/// kept in <see cref="CurrentSeed"/> for a replay); game code may re-seed with <see cref="Seed"/>. The generator is
/// SplitMix64, defined here rather than borrowed from the runtime so the sequence for a seed never changes under us.
/// Main thread only; nothing here allocates.
/// </summary>
public static class Rng
{
    private static ulong state;

    static Rng() => ResetForLaunch(null);

    /// <summary>The seed the sequence was last started from.</summary>
    internal static int CurrentSeed { get; private set; }

    public static void Seed(int seed)
    {
        CurrentSeed = seed;
        state = (ulong)(uint)seed;
    }

    /// <summary>An integer in [min, maxExclusive); <paramref name="min"/> itself when the range is empty.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        return (int)(min + (long)Below((ulong)((long)maxExclusive - min)));
    }

    /// <summary>A float in [min, maxInclusive]; both ends can come up. Reversed bounds give a value between them.</summary>
    public static float Range(float min, float maxInclusive)
    {
        float t = Value;
        float value = min * (1f - t) + maxInclusive * t;
        float low = MathF.Min(min, maxInclusive), high = MathF.Max(min, maxInclusive);
        return Math.Clamp(value, low, high);
    }

    /// <summary>A float in [0, 1], both ends included, in 2^24 even steps.</summary>
    public static float Value => (NextUInt64() >> 40) / (float)((1 << 24) - 1);

    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var point = new Vector3(Signed(), Signed(), Signed());
                if (point.LengthSquared() <= 1f) return point;
            }
        }
    }

    public static Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var point = new Vector2(Signed(), Signed());
                if (point.LengthSquared() <= 1f) return point;
            }
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var point = InsideUnitSphere;
                float lengthSquared = point.LengthSquared();
                if (lengthSquared > 1e-6f) return point / MathF.Sqrt(lengthSquared);
            }
        }
    }

    /// <summary>Starts a launch's sequence from <paramref name="seed"/>, or from the clock when null.</summary>
    internal static void ResetForLaunch(int? seed) => Seed(seed ?? (int)(Stopwatch.GetTimestamp() ^ DateTime.UtcNow.Ticks));

    private static float Signed() => Value * 2f - 1f;

    private static ulong NextUInt64()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>An unbiased integer in [0, bound), bound at most 2^32, by Lemire's multiply-and-reject.</summary>
    private static ulong Below(ulong bound)
    {
        ulong product = (NextUInt64() >> 32) * bound;
        ulong low = product & uint.MaxValue;
        if (low < bound)
        {
            ulong threshold = ((1UL << 32) - bound) % bound;
            while (low < threshold)
            {
                product = (NextUInt64() >> 32) * bound;
                low = product & uint.MaxValue;
            }
        }
        return product >> 32;
    }
}
