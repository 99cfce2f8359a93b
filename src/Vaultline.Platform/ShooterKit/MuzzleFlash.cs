using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// The flash at a muzzle: a glowing star of two crossed blades and a hot core, shown for <see cref="Seconds"/> at the
/// muzzle, pointing along the shot, a little larger or smaller each time. One per shooter, hidden between shots.
/// </summary>
public sealed class MuzzleFlash : Behaviour
{
    public const float Seconds = 0.06f;

    private static readonly Color Hot = new(1f, 0.85f, 0.4f);
    private static readonly Color Core = new(1f, 0.97f, 0.85f);

    private float left;

    internal static MuzzleFlash Create(string name)
    {
        var obj = new SceneObject(name);
        Blade(obj, new Vector3(0.02f, 0.16f, 0.26f), Hot);
        Blade(obj, new Vector3(0.16f, 0.02f, 0.26f), Hot);
        var core = Blade(obj, new Vector3(0.09f, 0.09f, 0.12f), Core);
        core.GetComponent<MeshRenderer>()!.Shape = PrimitiveShape.Sphere;
        var flash = obj.AddComponent<MuzzleFlash>();
        obj.SetActive(false);
        return flash;
    }

    /// <summary>Flashes at <paramref name="muzzle"/>, pointing along <paramref name="direction"/> (a unit vector).</summary>
    public void Show(Vector3 muzzle, Vector3 direction)
    {
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY;
        var turn = Transform.LookRotation(direction, up) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rng.Range(0f, MathF.PI));
        Transform.SetPositionAndRotation(muzzle + direction * 0.1f, turn);
        Transform.LocalScale = new Vector3(Rng.Range(0.8f, 1.25f));
        left = Seconds;
        SceneObject.SetActive(true);
    }

    public override void Update()
    {
        left -= Time.DeltaTime;
        if (left <= 0f) SceneObject.SetActive(false);
    }

    private static SceneObject Blade(SceneObject parent, Vector3 size, Color color)
    {
        var obj = new SceneObject("Blade");
        obj.SetParent(parent, false);
        obj.Transform.LocalScale = size;
        obj.AddComponent<MeshRenderer>().SharedMaterial = Material.Glowing(color);
        return obj;
    }
}
