using Jitter2;

namespace Vaultline.Engine;

/// <summary>
/// The physics world of a launch, behind our own bodies, colliders, joints and queries. Colliders, bodies and joints
/// enlist when enabled and withdraw when disabled, deactivated or destroyed; enlisted ones join at the next
/// <see cref="Flush"/>, which every fixed step, query and motor move runs first. A fixed step, after the behaviours'
/// fixed updates: flush; read teleports and moved statics from the transforms; build or mend joints; apply each body's
/// forces, moves and gravity; step the world; write the bodies' poses back; find this step's solid contacts and trigger
/// overlaps and deliver their enter, stay and exit calls, collisions first. A failure is logged and the game goes on.
/// A scene unload drops the contact pairs without calls (the scene's objects then withdraw one by one as they are
/// destroyed); a launch starts a fresh world.
/// </summary>
internal sealed partial class PhysicsSystem : IEngineSystem
{
    public static readonly PhysicsSystem Instance = new();

    private readonly TriggerScanner triggerScanner = new();
    private readonly SolidContactReader solidReader = new();
    private World world;
    private int nextId;
    private System.Numerics.Vector3 lastGravity;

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

    /// <summary>Contact deliveries so far; a pool reuses a copy only once the exits of its contacts are out.</summary>
    internal long ContactRounds { get; private set; }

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
        lastGravity = Physics.Gravity;
        LayerMask.ResetForLaunch();
    }

    public void FixedStep(float dt)
    {
        try { Step(dt); }
        catch (Exception e) { Log.Exception(e, "Physics step"); }
    }

    private void Step(float dt)
    {
        Flush();
        SyncTransforms();
        SyncJoints();
        var gravity = Physics.Gravity;
        bool gravityChanged = gravity != lastGravity;
        lastGravity = gravity;
        for (int i = 0; i < bodies.Count; i++) bodies[i].BeforeStep(dt, gravity, gravityChanged);
        if (NeedsStep()) world.Step(dt, false);
        for (int i = 0; i < bodies.Count; i++) bodies[i].AfterStep();
        RecordBodyStamps();
        DeliverContacts();
    }

    /// <summary>
    /// The solver scans its whole pair table every step, so a world without rigidbodies whose proxies do not overlap
    /// is not stepped: such a step would change nothing, since colliders without a rigidbody (static ones and
    /// character motors) are placed from their transforms, never moved by the solver. A collider moved since brings its
    /// pairs at once (moves update the tree when they are made), so the next step runs; contacts still settle. A world
    /// with rigidbodies is always stepped, since their moves, forces and waking are the solver's to apply.
    /// </summary>
    private bool NeedsStep() => bodies.Count > 0 || world.DynamicTree.HashSetInfo.Item2 > 0;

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
        Solids.Dispatch();
        Triggers.Dispatch();
        ContactRounds++;
    }

    /// <summary>
    /// A world without gravity of its own: bodies get theirs in <see cref="Rigidbody.BeforeStep"/>. Its tree keeps no
    /// pair of two static shapes (a wall touching a floor): the solver never makes a contact between them, trigger
    /// overlaps are found by <see cref="TriggerScanner"/> from the tree itself, and such pairs would keep a settled
    /// world stepping (see <see cref="NeedsStep"/>).
    /// </summary>
    private World CreateWorld()
    {
        var created = new World { BroadPhaseFilter = new CollisionFilter(Rules), Gravity = Jitter2.LinearMath.JVector.Zero };
        var pairs = created.DynamicTree.Filter;
        created.DynamicTree.Filter = (a, b) => pairs(a, b) && !BothStatic(a, b);
        return created;
    }

    private static bool BothStatic(Jitter2.Collision.IDynamicTreeProxy a, Jitter2.Collision.IDynamicTreeProxy b) =>
        a is Jitter2.Collision.Shapes.RigidBodyShape { RigidBody.MotionType: Jitter2.Dynamics.MotionType.Static }
        && b is Jitter2.Collision.Shapes.RigidBodyShape { RigidBody.MotionType: Jitter2.Dynamics.MotionType.Static };

    internal int NextId() => ++nextId;
}
