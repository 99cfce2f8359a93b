using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// What a <see cref="ParticleEmitter"/> throws out: how many particles and how often, how they leave (a cone of
/// <see cref="Spread"/> degrees about the emitter's up axis), how they move (gravity and drag), how long they live,
/// and how they look over their life (size from start to end, colour from start through an optional middle to end). Immutable; derive variants with
/// <c>with</c>, for instance <c>ParticlePuff.Smoke with { Rate = 30 }</c>.
/// </summary>
public sealed record ParticlePuff
{
    /// <summary>Rising grey smoke from a chimney, an exhaust or a wreck, for as long as it plays.</summary>
    public static readonly ParticlePuff Smoke = new()
    {
        Rate = 10f,
        Lifetime = new Vector2(2.2f, 3.2f),
        Speed = new Vector2(0.6f, 1.2f),
        Spread = 20f,
        Gravity = new Vector3(0f, 0.5f, 0f),
        Drag = 0.6f,
        StartSize = 0.35f,
        EndSize = 1.4f,
        StartColor = new Color(0.55f, 0.55f, 0.58f, 0.75f),
        EndColor = new Color(0.7f, 0.7f, 0.72f, 0f),
        MaxParticles = 48,
    };

    /// <summary>A short spray of hot sparks that fall and fade: bullet hits, grinders, sparking wires.</summary>
    public static readonly ParticlePuff Sparks = new()
    {
        Burst = 24,
        Lifetime = new Vector2(0.35f, 0.8f),
        Speed = new Vector2(3f, 7f),
        Spread = 70f,
        Gravity = new Vector3(0f, -9.81f, 0f),
        Drag = 0.4f,
        StartSize = 0.07f,
        EndSize = 0.03f,
        StartColor = new Color(1f, 0.92f, 0.55f),
        EndColor = new Color(1f, 0.45f, 0.1f),
        Emissive = true,
        Shape = PrimitiveShape.Box,
        Stretch = 0.04f,
        MaxParticles = 64,
    };

    /// <summary>A fireball that swells, darkens into smoke and rises: grenades, cars, the vault door.</summary>
    public static readonly ParticlePuff Explosion = new()
    {
        Burst = 36,
        Lifetime = new Vector2(0.7f, 1.5f),
        Speed = new Vector2(2.5f, 7f),
        Spread = 180f,
        Gravity = new Vector3(0f, 1.5f, 0f),
        Drag = 2.5f,
        EmitRadius = 0.4f,
        StartSize = 0.9f,
        EndSize = 2.2f,
        StartColor = new Color(1f, 0.95f, 0.6f),
        MiddleColor = new Color(1f, 0.45f, 0.1f, 0.9f),
        EndColor = new Color(0.2f, 0.18f, 0.17f, 0f),
        Emissive = true,
        MaxParticles = 48,
    };

    /// <summary>Particles per second while the emitter plays; 0 for a burst only.</summary>
    public float Rate { get; init; }

    /// <summary>Particles thrown out at once when the emitter starts playing.</summary>
    public int Burst { get; init; }

    /// <summary>Seconds the emitter keeps emitting at <see cref="Rate"/> after it starts; 0 for as long as it plays.</summary>
    public float Duration { get; init; }

    /// <summary>Each particle's life in seconds, drawn between x and y.</summary>
    public Vector2 Lifetime { get; init; } = new(1f, 1f);

    /// <summary>Each particle's starting speed in units per second, drawn between x and y.</summary>
    public Vector2 Speed { get; init; } = new(1f, 1f);

    /// <summary>Half-angle in degrees of the cone about the emitter's up axis that particles leave in (180 for every way).</summary>
    public float Spread { get; init; } = 30f;

    /// <summary>Particles start anywhere within this distance of the emitter.</summary>
    public float EmitRadius { get; init; }

    /// <summary>Acceleration in world units per second squared: down for sparks, a little up for smoke.</summary>
    public Vector3 Gravity { get; init; }

    /// <summary>How much of its velocity a particle loses per second (0 keeps it).</summary>
    public float Drag { get; init; }

    public float StartSize { get; init; } = 0.3f;

    public float EndSize { get; init; } = 0.3f;

    public Color StartColor { get; init; } = Color.White;

    /// <summary>The colour at half its life, for three-stop gradients such as fire; null goes straight from start to end.</summary>
    public Color? MiddleColor { get; init; }

    public Color EndColor { get; init; } = Color.White;

    /// <summary>Drawn unlit at full colour: fire and sparks.</summary>
    public bool Emissive { get; init; }

    public PrimitiveShape Shape { get; init; } = PrimitiveShape.Sphere;

    /// <summary>Stretches each particle along its motion by its speed times this many seconds (streaks for sparks).</summary>
    public float Stretch { get; init; }

    /// <summary>The most particles alive at once; more are not emitted until some die.</summary>
    public int MaxParticles { get; init; } = 64;

    /// <summary>Whether an emitter started with this puff keeps emitting after <paramref name="playedFor"/> seconds.</summary>
    public bool EmitsAfter(float playedFor) => Rate > 0f && (Duration <= 0f || playedFor < Duration);

    public float SizeAt(float progress) => StartSize + (EndSize - StartSize) * Math.Clamp(progress, 0f, 1f);

    public Color ColorAt(float progress)
    {
        if (MiddleColor is not { } middle) return Color.Lerp(StartColor, EndColor, progress);
        return progress < 0.5f ? Color.Lerp(StartColor, middle, progress * 2f) : Color.Lerp(middle, EndColor, progress * 2f - 1f);
    }
}
