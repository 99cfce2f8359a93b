using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// Throws out particles of its <see cref="Puff"/> from its object and moves them, in scaled time (a paused game freezes
/// them), in world space (so a moving emitter leaves a trail). Lifecycle: once enabled it starts playing at its next
/// update (unless <see cref="PlayOnEnable"/> is off), so a puff set right after creation is the one played; it emits
/// the puff's burst and then its rate for the puff's duration, moves and ages its particles every update, and drops
/// the dead ones; <see cref="Stop"/> ends emission and lets the living ones finish. One made by <see cref="Spawn"/>
/// destroys its object once it has stopped and its last particle is gone. The host draws the particles it holds,
/// registered while active and enabled. After the first play nothing allocates.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private Particle[] particles = [];
    private int count;
    private float playedFor;
    private float owed;
    private ParticleRandom random;
    private bool seeded;
    private bool playPending;

    public ParticlePuff Puff { get; set; } = ParticlePuff.Smoke;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Destroys the object once the emitter has stopped and holds no particles.</summary>
    public bool DestroyWhenDone { get; set; }

    public bool IsPlaying { get; private set; }

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>
    /// An emitter of <paramref name="puff"/> on a new object at <paramref name="position"/> that plays once and cleans
    /// up after itself. It makes an object each time; an effect that repeats often is cheaper as a kept emitter that is
    /// played again.
    /// </summary>
    public static ParticleEmitter Spawn(ParticlePuff puff, Vector3 position, string name = "Puff")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Puff = puff;
        emitter.DestroyWhenDone = true;
        return emitter;
    }

    /// <summary>Starts (or restarts) emission: the burst now, then the rate.</summary>
    public void Play()
    {
        playPending = false;
        IsPlaying = true;
        playedFor = 0f;
        owed = 0f;
        Emit(Puff.Burst);
    }

    /// <summary>Ends emission (also a play still waiting for the first update); the living particles finish their lives.</summary>
    public void Stop()
    {
        playPending = false;
        IsPlaying = false;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Throws out <paramref name="amount"/> particles now, as many as fit under the puff's maximum.</summary>
    public void Emit(int amount)
    {
        var puff = Puff;
        if (particles.Length != puff.MaxParticles) Resize(puff.MaxParticles);
        if (!seeded)
        {
            random = new ParticleRandom(RenderRegistry.Instance.NextParticleSeed());
            seeded = true;
        }
        var transform = Transform;
        var origin = transform.Position;
        var rotation = transform.Rotation;
        for (int i = 0; i < amount && count < particles.Length; i++)
        {
            var direction = Vector3.Transform(random.InCone(puff.Spread), rotation);
            particles[count++] = new Particle
            {
                Position = origin + random.InBall(puff.EmitRadius),
                Velocity = direction * random.Between(puff.Speed),
                Lifetime = MathF.Max(1e-3f, random.Between(puff.Lifetime)),
                Spin = random.Next() * 2f * MathF.PI,
            };
        }
    }

    public override void OnEnable()
    {
        RenderRegistry.Instance.Add(this);
        playPending = PlayOnEnable && !IsPlaying;
    }

    public override void OnDisable() => RenderRegistry.Instance.Remove(this);

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var puff = Puff;
        Move(puff, dt);
        if (playPending)
        {
            playPending = false;
            if (!IsPlaying) Play();
        }
        if (IsPlaying)
        {
            if (puff.EmitsAfter(playedFor))
            {
                owed += puff.Rate * dt;
                int due = (int)owed;
                owed -= due;
                Emit(due);
            }
            playedFor += dt;
            if (!puff.EmitsAfter(playedFor)) IsPlaying = false;
        }
        if (DestroyWhenDone && !IsPlaying && count == 0) Destroy(SceneObject);
    }

    /// <summary>Ages and moves every particle, dropping the dead by moving the last one into their place.</summary>
    private void Move(ParticlePuff puff, float dt)
    {
        float keep = MathF.Max(0f, 1f - puff.Drag * dt);
        var pull = puff.Gravity * dt;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity = p.Velocity * keep + pull;
            p.Position += p.Velocity * dt;
        }
    }

    private void Resize(int capacity)
    {
        capacity = Math.Max(0, capacity);
        Array.Resize(ref particles, capacity);
        count = Math.Min(count, capacity);
    }
}
