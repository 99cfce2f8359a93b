using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>Sets off a one-shot puff at a fixed place every few seconds of scaled time: the look test's explosions and sparks.</summary>
internal sealed class PuffTimer : Behaviour
{
    public ParticlePuff Puff = ParticlePuff.Explosion;
    public Vector3 Position;
    public float Every = 3f;
    public float First = 0.5f;

    private float due;

    public override void Start() => due = First;

    public override void Update()
    {
        due -= Time.DeltaTime;
        if (due > 0f) return;
        due += Every;
        ParticleEmitter.Spawn(Puff, Position);
    }
}
