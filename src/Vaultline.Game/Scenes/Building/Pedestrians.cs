/*
 * Assembles two kinds of townsfolk in code, one for street pavements and one for parks, each
 * handed out as a named Template whose callback fits out a given root. The callback adds child
 * objects, shapes, movement and a brain, then links them through their public fields. Dolls and
 * effects come before the health or AI component that points at them, so that order has to stay.
 * Street walkers carry triggers only and start under a mover; park walkers have a solid capsule
 * and a working NavAgent.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Game.Content.Characters;
using static Vaultline.Game.City.TrafficSystem.PedestrianAnimation;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// The pedestrian templates. A walker (tagged "NPC") loops a pavement with the kinematic mover, forward or backward
/// along its chain: a dynamic body without gravity and with trigger shapes only, its figure under "Model" (tipped by
/// its fall animations), its brain under "Brain", a cross-hair, a death doll and a body double that put themselves
/// away before the spawner reuses it, and a death effect that drops a cash bundle; a first shot knocks it down, a
/// second kills it. A park walker wanders a park or a
/// plaza with the navigation agent, waits for the player in front of it and drops as a ragdoll when run into.
/// </summary>
internal static class Pedestrians
{
    /// <summary>
    /// Sets the LifeTime of both the death doll and the body double, so the two share one delay.
    /// The park walker's ragdoll does not use it.
    /// </summary>
    public const float DollTime = 8f;

    /// <summary>Two hits' worth: a first shot knocks a walker down (and it gets up again), a second one kills it.</summary>
    public const int WalkerHealth = 2 * CivilianHealth.ContactDamage;

    /// <summary>How many townsfolk the walkers are drawn from; a look number picks one of them for good.</summary>
    public const int Townsfolk = 24;

    /// <summary>
    /// One look shared by the hostile walkers. Female is forced to false here because the brain's
    /// Male flag, the health component's IsFemale and the figure are all fed from this look.
    /// </summary>
    private static readonly HumanLook Thug = Civilians.Look(7) with
    {
        Shirt = new Color(0.15f, 0.15f, 0.17f),
        Jacket = new Color(0.1f, 0.1f, 0.12f),
        Trousers = new Color(0.1f, 0.1f, 0.12f),
        Bulk = 1.1f,
        Female = false,
    };

    /// <summary>A walker template of townsperson <paramref name="look"/>, going <paramref name="direction"/> along its chain.</summary>
    public static Template Walker(int look, int direction, bool hostile)
    {
        // The remainder wraps large numbers round the townsfolk: 30 % 24 = 6 gives the same person
        // as look 6, though the template's name keeps the 30. A hostile walker ignores the number.
        // A negative number would stay negative after the remainder.
        var human = hostile ? Thug : Civilians.Look(look % Townsfolk);
        return new(hostile ? "Thug" : "Walker " + look, root => BuildWalker(root, human, direction, hostile));
    }

    public static Template ParkWalker(int look) => new("Park Walker " + look, root => BuildParkWalker(root, Civilians.Look(look % Townsfolk)));

    private static void BuildWalker(SceneObject root, HumanLook look, int direction, bool hostile)
    {
        root.Tag = Resetter.PedestrianTag;
        root.Layer = CityLayers.Walkers;
        // Holds the figure alone. The colliders sit on the root and the front and back points
        // under Brain, so tipping Model in a fall moves none of them.
        var model = Blocks.Group(root, "Model");
        var figure = model.AddComponent<FigureRenderer>();
        figure.Look = look;

        var brain = Blocks.Group(root, "Brain");
        var front = Blocks.Group(brain, "Front", new Vector3(0f, 1f, 0.3f));
        var back = Blocks.Group(brain, "Back", new Vector3(0f, 1f, -0.3f));
        var ai = brain.AddComponent<HumanAI>();
        ai.FrontFace = front.Transform;
        ai.BackFace = back.Transform;
        ai.HostileBehaviour = hostile;
        ai.Male = !look.Female;
        var crossHair = Blocks.Visual(root, "Cross Hair", new Vector3(0f, look.Height + 0.5f, 0f), new Vector3(0.35f, 0.35f, 0.35f), Material.Glowing(new Color(1f, 0.15f, 0.1f)), PrimitiveShape.Sphere);
        crossHair.SetActive(false);
        ai.CrossHair = crossHair;

        var doll = Lying(root, "Death Doll", look);
        doll.AddComponent<DeactiveDelay>().LifeTime = DollTime;
        var bodyDouble = Blocks.Group(root, "Body Double");
        Part(bodyDouble, "Torso", new Vector3(0f, 1.2f, 0f), new Vector3(0.5f, 0.7f, 0.3f), look.Shirt);
        Part(bodyDouble, "Legs", new Vector3(0f, 0.45f, 0f), new Vector3(0.4f, 0.9f, 0.25f), look.Trousers);
        bodyDouble.AddComponent<DeactiveDelay>().LifeTime = DollTime;
        bodyDouble.SetActive(false);
        var effect = DeathEffect(root);

        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 70f;
        // With gravity off and every axis frozen, physics neither drops, pushes nor turns the
        // walker, so its movement has to come from the mover or the agent.
        body.Constraints = RigidbodyConstraints.FreezeAll;
        // Centred at half the look's height, so the box stands on the ground. The sphere below
        // starts disabled, which leaves this box as the only shape at work on a new walker.
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.7f, look.Height, 0.6f);
        box.Center = new Vector3(0f, look.Height / 2f, 0f);
        var sphere = root.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.7f;
        sphere.Center = new Vector3(0f, look.Height / 2f, 0f);
        sphere.Enabled = false;
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 3.2f;
        agent.StoppingDistance = 1.5f;
        // Starts disabled to leave the root to the mover below; with both running, two components
        // would steer the same transform.
        agent.Enabled = false;

        var mover = root.AddComponent<CharacterNavigationController>();
        // The factors 0.1 and 10 cancel out, so the speed is 1.3 plus whatever the height has over
        // 1.6: a look 1.8 tall walks at 1.5.
        mover.MovementSpeed = 1.3f + 0.1f * (look.Height - 1.6f) * 10f;
        mover.StartingSpeed = 0.5f;
        mover.RotationSpeed = 240f;
        mover.StopDistance = 0.6f;
        mover.StopToMaxSpeedAccelaerationDelay = 20;
        root.AddComponent<WayPointNavigator>().Direction = direction;
        root.AddComponent<CharacterHitDetector>().AI = ai;
        var health = root.AddComponent<CivilianHealth>();
        health.Health = WalkerHealth;
        health.CharacterRenderer = figure;
        health.DeathDoll = doll;
        health.BodyDouble = bodyDouble;
        health.ParticleEffect = effect;
        health.IsFemale = look.Female;
        health.Intelligence = ai;
        var animator = WalkerAnimator(root);
        var pose = root.AddComponent<PedestrianPose>();
        pose.Body = model.Transform;
        pose.Animator = animator;
        pose.Mover = mover;
        if (hostile) root.AddComponent<HostileChase>().Intelligence = ai;
        root.AddComponent<Resetter>();
    }

    private static void BuildParkWalker(SceneObject root, HumanLook look)
    {
        root.Tag = "Civilian";
        var model = Blocks.Group(root, "Model");
        model.AddComponent<FigureRenderer>().Look = look;
        var ragdoll = Lying(root, "RagDoll", look);
        ragdoll.AddComponent<RagDollResetter>();

        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 70f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = look.Height;
        capsule.Center = new Vector3(0f, look.Height / 2f, 0f);
        // Reaches from 0.2 to 2 in front of the root (1.1 less and plus 0.9) and from the ground
        // up to 1.8, so it does not cover anyone behind the walker.
        var ahead = root.AddComponent<SphereCollider>();
        ahead.IsTrigger = true;
        ahead.Radius = 0.9f;
        ahead.Center = new Vector3(0f, 0.9f, 1.1f);

        // A separate trigger body around the solid capsule: radius 0.45 against 0.3, so it meets
        // things 0.15 earlier. Its centre is raised by 0.1 to keep the lower end off the ground.
        // BodyContact joins it last, since its Owner must exist first.
        var touch = Blocks.Group(root, "Touch");
        var touchBody = touch.AddComponent<Rigidbody>();
        touchBody.IsKinematic = true;
        touchBody.UseGravity = false;
        var touchShape = touch.AddComponent<CapsuleCollider>();
        touchShape.IsTrigger = true;
        touchShape.Radius = 0.45f;
        touchShape.Height = look.Height;
        touchShape.Center = new Vector3(0f, look.Height / 2f + 0.1f, 0f);

        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 1.2f;
        agent.AngularSpeed = 240f;
        agent.StoppingDistance = 0.3f;
        root.AddComponent<WayPointNavigator>().HumanNavigator = true;
        var ai = root.AddComponent<CivilianAI>();
        ai.StopDistance = 1f;
        ai.WakeUpTime = 3f;
        ai.CharacterModel = model;
        ai.RagDoll = ragdoll;
        var animator = root.AddComponent<Animator>();
        animator.AddState(Walk, 1f, loop: true).AddState(Idle, 1f, loop: true);
        animator.AddParameter(Walk, AnimatorParameterType.Trigger).AddParameter(Idle, AnimatorParameterType.Trigger);
        animator.AddTransition(Walk, Idle, AnimatorCondition.Trigger(Idle));
        animator.AddTransition(Idle, Walk, AnimatorCondition.Trigger(Walk));
        ai.AnimationController = animator;
        touch.AddComponent<BodyContact>().Owner = ai;
    }

    /// <summary>The fall states last the 120 frames of a hit reaction; a fall ends in the walk the hit asked for.</summary>
    private static Animator WalkerAnimator(SceneObject root)
    {
        var animator = root.AddComponent<Animator>();
        animator.AddState(Walk, 1f, loop: true).AddState(Idle, 1f, loop: true).AddState(FallFront, 2f).AddState(FallBack, 2f)
            .AddState(AggressiveMode, 1f, loop: true).AddState(Kicked, 1f);
        foreach (var trigger in new[] { Idle, Walk, Kicked, AggressiveMode, FallFront, FallBack }) animator.AddParameter(trigger, AnimatorParameterType.Trigger);
        animator.AddParameter(Shooting, AnimatorParameterType.Bool);
        // Falls, kicks and aggression can break in on any state, while Walk and Idle only swap
        // with each other. AggressiveMode loops and has no direct way back to Walk or Idle; a fall
        // or a kick leads out of it.
        animator.AddTransitionFromAny(FallFront, AnimatorCondition.Trigger(FallFront));
        animator.AddTransitionFromAny(FallBack, AnimatorCondition.Trigger(FallBack));
        animator.AddTransitionFromAny(AggressiveMode, AnimatorCondition.Trigger(AggressiveMode));
        animator.AddTransitionFromAny(Kicked, AnimatorCondition.Trigger(Kicked));
        animator.AddTransition(Walk, Idle, AnimatorCondition.Trigger(Idle));
        animator.AddTransition(Idle, Walk, AnimatorCondition.Trigger(Walk));
        foreach (var fall in new[] { FallFront, FallBack, Kicked })
        {
            animator.AddTransition(fall, Walk, 1f, AnimatorCondition.Trigger(Walk));
            animator.AddTransition(fall, Idle, 1f, AnimatorCondition.Trigger(Idle));
            // Has no condition, so a fall or kick still ends in Walk when neither trigger was set.
            animator.AddTransition(fall, Walk, 1f);
        }
        return animator;
    }

    /// <summary>
    /// Makes a hidden figure lying flat. The quarter turn about X lays the upright axis along Z,
    /// and the shift of half the height centres the body on the root: a look 1.8 tall reaches from
    /// -0.9 at the feet to 0.9 at the head. Callers add their behaviours to the outer object, which
    /// is not rotated itself.
    /// </summary>
    private static SceneObject Lying(SceneObject root, string name, HumanLook look)
    {
        var doll = Blocks.Group(root, name, new Vector3(0f, 0.2f, 0f));
        var lying = Blocks.Group(doll, "Figure", new Vector3(0f, 0f, -look.Height / 2f));
        lying.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        lying.AddComponent<FigureRenderer>().Look = look;
        doll.SetActive(false);
        return doll;
    }

    /// <summary>
    /// Gives each piece of the body double its own body and no joint, so torso and legs can tumble
    /// apart. Each piece has its own RagDollResetter, while one DeactiveDelay on their parent hides
    /// both.
    /// </summary>
    private static void Part(SceneObject parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var part = Blocks.Visual(parent, name, at, size, color);
        part.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = part.AddComponent<Rigidbody>();
        body.Mass = 40f;
        part.AddComponent<RagDollResetter>();
    }

    /// <summary>A red puff where the pedestrian fell, with a cash bundle to pick up.</summary>
    private static SceneObject DeathEffect(SceneObject root)
    {
        var effect = Blocks.Group(root, "Death Effect", new Vector3(0f, 0.8f, 0f));
        effect.AddComponent<ParticleEmitter>().Puff = ParticlePuff.Sparks with
        {
            StartColor = new Color(0.75f, 0.05f, 0.05f),
            EndColor = new Color(0.4f, 0.02f, 0.02f),
            Emissive = false,
        };
        // A child of the effect, so the cash is shown and hidden with the puff. It lies at 0.8 -
        // 0.6 = 0.2 above the root, and its zone, 1.5 high and centred at 0.75, spans 0.2 to 1.7.
        var cash = Blocks.Group(effect, "Cash", new Vector3(0.6f, -0.6f, 0f));
        Blocks.Visual(cash, "Bundle", new Vector3(0f, 0.12f, 0f), new Vector3(0.4f, 0.2f, 0.25f), new Color(0.25f, 0.6f, 0.3f));
        var zone = cash.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(1.2f, 1.5f, 1.2f);
        zone.Center = new Vector3(0f, 0.75f, 0f);
        cash.AddComponent<HealthPickup>();
        effect.SetActive(false);
        return effect;
    }
}
