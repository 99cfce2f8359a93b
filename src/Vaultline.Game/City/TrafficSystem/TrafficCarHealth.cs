using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// A traffic car's damage. Bullets entering the car's trigger take 30 each (the B key 200 from every car, once a
/// frame): any damage shows light smoke, a third of full health or less heavy smoke, none left explodes the car (it
/// is thrown, turns to its wreck material, loses its wheels, reports its loss and is removed 3 s later). A police car
/// drops one policeman at its first damage and stands still for the rest of its life. A car switched off without an
/// explosion only reports its loss; the spawner then reuses it through <see cref="ResetCar"/>, which also removes the
/// policeman it dropped. Full health and the body material are saved on creation.
/// </summary>
public sealed class TrafficCarHealth : Behaviour
{
    public const int BulletDamage = 30;
    public const int BlastDamage = 200;
    public const float ExplosionForce = 199999f;
    public const float ExplosionRadius = 11f;
    public const float RemoveDelay = 3f;
    public const float TemplateScale = 0.75f;

    public int Health = 100;
    public int LifeValue;
    public SceneObject? LightSmoke, HeavySmoke, DamageSmoke, DeathExplosion;
    public SceneObject[] Wheels = [];
    public MeshRenderer? BodyMesh;
    public Material? DeathMaterial;
    public bool PoliceTrafficCar;
    public SceneObject? PoliceManSpot;
    public Template? PoliceMan;
    public bool PoliceOut;
    public bool Hit;
    public bool ForceCollision;
    public CarArtificialIntelligence? CarSensor;
    public bool DummyCar;

    private int _Health;
    private int LowHealth;
    private Material? OriginalBodyMaterial;
    private float Turn, TurnMultiplier;
    private int Randomizer;
    private bool IsDead;
    private int blastFrame = -1;
    private SceneObject? droppedPoliceman;

    public bool IsWreck => IsDead;
    public int FullHealth => _Health;

    public override void Awake()
    {
        OriginalBodyMaterial = BodyMesh?.SharedMaterial;
        _Health = Health;
        LowHealth = _Health / 3;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Bullet")) return;
        Log.Info("#BulletTriggered");
        DealDamage(BulletDamage);
    }

    public override void FixedUpdate()
    {
        if (Input.GetKeyUp(Key.B) && blastFrame != Time.FrameCount)
        {
            blastFrame = Time.FrameCount;
            DealDamage(BlastDamage);
        }
        if (!ForceCollision) return;
        var axis = Randomizer switch
        {
            0 => Transform.Up,
            1 => Transform.Right,
            _ => Transform.Forward,
        };
        GetComponent<Rigidbody>()?.AddTorque(axis * Turn * TurnMultiplier, ForceMode.Impulse);
    }

    public void DealDamage(int Damage)
    {
        Health -= Damage;
        if (LowHealth >= Health)
        {
            Show(LightSmoke, false);
            Show(HeavySmoke, true);
        }
        else Show(LightSmoke, true);
        if (Health <= 0)
        {
            Show(LightSmoke, false);
            Show(HeavySmoke, false);
        }
        if (!DummyCar) CarSensor?.SetBrakeLights(false);
        if (Health <= 0) CheckDeath();
        if (PoliceTrafficCar && !Hit)
        {
            InstantiatePoliceman();
            Hit = true;
        }
    }

    public void BlashCar() => DealDamage(BlastDamage);

    public void CheckDeath()
    {
        if (Health <= 0) Dead();
    }

    /// <summary>Once per life: the car stops for good and its policeman steps out at the police spot.</summary>
    public void InstantiatePoliceman()
    {
        if (PoliceOut) return;
        GetComponent<CharacterNavigationController>()?.KillPower();
        if (PoliceMan != null && PoliceManSpot != null)
            droppedPoliceman = SceneObject.Instantiate(PoliceMan, PoliceManSpot.Transform.Position, PoliceManSpot.Transform.Rotation);
        PoliceOut = true;
    }

    private void Dead()
    {
        if (IsDead) return;
        Show(LightSmoke, false);
        Show(HeavySmoke, false);
        Show(DeathExplosion, true);
        var body = GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = false;
            body.AddExplosionForce(ExplosionForce, Transform.Position, ExplosionRadius);
        }
        if (BodyMesh != null && DeathMaterial != null) BodyMesh.SharedMaterial = DeathMaterial;
        ShowWheels(false);
        ReportLoss();
        StopDriving();
        ForceCollision = false;
        IsDead = true;
        Invoke(nameof(RemoveCar), RemoveDelay);
    }

    private void RemoveCar() => Destroy(SceneObject);

    /// <summary>The car is put away without an explosion (switched off); the spawner reuses it.</summary>
    public void DeadWithoutExplosion()
    {
        if (!IsDead)
        {
            ReportLoss();
            GetComponent<CharacterNavigationController>()?.SetEnabled(false);
            if (!PoliceTrafficCar) GetComponent<Animator>()?.SetEnabled(false);
            GetComponent<WayPointNavigator>()?.SetEnabled(false);
            WreckSensor();
            ForceCollision = false;
        }
        IsDead = true;
    }

    public void TurnOnForceCollision()
    {
        ForceCollision = true;
        Turn = Rng.Range(25f, 50f);
        TurnMultiplier = Rng.Range(25f, 50f);
        Randomizer = Rng.Range(0, 3);
        Invoke(nameof(ResetForceCollision), 1f);
    }

    private void ResetForceCollision() => ForceCollision = false;

    /// <summary>Readies a switched-off car for its next life; its sensor works again and its dropped policeman is gone.</summary>
    public void ResetCar()
    {
        PoliceOut = false;
        RemovePoliceman();
        var body = GetComponent<Rigidbody>();
        if (body != null) body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        var mover = GetComponent<CharacterNavigationController>();
        if (mover != null)
        {
            mover.RestartPower();
            mover.Enabled = true;
        }
        if (!PoliceTrafficCar)
        {
            GetComponent<Animator>()?.SetEnabled(false);
            Transform.LocalScale = new Vector3(TemplateScale);
        }
        GetComponent<WayPointNavigator>()?.SetEnabled(true);
        if (!DummyCar && CarSensor != null)
        {
            CarSensor.SetBrakeLights(false);
            CarSensor.Repair();
        }
        if (BodyMesh != null && OriginalBodyMaterial != null) BodyMesh.SharedMaterial = OriginalBodyMaterial;
        Show(DeathExplosion, false);
        ShowWheels(true);
        Health = _Health;
        if (PoliceTrafficCar) Hit = false;
        IsDead = false;
    }

    /// <summary>Does nothing: the shooter kit's hit message is ignored, damage comes from bullet contacts alone.</summary>
    public void OnHit()
    {
    }

    public override void OnDestroy() => RemovePoliceman();

    private void RemovePoliceman()
    {
        if (droppedPoliceman.IsAlive()) Destroy(droppedPoliceman);
        droppedPoliceman = null;
    }

    private void ReportLoss()
    {
        var parent = GetComponent<LifeParent>();
        if (parent != null && parent.MyParent.IsAlive()) parent.MyParent!.GetComponent<LifeSpawner>()?.RegisterTrafficLoss(Transform);
    }

    private void StopDriving()
    {
        GetComponent<CharacterNavigationController>()?.SetEnabled(false);
        GetComponent<Animator>()?.SetEnabled(false);
        GetComponent<WayPointNavigator>()?.SetEnabled(false);
        WreckSensor();
    }

    private void WreckSensor()
    {
        if (DummyCar || CarSensor == null) return;
        CarSensor.SetBrakeLights(false);
        CarSensor.TurnOffRadar();
    }

    private void ShowWheels(bool shown)
    {
        for (int i = 0; i < Wheels.Length; i++) Show(Wheels[i], shown);
    }

    private static void Show(SceneObject? obj, bool shown)
    {
        if (obj.IsAlive() && obj!.ActiveSelf != shown) obj.SetActive(shown);
    }
}
