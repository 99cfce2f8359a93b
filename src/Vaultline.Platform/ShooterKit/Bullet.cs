using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// A shot in flight, tagged "Bullet" so that the triggers it passes know what touched them, drawn as a glowing tracer
/// that trails it by up to <see cref="TracerLength"/> of the path it flew: its trigger box stretches
/// back over the whole step it just flew, so that no trigger between two steps is skipped. Each physics step it casts
/// its path ahead: the first solid thing in the way stops it, a character there takes its damage and a body there a
/// push, and the shooter's sparks fly there. It also ends at the end of its range. A bullet that stopped stays one more step where it stopped, so that a
/// trigger around what it hit still sees it arrive. Bullets are pooled by <see cref="ShooterWeapons"/>: a finished
/// bullet deactivates itself and waits for its next <see cref="Launch"/>.
/// </summary>
public sealed class Bullet : Behaviour
{
    public const string BulletTag = "Bullet";
    private const float HitPush = 2f;
    private const float Thickness = 0.15f;
    public const float TracerLength = 2.4f;
    private const float TracerWidth = 0.06f;

    private Vector3 velocity;
    private float distanceLeft;
    private float damage;
    private SceneObject? shooter;
    private ShooterWeapons? weapons;
    private bool stopped;
    private float flown;
    private Transform? tracer;

    internal static Bullet Create(string name)
    {
        var obj = new SceneObject(name) { Tag = BulletTag };
        var tracer = new SceneObject("Tracer");
        tracer.SetParent(obj, false);
        tracer.AddComponent<MeshRenderer>().Material = Material.Glowing(Color.White);
        obj.AddComponent<BoxCollider>().IsTrigger = true;
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var bullet = obj.AddComponent<Bullet>();
        bullet.tracer = tracer.Transform;
        obj.SetActive(false);
        return bullet;
    }

    public void Launch(Vector3 from, Vector3 direction, in WeaponSpec weapon, SceneObject owner, ShooterWeapons? shooterWeapons = null)
    {
        var dir = Vector3.Normalize(direction);
        velocity = dir * weapon.BulletSpeed;
        distanceLeft = weapon.Range;
        damage = weapon.Damage;
        shooter = owner;
        weapons = shooterWeapons;
        stopped = false;
        flown = 0f;
        Trail(0f);
        var renderer = GetComponentInChildren<MeshRenderer>(true);
        if (renderer != null) renderer.Color = weapon.Tracer;
        var box = GetComponent<BoxCollider>();
        if (box != null)
        {
            float swept = weapon.BulletSpeed * Time.FixedDeltaTime;
            box.Size = new Vector3(Thickness, Thickness, swept);
            box.Center = new Vector3(0f, 0f, -swept / 2f);
        }
        Transform.SetPositionAndRotation(from, Transform.LookRotation(dir, Vector3.UnitY));
        SceneObject.SetActive(true);
    }

    public override void FixedUpdate()
    {
        if (stopped) { SceneObject.SetActive(false); return; }
        float step = velocity.Length() * Time.FixedDeltaTime;
        if (step <= 0f) { Finish(); return; }
        var position = Transform.Position;
        var dir = velocity / velocity.Length();
        if (Physics.Raycast(position, dir, out var hit, step) && !IsShooter(hit.SceneObject))
        {
            Hit(hit);
            return;
        }
        Transform.Position = position + dir * step;
        distanceLeft -= step;
        flown += step;
        Trail(flown);
        if (distanceLeft <= 0f) Finish();
    }

    private void Hit(in RaycastHit hit)
    {
        var health = hit.SceneObject.GetComponentInParent<CharacterHealth>();
        health?.DealDamage(damage);
        var body = hit.Rigidbody;
        if (body != null && !body.IsKinematic) body.AddForceAtPosition(velocity / velocity.Length() * HitPush, hit.Point, ForceMode.Impulse);
        Transform.Position = hit.Point;
        flown += hit.Distance;
        Trail(flown);
        if (weapons.IsAlive()) weapons!.Impact(hit.Point, hit.Normal);
        Finish();
    }

    /// <summary>Stretches the tracer back along the path flown, never behind the muzzle.</summary>
    private void Trail(float distance)
    {
        if (tracer == null) return;
        float length = Math.Clamp(distance, 0.3f, TracerLength);
        tracer.LocalScale = new Vector3(TracerWidth, TracerWidth, length);
        tracer.LocalPosition = new Vector3(0f, 0f, -length / 2f + 0.15f);
    }

    private bool IsShooter(SceneObject obj) => shooter != null && obj.Transform.Root == shooter.Transform.Root;

    private void Finish() => stopped = true;
}
