/*
 * Checks the life of particles: bursts, steady emission, the cap, pausing, self-removing puffs and
 * repeatability. Emitters are configured by a puff and advance only as the host runs, apart from
 * Play, which emits at once. Particle counts are predicted from rate, lifetime and elapsed time,
 * so the run lengths in the tests are tied to the lifetimes in the puffs.
 */
using System.Numerics;

namespace Vaultline.Engine.Tests.Rendering;

[Collection("Engine statics")]
public sealed class ParticleEmitterTests
{
    /// <summary>
    /// With no initial speed, gravity alone moves the particles, so the vertical velocity is simply
    /// -10 * age.
    /// </summary>
    private static readonly ParticlePuff Burst = new()
    {
        Burst = 10,
        Lifetime = new Vector2(0.5f, 1f),
        Speed = Vector2.Zero,
        Gravity = new Vector3(0f, -10f, 0f),
        MaxParticles = 16,
    };

    private static ParticleEmitter Emitter(ParticlePuff puff, Vector3 at)
    {
        var obj = new SceneObject("Emitter");
        obj.Transform.Position = at;
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Puff = puff;
        return emitter;
    }

    [Fact]
    public void A_burst_appears_on_the_first_frame_falls_and_each_particle_dies_at_its_lifetime()
    {
        ParticleEmitter emitter = null!;
        using var host = RenderRig.Launch(() => emitter = Emitter(Burst, new Vector3(0f, 5f, 0f)));

        host.Step();
        Assert.Equal(10, emitter.ParticleCount);
        Assert.All(emitter.Particles.ToArray(), p => Assert.InRange(p.Lifetime, 0.5f, 1f));

        host.RunFor(0.3);
        // Taken while the whole burst is alive, since the shortest possible lifetime is 0.5
        // seconds; the next check predicts the survivors from it.
        var lifetimes = emitter.Particles.ToArray().Select(p => p.Lifetime).ToArray();
        var first = emitter.Particles[0];
        Assert.Equal(-10f * first.Age, first.Velocity.Y, 0.05f);
        // Falling for 0.3 seconds covers 0.5 * 10 * 0.09 = 0.45.
        Assert.True(first.Position.Y < 5f - 0.4f);

        host.RunFor(0.45);
        // The age is now 0.3 + 0.45 seconds plus the first step of 1/60, so only longer lifetimes
        // survive.
        Assert.Equal(lifetimes.Count(l => l > 0.75f + 1f / 60f), emitter.ParticleCount);
        host.RunFor(0.3);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void A_steady_rate_keeps_rate_times_lifetime_alive_under_the_cap_until_stopped()
    {
        ParticleEmitter steady = null!, capped = null!;
        var puff = new ParticlePuff { Rate = 20f, Lifetime = Vector2.One, MaxParticles = 64 };
        using var host = RenderRig.Launch(() =>
        {
            steady = Emitter(puff, Vector3.Zero);
            capped = Emitter(puff with { Rate = 0f, Burst = 100, MaxParticles = 16 }, Vector3.One);
        });

        host.RunFor(3);

        // 20 per second times a lifetime of 1 second keeps 20 alive, give or take one at the frame
        // edges.
        Assert.InRange(steady.ParticleCount, 19, 21);
        Assert.True(steady.IsPlaying);
        Assert.Equal(0, capped.ParticleCount);
        // The first burst died during the 3 seconds. Playing again asks for 100 and is cut to the
        // cap of 16 without a step.
        capped.Play();
        Assert.Equal(16, capped.ParticleCount);

        steady.Stop();
        host.RunFor(0.5);
        // Stopping ends emission but lets living particles finish, so half a lifetime later about
        // half remain.
        Assert.InRange(steady.ParticleCount, 9, 11);
        host.RunFor(0.55);
        Assert.Equal(0, steady.ParticleCount);
    }

    [Fact]
    public void Paused_time_freezes_particles_where_they_are()
    {
        ParticleEmitter emitter = null!;
        using var host = RenderRig.Launch(() => emitter = Emitter(ParticlePuff.Smoke, Vector3.Zero));
        host.RunFor(1);
        int count = emitter.ParticleCount;
        var position = emitter.Particles[0].Position;

        Time.TimeScale = 0f;
        host.RunFor(2);

        Assert.Equal(count, emitter.ParticleCount);
        Assert.Equal(position, emitter.Particles[0].Position);
    }

    [Fact]
    public void A_spawned_puff_plays_the_puff_it_was_given_and_removes_itself_when_the_last_particle_dies()
    {
        using var host = RenderRig.Launch(() => { });
        var explosion = ParticleEmitter.Spawn(ParticlePuff.Explosion, new Vector3(3f, 1f, 0f));
        // Kept before the run, because the object is gone by the time its state is checked.
        var obj = explosion.SceneObject;

        host.Step();
        Assert.Equal(ParticlePuff.Explosion.Burst, explosion.ParticleCount);
        Assert.All(explosion.Particles.ToArray(), p => Assert.True(Vector3.Distance(p.Position, new Vector3(3f, 1f, 0f)) < 1f));
        Assert.Contains(explosion, RenderRegistry.Instance.Emitters);

        // Y is the longest lifetime, so the last particle has died shortly before this ends.
        host.RunFor(ParticlePuff.Explosion.Lifetime.Y + 0.1);

        Assert.False(obj.IsAlive());
        Assert.DoesNotContain(explosion, RenderRegistry.Instance.Emitters);
    }

    [Fact]
    public void Every_launch_throws_the_same_particles()
    {
        // Runs a fresh launch and copies the positions out before the host is disposed.
        Vector3[] Run()
        {
            ParticleEmitter emitter = null!;
            using var host = RenderRig.Launch(() => emitter = Emitter(ParticlePuff.Sparks, Vector3.Zero));
            host.RunFor(0.2);
            return emitter.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        var first = Run();

        Assert.Equal(ParticlePuff.Sparks.Burst, first.Length);
        // Compared exactly, so launching must restart the random sequence behind the particles.
        Assert.Equal(first, Run());
    }
}
