using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// The guns and grenades a character carries. The weapon of the slot that <see cref="ShooterInput"/> holds (or
/// <see cref="FixedSlot"/>, for the kit's enemies) is in the figure's right hand (<see cref="WeaponModel"/>).
/// <see cref="FireAt"/> shoots it at a point when its interval has passed: its bullets leave the muzzle with a flash,
/// the figure raises the gun to aim for <see cref="AimHoldSeconds"/> and kicks with each shot (the animator's
/// <c>Aim</c> and <c>Shoot</c>), and where a bullet stops it throws sparks. <see cref="ThrowGrenade"/> lobs a grenade
/// forward, at most one per <see cref="GrenadeInterval"/>. Bullets come from a pool of <see cref="PoolSize"/> made on
/// first use, so holding the trigger creates no objects; when every bullet is in flight a shot waits for one to come
/// back. The flash and the sparks are one object each, made on the first shot.
/// </summary>
public sealed class ShooterWeapons : Behaviour
{
    public const int PoolSize = 24;
    public const float ChestHeight = 1.25f;
    public const float AimHoldSeconds = 1.2f;
    public const int SparksPerHit = 12;

    private static readonly Lazy<AudioClip> ShotClip = new(() => ClipSynth.Noise("Gun Shot", 0.16f, 0.7f, lowPassHz: 3500f, release: 0.12f, seed: 9));
    private static readonly ParticlePuff ImpactPuff = ParticlePuff.Sparks with { Burst = 0, MaxParticles = 48 };

    public float GrenadeInterval = 1f;

    /// <summary>The slot this character always holds; negative follows <see cref="ShooterInput"/>.</summary>
    public int FixedSlot = -1;

    /// <summary>The share of a weapon's damage this character's bullets do.</summary>
    public float DamageScale = 1f;

    private readonly List<Bullet> pool = new(PoolSize);
    private double nextShot;
    private double nextGrenade;
    private double aimUntil = double.NegativeInfinity;
    private AudioSource? voice;
    private FigureRenderer? figure;
    private Animator? animator;
    private int heldSlot = -1;
    private MuzzleFlash? flash;
    private ParticleEmitter? sparks;

    public int Slot => Math.Clamp(FixedSlot >= 0 ? FixedSlot : ShooterInput.Instance?.CurrentWeapon ?? 0, 0, WeaponSpec.Slots.Count - 1);

    /// <summary>Whether the gun is up after a recent shot.</summary>
    public bool IsAiming => Time.Elapsed < aimUntil;

    /// <summary>Where shots leave: the muzzle of the gun in hand, or in front of the chest without a figure.</summary>
    public Vector3 Muzzle => figure != null && figure.IsAlive()
        ? figure.HeldPoint(WeaponModel.For(Slot).Muzzle)
        : Transform.Position + new Vector3(0f, ChestHeight, 0f) + Transform.Forward * 0.6f;

    public override void Awake()
    {
        voice = SceneObject.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.Volume = 0.6f;
        figure = GetComponent<FigureRenderer>();
        animator = GetComponent<Animator>();
    }

    public override void Start() => HoldWeapon();

    public override void Update()
    {
        HoldWeapon();
        animator?.SetBool("Aim", IsAiming);
    }

    /// <summary>Keeps the gun up for a moment more, as a shooter does while it has a target in sight.</summary>
    public void HoldAim(float seconds = 0.3f) => aimUntil = Math.Max(aimUntil, Time.Elapsed + seconds);

    /// <summary>Shoots at <paramref name="target"/> when the weapon is ready; returns whether it fired.</summary>
    public bool FireAt(Vector3 target)
    {
        if (Time.Elapsed < nextShot) return false;
        HoldWeapon();
        var weapon = WeaponSpec.Slots[Slot];
        nextShot = Time.Elapsed + weapon.Interval;
        var from = Muzzle;
        var aim = target - from;
        if (aim.LengthSquared() < 1e-4f) aim = Transform.Forward;
        aim = Vector3.Normalize(aim);
        var shot = weapon with { Damage = weapon.Damage * DamageScale };
        for (int i = 0; i < weapon.Pellets; i++)
        {
            var bullet = FreeBullet();
            if (bullet == null) break;
            bullet.Launch(from, Spread(aim, weapon.Spread, i, weapon.Pellets), shot, SceneObject, this);
        }
        (flash ??= MuzzleFlash.Create(Name + " Muzzle Flash")).Show(from, aim);
        aimUntil = Time.Elapsed + AimHoldSeconds;
        if (animator != null)
        {
            animator.SetBool("Aim", true);
            animator.SetFloat("AimPitch", MathF.Asin(Math.Clamp(aim.Y, -1f, 1f)) * (180f / MathF.PI));
            animator.SetTrigger("Shoot");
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

    /// <summary>Sparks where one of this character's bullets stopped, thrown off along the surface's normal.</summary>
    internal void Impact(Vector3 point, Vector3 normal)
    {
        if (sparks == null || !sparks.IsAlive())
        {
            sparks = new SceneObject(Name + " Impacts").AddComponent<ParticleEmitter>();
            sparks.PlayOnEnable = false;
            sparks.Puff = ImpactPuff;
        }
        var up = normal.LengthSquared() > 1e-6f ? Vector3.Normalize(normal) : Vector3.UnitY;
        sparks.Transform.SetPositionAndRotation(point + up * 0.03f, Turn(Vector3.UnitY, up));
        sparks.Emit(SparksPerHit);
    }

    private void HoldWeapon()
    {
        int slot = Slot;
        if (slot == heldSlot || figure == null || !figure.IsAlive()) return;
        heldSlot = slot;
        var model = WeaponModel.For(slot);
        figure.Hold(model.Pieces, model.TwoHanded);
    }

    private static Vector3 Spread(Vector3 aim, float degrees, int index, int count)
    {
        if (count <= 1 && degrees <= 0f) return aim;
        float angle = (count <= 1 ? Rng.Range(-degrees, degrees) : degrees * ((index / (float)(count - 1)) * 2f - 1f)) * (MathF.PI / 180f);
        return Vector3.Transform(aim, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
    }

    /// <summary>The shortest turn taking unit vector <paramref name="from"/> onto unit vector <paramref name="to"/>.</summary>
    private static Quaternion Turn(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, to)), MathF.Acos(dot)));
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
