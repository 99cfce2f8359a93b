using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// The kit's enemy brain, on a character with <see cref="ShooterWeapons"/> and <see cref="CharacterHealth"/>: while the
/// player (<see cref="ThirdPersonController.Player"/>) is alive, within <see cref="Range"/> and in plain sight, it turns
/// to face them and holds its gun up; after <see cref="ReactionSeconds"/> it fires every <see cref="FireInterval"/>
/// seconds or so at the player's chest, and one shot in <see cref="MissChance"/> goes a little wide. For
/// <see cref="AlertSeconds"/> after it was hurt it looks <see cref="AlertReach"/> times as far. It stops when it
/// dies, when the player is down or out of sight, and starts over (reaction included) when the player shows again.
/// It stands its ground: it only turns. Allocates nothing per frame.
/// </summary>
public sealed class ShooterEnemy : Behaviour
{
    public float Range = 24f;
    public float AlertSeconds = 6f;
    public float AlertReach = 2.5f;
    public float ReactionSeconds = 0.8f;
    public float FireInterval = 1.2f;
    public float MissChance = 0.4f;
    public float TurnSpeed = 6f;
    public float EyeHeight = 1.55f;

    /// <summary>How far from straight ahead the player may be for it to shoot, in degrees.</summary>
    public float FireCone = 25f;

    private static readonly RaycastHit[] Hits = new RaycastHit[8];

    private ShooterWeapons? weapons;
    private CharacterHealth? health;
    private double nextShot;

    /// <summary>Whether it has the player in its sights now.</summary>
    public bool Engaged { get; private set; }

    public override void Awake()
    {
        weapons = GetComponent<ShooterWeapons>();
        health = GetComponent<CharacterHealth>();
    }

    public override void Update()
    {
        var player = ThirdPersonController.Player;
        var playerHealth = player?.GetComponent<CharacterHealth>();
        if (weapons == null || health == null || health.IsDead || player == null || playerHealth == null || playerHealth.IsDead
            || !InSight(player.Transform, ShooterAim.Chest(playerHealth), out var chest))
        {
            Engaged = false;
            return;
        }
        double now = Time.Elapsed;
        if (!Engaged)
        {
            Engaged = true;
            nextShot = now + ReactionSeconds;
        }
        var toPlayer = chest - Transform.Position;
        toPlayer.Y = 0f;
        if (toPlayer.LengthSquared() < 1e-4f) return;
        var facing = Transform.LookRotation(Vector3.Normalize(toPlayer), Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, Math.Clamp(TurnSpeed * Time.DeltaTime, 0f, 1f));
        weapons.HoldAim();
        if (now < nextShot || Vector3.Dot(Transform.Forward, Vector3.Normalize(toPlayer)) < MathF.Cos(FireCone * (MathF.PI / 180f))) return;
        if (weapons.FireAt(Rng.Value < MissChance ? Wide(chest) : chest)) nextShot = now + FireInterval * Rng.Range(0.8f, 1.25f);
    }

    /// <summary>Whether the player's chest is in range and the first thing on the line from the eyes is the player.</summary>
    private bool InSight(Transform player, Vector3 target, out Vector3 chest)
    {
        chest = target;
        var eye = Transform.Position + new Vector3(0f, EyeHeight, 0f);
        var to = target - eye;
        float distance = to.Length();
        float range = health != null && Time.Elapsed - health.LastHurt < AlertSeconds ? Range * AlertReach : Range;
        if (distance > range || distance < 1e-3f) return false;
        int n = Physics.RaycastNonAlloc(eye, to / distance, Hits, distance + 0.5f);
        var self = Transform.Root;
        for (int i = 0; i < n; i++)
        {
            var root = Hits[i].SceneObject.Transform.Root;
            if (root == self) continue;
            return root == player.Root;
        }
        return false;
    }

    /// <summary>A point beside the chest, off the line of fire by a body's width or more, so the shot flies past.</summary>
    private Vector3 Wide(Vector3 chest)
    {
        var across = Vector3.Cross(Vector3.UnitY, chest - Transform.Position);
        across = across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) : Vector3.UnitX;
        float side = Rng.Value < 0.5f ? -1f : 1f;
        return chest + across * side * Rng.Range(0.8f, 1.5f) + new Vector3(0f, Rng.Range(-0.2f, 0.6f), 0f);
    }
}
