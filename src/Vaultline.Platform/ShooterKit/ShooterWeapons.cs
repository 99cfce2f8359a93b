using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// The guns and grenades a character carries. <see cref="Fire"/> shoots the weapon of the slot that
/// <see cref="ShooterInput"/> holds (or slot 0 without one) when its interval has passed: its bullets leave the
/// character's chest and fly level along the aim. <see cref="ThrowGrenade"/> lobs a grenade forward,
/// at most one per <see cref="GrenadeInterval"/>. Bullets come from a pool of <see cref="PoolSize"/> made on first use,
/// so holding the trigger creates no objects; when every bullet is in flight a shot waits for one to come back.
/// </summary>
public sealed class ShooterWeapons : Behaviour
{
    public const int PoolSize = 24;
    public const float ChestHeight = 1.25f;

    private static readonly Lazy<AudioClip> ShotClip = new(() => ClipSynth.Noise("Gun Shot", 0.16f, 0.7f, lowPassHz: 3500f, release: 0.12f, seed: 9));

    public float GrenadeInterval = 1f;

    private readonly List<Bullet> pool = new(PoolSize);
    private double nextShot;
    private double nextGrenade;
    private AudioSource? voice;

    public int Slot => Math.Clamp(ShooterInput.Instance?.CurrentWeapon ?? 0, 0, WeaponSpec.Slots.Count - 1);

    public override void Awake()
    {
        voice = SceneObject.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.Volume = 0.6f;
    }

    /// <summary>Shoots along <paramref name="aim"/> (made level) when the weapon is ready; returns whether it fired.</summary>
    public bool Fire(Vector3 aim)
    {
        if (Time.Elapsed < nextShot) return false;
        aim.Y = 0f;
        if (aim.LengthSquared() < 1e-6f) aim = Transform.Forward;
        var weapon = WeaponSpec.Slots[Slot];
        nextShot = Time.Elapsed + weapon.Interval;
        var from = Transform.Position + new Vector3(0f, ChestHeight, 0f) + Vector3.Normalize(aim) * 0.6f;
        for (int i = 0; i < weapon.Pellets; i++)
        {
            var bullet = FreeBullet();
            if (bullet == null) break;
            bullet.Launch(from, Spread(aim, weapon.Spread, i, weapon.Pellets), weapon, SceneObject);
        }
        voice?.PlayOneShot(ShotClip.Value);
        return true;
    }

    /// <summary>Lobs a grenade along <paramref name="aim"/> when the last one was long enough ago; returns it, or null.</summary>
    public Grenade? ThrowGrenade(Vector3 aim)
    {
        if (Time.Elapsed < nextGrenade) return null;
        nextGrenade = Time.Elapsed + GrenadeInterval;
        aim.Y = 0f;
        aim = aim.LengthSquared() < 1e-6f ? Transform.Forward : Vector3.Normalize(aim);
        var from = Transform.Position + aim * 0.8f + new Vector3(0f, 1.6f, 0f);
        return Grenade.Throw(from, aim * 9f + new Vector3(0f, 4f, 0f));
    }

    private static Vector3 Spread(Vector3 aim, float degrees, int index, int count)
    {
        if (count <= 1 && degrees <= 0f) return aim;
        float angle = (count <= 1 ? Rng.Range(-degrees, degrees) : degrees * ((index / (float)(count - 1)) * 2f - 1f)) * (MathF.PI / 180f);
        return Vector3.Transform(aim, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
    }

    private Bullet? FreeBullet()
    {
        for (int i = 0; i < pool.Count; i++)
        {
            if (pool[i].IsAlive() && !pool[i].SceneObject.ActiveSelf) return pool[i];
        }
        if (pool.Count >= PoolSize) return null;
        var bullet = Bullet.Create(Name + " Bullet");
        pool.Add(bullet);
        return bullet;
    }
}
