/*
 * Spawn builds the whole effect on one new object and schedules its removal, so the caller keeps
 * nothing; Update then derives scale and colour from the object's own age.
 */
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>The fireball of a blast: an orange ball that swells to the blast's size, with its bang, and is gone after <see cref="Seconds"/>.</summary>
public sealed class ExplosionFlash : Behaviour
{
    public const float Seconds = 0.45f;

    private float age;
    private float size;
    private MeshRenderer? ball;

    public static void Spawn(Vector3 centre, float radius, AudioClip bang)
    {
        var obj = new SceneObject("Explosion");
        obj.Transform.Position = centre;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Sphere;
        renderer.Color = new Color(1f, 0.55f, 0.1f, 0.85f);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = bang;
        var flash = obj.AddComponent<ExplosionFlash>();
        flash.size = radius * 1.2f;
        flash.ball = renderer;
        obj.Transform.LocalScale = new Vector3(0.2f);
        // Outlasts the 0.45 s ball because the audio source sits on the same object and would be
        // destroyed with it.
        Destroy(obj, 1.2f);
    }

    public override void Update()
    {
        age += Time.DeltaTime;
        float t = Math.Clamp(age / Seconds, 0f, 1f);
        // The square root makes growth fast at first: radius 5 gives size 6, and a quarter of the
        // way through the scale is already 3.
        Transform.LocalScale = new Vector3(MathF.Max(size * MathF.Sqrt(t), 0.2f));
        if (ball != null)
        {
            ball.Color = new Color(1f, 0.55f + 0.35f * t, 0.1f + 0.3f * t, 0.85f * (1f - t));
            if (t >= 1f) ball.Enabled = false;
        }
    }
}
