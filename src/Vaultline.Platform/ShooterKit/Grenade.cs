using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// A thrown grenade, tagged "Gernade": a small ball that flies and bounces under physics and explodes
/// <see cref="Fuse"/> seconds after it was thrown. The blast hurts every character within <see cref="Radius"/> (less
/// with distance), throws loose bodies outward, flashes and is heard; then the grenade is gone.
/// </summary>
public sealed class Grenade : Behaviour
{
    public const string GrenadeTag = "Gernade";

    private static readonly Lazy<AudioClip> BlastClip = new(() => ClipSynth.Noise("Grenade Blast", 0.9f, 0.9f, lowPassHz: 900f, release: 0.6f, seed: 5));

    public float Fuse = 2f;
    public float Radius = 5f;
    public float Damage = 80f;
    public float Force = 900f;

    private readonly Collider[] found = new Collider[32];

    public static Grenade Throw(Vector3 from, Vector3 velocity)
    {
        var obj = new SceneObject("Grenade") { Tag = GrenadeTag };
        obj.Transform.Position = from;
        obj.Transform.LocalScale = new Vector3(0.22f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Sphere;
        renderer.Color = new Color(0.2f, 0.32f, 0.18f);
        obj.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = 0.4f;
        body.Velocity = velocity;
        return obj.AddComponent<Grenade>();
    }

    public override void Start() => Invoke(nameof(Explode), Fuse);

    public void Explode()
    {
        var centre = Transform.Position;
        int count = Physics.OverlapSphereNonAlloc(centre, Radius, found);
        for (int i = 0; i < count; i++)
        {
            var collider = found[i];
            if (collider.SceneObject == SceneObject) continue;
            var health = collider.SceneObject.GetComponentInParent<CharacterHealth>();
            if (health != null)
            {
                float share = 1f - Math.Clamp(Vector3.Distance(collider.Transform.Position, centre) / Radius, 0f, 1f);
                health.DealDamage(Damage * MathF.Max(share, 0.25f));
            }
            var body = collider.AttachedRigidbody;
            if (body != null && !body.IsKinematic && body.SceneObject != SceneObject) body.AddExplosionForce(Force, centre, Radius, 1f, ForceMode.Impulse);
        }
        ExplosionFlash.Spawn(centre, Radius, BlastClip.Value);
        Destroy(SceneObject);
    }
}
