using Jitter2;

namespace Vaultline.Engine;

/// <summary>
/// The physics world of a launch, behind our own bodies, colliders, joints and queries. Colliders, bodies and joints
/// enlist when enabled and withdraw when disabled, deactivated or destroyed; enlisted ones join at the next
/// <see cref="Flush"/>, which every fixed step, query and motor move runs first. A fixed step, after the behaviours'
/// fixed updates: flush; read teleports and moved statics from the transforms; build or mend joints; apply each body's
/// forces and moves; step the world; write the bodies' poses back; find this step's trigger overlaps and solid contacts
/// and deliver their enter, stay and exit calls. A scene unload drops the contact pairs without calls (the scene's
/// objects then withdraw one by one as they are destroyed); a launch starts a fresh world.
/// </summary>
internal sealed partial class PhysicsSystem : IEngineSystem
{
    public static readonly PhysicsSystem Instance = new();

    private readonly TriggerScanner triggerScanner = new();
    private readonly SolidContactReader solidReader = new();
    private World world;
    private int nextId;

    private PhysicsSystem()
    {
        Logger.Listener = static (level, message) =>
        {
            if (level == Logger.LogLevel.Error) Log.Error("Physics: " + message);
            else if (level == Logger.LogLevel.Warning) Log.Warning("Physics: " + message);
        };
        world = CreateWorld();
        Queries = new PhysicsQueries(this);
        Motors = new MotorSolver(this);
    }

    internal World World => world;
    internal CollisionRules Rules { get; } = new();
    internal ContactTracker Triggers { get; } = new(isTrigger: true);
    internal ContactTracker Solids { get; } = new(isTrigger: false);
    internal PhysicsQueries Queries { get; }
    internal MotorSolver Motors { get; }

    public void ResetForLaunch()
    {
        world.Dispose();
        world = CreateWorld();
        colliders.Clear();
        bodies.Clear();
        joints.Clear();
        queuedColliders.Clear();
        queuedBodies.Clear();
        byShape.Clear();
        Rules.Clear();
        Triggers.Clear();
        Solids.Clear();
        nextId = 0;
        Physics.ResetForLaunch();
        LayerMask.ResetForLaunch();
    }

    public void FixedStep(float dt)
    {
        Flush();
        SyncTransforms();
        SyncJoints();
        world.Gravity = JitterMath.ToJ(Physics.Gravity);
        for (int i = 0; i < bodies.Count; i++) bodies[i].BeforeStep(dt);
        try { world.Step(dt, false); }
        catch (Exception e) { Log.Exception(e, "Physics step"); }
        for (int i = 0; i < bodies.Count; i++) bodies[i].AfterStep();
        RecordBodyStamps();
        DeliverContacts();
    }

    public void SceneUnloading()
    {
        Triggers.Clear();
        Solids.Clear();
    }

    private void DeliverContacts()
    {
        Triggers.BeginStep();
        Solids.BeginStep();
        triggerScanner.Scan(this, colliders, Triggers);
        solidReader.Read(world, byShape, Solids);
        Triggers.Dispatch();
        Solids.Dispatch();
    }

    private World CreateWorld() => new() { BroadPhaseFilter = new CollisionFilter(Rules) };

    private int NextId() => ++nextId;
}
