/*
 * Defines the traffic car templates and the policeman a police car refers to. Each car field goes
 * through Car, which wraps Build in a template with its own paint and its police and van flags.
 * Build first assembles the visible parts and effects, then the sensor, and last the physics and
 * driving components on the root, because those are given references to the parts made before
 * them. The order in which groups are added to the root is part of the contract: it fixes the
 * child indices listed below, so new parts belong inside an existing group or after the last one.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// The traffic car templates, built at the 0.75 scale their reset gives them, in model units (nose along +z, wheels
/// on the ground at the origin). Children in order: 0 the body (with the brake lights), 1 the four wheel hubs,
/// 2 light smoke, 3 heavy smoke, 4 the explosion, 5 the sensor (tagged "CarAI", its zone behind the car, its point a
/// little ahead of the nose), 6 the police spot. The car drives kinematically on the "Traffic" layer with one solid
/// box, which a bullet's own trigger meets as it strikes. Also the policeman a police car drops.
/// </summary>
internal static class TrafficCars
{
    /// <summary>
    /// Model units, before the root's scale is applied. Height is the sedan's; Build swaps in 2 for
    /// the van.
    /// </summary>
    public const float Length = 4.3f, Width = 1.85f, Height = 1.45f, WheelRadius = 0.35f;

    /// <summary>
    /// Static fields are initialised in the order they are written, so the colours, the materials
    /// and Policeman stand above the car templates whose build code reads them.
    /// </summary>
    private static readonly Color Glass = new(0.16f, 0.22f, 0.3f);
    private static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    private static readonly Material Wreck = Material.Lit(new Color(0.12f, 0.11f, 0.1f));
    private static readonly Material Headlight = Material.Glowing(new Color(1f, 0.96f, 0.78f));
    private static readonly Material Taillight = Material.Lit(new Color(0.55f, 0.06f, 0.05f));
    private static readonly Material BrakeLight = Material.Glowing(new Color(1f, 0.1f, 0.05f));

    public static readonly Template Policeman = new("Policeman", root =>
    {
        root.Tag = "Enemy";
        root.AddComponent<FigureRenderer>().Look = HumanLook.Police;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        // Half the height, which puts the capsule's bottom at the origin, between the feet.
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        root.AddComponent<CharacterHealth>();
    });

    public static readonly Template Sedan = Car("Sedan", new Color(0.2f, 0.42f, 0.78f), police: false, van: false);
    public static readonly Template RedSedan = Car("Red Sedan", new Color(0.75f, 0.12f, 0.1f), police: false, van: false);
    public static readonly Template Taxi = Car("Taxi", new Color(0.98f, 0.78f, 0.12f), police: false, van: false);
    public static readonly Template Van = Car("Van", new Color(0.9f, 0.9f, 0.88f), police: false, van: true);
    public static readonly Template Police = Car("Police Car", new Color(0.92f, 0.93f, 0.95f), police: true, van: false);

    private static Template Car(string name, Color paint, bool police, bool van) => new(name, root => Build(root, paint, police, van));

    private static void Build(SceneObject root, Color paint, bool police, bool van)
    {
        root.Tag = Resetter.TrafficCarTag;
        root.Layer = CityLayers.Traffic;
        root.Transform.LocalScale = new Vector3(TrafficCarHealth.TemplateScale);
        float height = van ? 2f : Height;

        var body = Blocks.Group(root, "Body");
        var shell = Blocks.Visual(body, "Shell", new Vector3(0f, 0.55f, 0f), new Vector3(Width, 0.62f, Length), paint);
        // The shell is 0.62 high around y = 0.55, so its top is at 0.86, where the cabin starts;
        // the cabin then fills the rest up to height. A sedan gets a cabin 0.59 high, a van one of
        // 1.14.
        Blocks.Visual(body, "Cabin", new Vector3(0f, 0.86f + (height - 0.86f) / 2f, van ? -0.4f : -0.25f), new Vector3(Width * 0.88f, height - 0.86f, van ? Length * 0.75f : Length * 0.5f), Glass);
        if (police)
        {
            Blocks.Visual(body, "Beacon Red", new Vector3(-0.3f, height + 0.08f, -0.25f), new Vector3(0.5f, 0.16f, 0.3f), Material.Glowing(new Color(1f, 0.15f, 0.1f)));
            Blocks.Visual(body, "Beacon Blue", new Vector3(0.3f, height + 0.08f, -0.25f), new Vector3(0.5f, 0.16f, 0.3f), Material.Glowing(new Color(0.15f, 0.35f, 1f)));
            // Slightly wider than the shell, so the stripe stands 0.01 proud on both sides and
            // does not flicker against the paint.
            Blocks.Visual(body, "Stripe", new Vector3(0f, 0.55f, 0f), new Vector3(Width + 0.02f, 0.16f, Length * 0.7f), new Color(0.08f, 0.12f, 0.35f));
        }
        // Grouped inside the body, so that one switch lights both lamps and the root's child order
        // stays untouched. They sit 0.03 behind the taillights and are a little larger, so they
        // cover them when lit.
        var brakes = Blocks.Group(body, "Brake Lights");
        for (int side = -1; side <= 1; side += 2)
        {
            Blocks.Visual(body, "Headlight", new Vector3(side * 0.6f, 0.62f, Length / 2f), new Vector3(0.4f, 0.14f, 0.05f), Headlight);
            Blocks.Visual(body, "Taillight", new Vector3(side * 0.62f, 0.66f, -Length / 2f), new Vector3(0.36f, 0.12f, 0.05f), Taillight);
            Blocks.Visual(brakes, "Brake Light", new Vector3(side * 0.62f, 0.66f, -Length / 2f - 0.03f), new Vector3(0.4f, 0.16f, 0.05f), BrakeLight);
        }
        brakes.SetActive(false);

        var wheelGroup = Blocks.Group(root, "Wheels");
        var hubs = new Transform[4];
        var wheelObjects = new SceneObject[4];
        for (int w = 0; w < 4; w++)
        {
            float side = w % 2 == 0 ? -1f : 1f;
            // Wheels come in the order front left, front right, rear left, rear right. The hub's
            // height equals the wheel radius, so the tyre just touches the ground at y = 0.
            var hub = Blocks.Group(wheelGroup, "Wheel", new Vector3(side * (Width / 2f - 0.12f), WheelRadius, w < 2 ? 1.35f : -1.35f));
            var tyre = Blocks.Visual(hub, "Tyre", Vector3.Zero, new Vector3(2f * WheelRadius, 0.24f, 2f * WheelRadius), Tyre, PrimitiveShape.Cylinder);
            // A cylinder stands along y, so a quarter turn about z lays its axis across the car.
            // The turn is on the tyre and not on the hub, which leaves the hub's own rotation free
            // for rolling; the off-round spoke makes that rolling visible.
            tyre.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            Blocks.Visual(hub, "Spoke", new Vector3(side * 0.13f, 0f, 0f), new Vector3(0.03f, 0.5f, 0.1f), new Color(0.75f, 0.76f, 0.78f));
            hubs[w] = hub.Transform;
            wheelObjects[w] = hub;
        }

        var lightSmoke = Effect(root, "Light Smoke", new Vector3(0f, 0.9f, Length / 2f - 0.5f), ParticlePuff.Smoke);
        var heavySmoke = Effect(root, "Heavy Smoke", new Vector3(0f, 0.9f, Length / 2f - 0.5f), ParticlePuff.Smoke with
        {
            Rate = 22f,
            StartColor = new Color(0.15f, 0.15f, 0.16f, 0.85f),
            EndColor = new Color(0.25f, 0.25f, 0.26f, 0f),
            EndSize = 2.2f,
        });
        var explosion = Effect(root, "Explosion", new Vector3(0f, 0.8f, 0f), ParticlePuff.Explosion);

        var sensorObject = Blocks.Group(root, "Sensor", new Vector3(0f, 0.7f, Length / 2f + 2.4f));
        sensorObject.Tag = CarArtificialIntelligence.SensorTag;
        sensorObject.Layer = CityLayers.TrafficSensor;
        var zone = sensorObject.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(2.2f, 1.2f, 7f);
        // Measured from the sensor, 6.7 back reaches the car's tail, and 3.6 more is half the
        // zone's length plus a gap of 0.1. In car coordinates the zone runs from z = -9.25 to
        // -2.25, while the tail is at -2.15, so it does not overlap the car's own box.
        zone.Center = new Vector3(0f, 0f, -(Length + 2.4f) - 3.6f);
        var sensor = sensorObject.AddComponent<CarArtificialIntelligence>();
        sensor.StoppingDistance = 3.2f;
        sensor.BrakeLights = brakes;

        // Left of the car, 0.9 clear of its side.
        var spot = Blocks.Group(root, "Police Spot", new Vector3(-Width / 2f - 0.9f, 0f, 0.4f));

        var rigid = root.AddComponent<Rigidbody>();
        rigid.IsKinematic = true;
        rigid.UseGravity = false;
        rigid.Mass = 1500f;
        rigid.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        var solid = root.AddComponent<BoxCollider>();
        solid.Size = new Vector3(Width, height - 0.2f, Length);
        // The box starts 0.2 above the ground and ends at the roof: for a sedan it is 1.25 high
        // around y = 0.825, for a van 1.8 high around 1.1.
        solid.Center = new Vector3(0f, 0.2f + (height - 0.2f) / 2f, 0f);

        var mover = root.AddComponent<CharacterNavigationController>();
        // The van test comes first, so a car flagged as both van and police would drive at the
        // van's speed.
        mover.MovementSpeed = van ? 7f : police ? 9.5f : 8.5f;
        mover.StartingSpeed = 1.5f;
        mover.RotationSpeed = 110f;
        mover.StopDistance = 3f;
        mover.StopToMaxSpeedAccelaerationDelay = 45;
        root.AddComponent<WayPointNavigator>();
        var health = root.AddComponent<TrafficCarHealth>();
        health.Health = police ? 150 : 100;
        health.LightSmoke = lightSmoke;
        health.HeavySmoke = heavySmoke;
        health.DeathExplosion = explosion;
        // The same four hubs are kept in two forms: as scene objects here and as transforms for
        // the wheel rotator below.
        health.Wheels = wheelObjects;
        health.BodyMesh = shell.GetComponent<MeshRenderer>();
        health.DeathMaterial = Wreck;
        health.PoliceTrafficCar = police;
        health.PoliceManSpot = spot;
        health.PoliceMan = Policeman;
        health.CarSensor = sensor;
        var wheels = root.AddComponent<TrafficCarWheelRotator>();
        wheels.Wheels = hubs;
        // Speed divided by the scaled wheel's circumference gives turns per second, and 360 makes
        // that degrees. At 8.5 and a scale of 0.75 the circumference is about 1.65, so the wheels
        // turn about 5.15 times, or 1855 degrees, a second. MovementSpeed must be set before this
        // line.
        wheels.CarWheelSpeed = mover.MovementSpeed / (2f * MathF.PI * WheelRadius * TrafficCarHealth.TemplateScale) * 360f;
        var animator = root.AddComponent<Animator>();
        animator.AddState("Drive", 1f, loop: true).AddState("Robot", 0.9f);
        animator.AddParameter("Robot", AnimatorParameterType.Trigger);
        animator.AddTransitionFromAny("Robot", AnimatorCondition.Trigger("Robot"));
        // Switched off at the start, so neither state plays until the animator is enabled.
        animator.Enabled = false;
        root.AddComponent<TrafficCarBehavior>();
        root.AddComponent<Resetter>();
    }

    private static SceneObject Effect(SceneObject parent, string name, Vector3 at, ParticlePuff puff)
    {
        var obj = Blocks.Group(parent, name, at);
        obj.AddComponent<ParticleEmitter>().Puff = puff;
        // Switched off after the emitter is set up, so the effect stays unseen until its object is
        // activated.
        obj.SetActive(false);
        return obj;
    }
}
