using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using static Vaultline.Game.City.TrafficSystem.PedestrianAnimation;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// A waypoint pedestrian's life, on its root. Bullets and cars entering its trigger take 200 each (the N key 200 from
/// every pedestrian); at none left it dies once: its death clip plays through the career manager, its loss goes to
/// its spawner, its body turns to the death doll and its effect stays where it fell. A death thrown by a force shows
/// the body double and throws it instead. The spawner's respawn brings it back through <see cref="Reset"/>, an ordinary
/// walker again even if it had turned aggressive. Full health is saved on creation.
/// </summary>
public sealed class CivilianHealth : Behaviour
{
    public const int ContactDamage = 200;
    public const float ThrowForce = 75000f;

    public int Health = 200;
    public int LifeValue;
    public Behaviour? CharacterRenderer;
    public SceneObject? DeathDoll, BodyDouble, ParticleEffect;
    public bool IsDead;
    public bool IsFemale;
    public HumanAI? Intelligence;

    private int _Health;

    public override void Awake() => _Health = Health;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Bullet") || other.CompareTag("Car")) DealDamage(ContactDamage);
    }

    public override void Update()
    {
        if (Input.GetKeyUp(Key.N)) DealDamage(ContactDamage);
    }

    public void DealDamage(int Damage)
    {
        Health -= Damage;
        if (Health <= 0) Die();
    }

    private void Die()
    {
        if (IsDead) return;
        IsDead = true;
        var manager = Game_Controller.Instance.ref_level_Manager;
        if (manager.IsAlive())
        {
            var clip = IsFemale ? manager!.GirlDeath : manager!.ManDeath;
            if (clip != null) manager.PlayDeathSound(clip);
        }
        ReleaseLife();
        if (ParticleEffect.IsAlive())
        {
            ParticleEffect!.SetActive(true);
            ParticleEffect.SetParent(null);
        }
        LayDown(DeathDoll);
    }

    /// <summary>Death thrown by a force: the body double flies along <paramref name="DirectionOfForce"/>.</summary>
    public void DieFromExternalForce(Vector3 DirectionOfForce, float ForceMagnitude)
    {
        if (IsDead) return;
        IsDead = true;
        ReleaseLife();
        LayDown(BodyDouble);
        if (!BodyDouble.IsAlive()) return;
        var parts = BodyDouble!.Transform;
        var body = parts.ChildCount > 0 ? parts.GetChild(0).GetComponent<Rigidbody>() : null;
        if (body == null && parts.ChildCount > 1) body = parts.GetChild(1).GetComponent<Rigidbody>();
        body?.AddForce(DirectionOfForce * ThrowForce);
    }

    private void LayDown(SceneObject? doll)
    {
        var body = GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
        GetComponent<CharacterNavigationController>()?.SetEnabled(false);
        GetComponent<CharacterHitDetector>()?.SetEnabled(false);
        GetComponent<Animator>()?.SetEnabled(false);
        GetComponent<WayPointNavigator>()?.SetEnabled(false);
        CharacterRenderer?.SetEnabled(false);
        if (doll.IsAlive()) doll!.SetActive(true);
    }

    /// <summary>What every death does first: an aggressive pedestrian's cross-hair goes, the spawner hears of the loss.</summary>
    private void ReleaseLife()
    {
        if (Intelligence != null && Intelligence.OnVengence) Intelligence.DeactivateAI();
        var parent = GetComponent<LifeParent>();
        if (parent != null && parent.MyParent.IsAlive()) parent.MyParent!.GetComponent<LifeSpawner>()?.RegisterTrafficLoss(Transform);
    }

    /// <summary>Readies a dead pedestrian for its next life as an ordinary walker.</summary>
    public void Reset()
    {
        Health = _Health;
        var body = GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = false;
        GetComponent<CharacterNavigationController>()?.SetEnabled(true);
        if (Intelligence != null && (Intelligence.OnVengence || Intelligence.IsNowHostile))
        {
            GetComponent<SphereCollider>()?.SetEnabled(false);
            GetComponent<BoxCollider>()?.SetEnabled(true);
            GetComponent<NavAgent>()?.SetEnabled(false);
            Intelligence.OnVengence = false;
            Intelligence.IsNowHostile = false;
        }
        GetComponent<CharacterHitDetector>()?.SetEnabled(true);
        if (Intelligence != null)
        {
            Intelligence.SceneObject.SetActive(true);
            Intelligence.Enabled = true;
        }
        var animator = GetComponent<Animator>();
        if (animator != null)
        {
            animator.ResetTrigger(Idle);
            animator.ResetTrigger(Walk);
            animator.ResetTrigger(Kicked);
            animator.ResetTrigger(AggressiveMode);
            animator.ResetTrigger(FallFront);
            animator.ResetTrigger(FallBack);
            animator.SetTrigger(Walk);
            animator.SetBool(Shooting, false);
            animator.Enabled = true;
        }
        GetComponent<WayPointNavigator>()?.SetEnabled(true);
        CharacterRenderer?.SetEnabled(true);
        IsDead = false;
    }

    /// <summary>Does nothing: the shooter kit's hit message is ignored, damage comes from tagged contacts alone.</summary>
    public void OnHit()
    {
    }
}
