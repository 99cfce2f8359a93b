using System.Diagnostics;
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Bench;

/// <summary>
/// The physics world at city scale: 1,000 static colliders (a grid of blocks, posts and kerbs on one ground), 50
/// dynamic bodies resting in a pile (so contacts are steady) and 150 kinematic movers shuttling back and forth by
/// <see cref="Rigidbody.MovePosition"/> every fixed step. Measures one frame holding exactly one fixed step and its
/// allocation (steady contacts, moves and write-backs must allocate nothing), then ray casts per second over the same
/// world and their allocation. A second launch runs a character motor down a lane of 300 trigger coins, so that
/// motor sweeps and a steady churn of trigger enters and exits are measured too. Each launch warms up, measures and
/// quits.
/// </summary>
public sealed class PhysicsBench : IBenchmark
{
    private const int StaticColliders = 1_000;
    private const int DynamicBodies = 50;
    private const int KinematicMovers = 150;
    private const int Rays = 20_000;
    private const int Coins = 300;

    public string Name => "physics";

    public IEnumerable<BenchResult> Run()
    {
        var results = new List<BenchResult>();
        using (var launch = new Launch(BuildCity))
        {
            for (int i = 0; i < 150; i++) launch.Frame();
            var step = new FrameSampler().Measure(launch.Frame);
            launch.ThrowOnExceptions();
            var (raysPerSecond, bytesPerRay, hitShare) = CastRays();
            results.Add(new($"fixed step, {DynamicBodies} dynamic, {KinematicMovers} kinematic, {StaticColliders:N0} static", step.MedianMicroseconds, "µs/step"));
            results.Add(new("allocated per step, steady state", step.BytesPerFrame, "B/step", "0"));
            results.Add(new("ray casts", raysPerSecond, "rays/s"));
            results.Add(new("ray casts that hit", hitShare * 100, "%"));
            results.Add(new("allocated per ray cast", bytesPerRay, "B/ray", "0"));
        }
        using (var launch = new Launch(BuildLane))
        {
            var lane = new FrameSampler().Measure(launch.Frame);
            launch.ThrowOnExceptions();
            if (Coin.Entered == 0) throw new InvalidOperationException("The runner passed no coin.");
            results.Add(new($"runner through {Coins} trigger coins, per fixed step", lane.MedianMicroseconds, "µs/step"));
            results.Add(new("allocated per step, trigger enters and exits", lane.BytesPerFrame, "B/step", "0"));
        }
        return results;
    }

    /// <summary>Casts the same fixed set of rays (down onto the blocks and across the grid) several times; the best run counts.</summary>
    private static (double PerSecond, double BytesPerRay, double HitShare) CastRays()
    {
        var origins = new Vector3[Rays];
        var directions = new Vector3[Rays];
        var random = new Random(7);
        for (int i = 0; i < Rays; i++)
        {
            origins[i] = new Vector3(random.NextSingle() * 200f - 100f, 1f + random.NextSingle() * 20f, random.NextSingle() * 200f - 100f);
            directions[i] = i % 2 == 0 ? -Vector3.UnitY : Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, -0.1f, random.NextSingle() - 0.5f));
        }
        int hits = 0;
        for (int i = 0; i < Rays; i++) if (Physics.Raycast(origins[i], directions[i], out _, 60f)) hits++;
        double best = double.MaxValue;
        long allocated = 0;
        for (int run = 0; run < 5; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < Rays; i++) Physics.Raycast(origins[i], directions[i], out _, 60f);
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalSeconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return (Rays / best, (double)allocated / (5.0 * Rays), (double)hits / Rays);
    }

    /// <summary>A lane of trigger coins a metre apart and a character motor running down it at 10 m/s, sent back to the start at its end.</summary>
    private static void BuildLane()
    {
        Coin.Entered = 0;
        Box("Ground", new Vector3(0, -0.5f, 150), new Vector3(10, 1, 320));
        for (int i = 0; i < Coins; i++)
        {
            var coin = Box("Coin", new Vector3(0, 1, 2 + i), new Vector3(0.5f, 0.5f, 0.1f));
            coin.IsTrigger = true;
            coin.SceneObject.AddComponent<Coin>();
        }
        var runner = new SceneObject("Runner");
        runner.AddComponent<CharacterMotor>().Center = new Vector3(0, 1, 0);
        runner.AddComponent<LaneRunner>();
    }

    private static void BuildCity()
    {
        Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(220, 1, 220));
        for (int i = 0; i < StaticColliders - 1; i++)
        {
            int x = i % 32, z = i / 32;
            var position = new Vector3(-96f + x * 6f, 0f, -96f + z * 6f);
            switch (i % 3)
            {
                case 0: Box("Block", position + new Vector3(0, 4, 0), new Vector3(4, 8, 4)); break;
                case 1: Box("Kerb", position + new Vector3(0, 0.1f, 0), new Vector3(5, 0.2f, 0.4f)); break;
                default:
                    var post = new SceneObject("Post");
                    post.Transform.Position = position + new Vector3(0, 1.5f, 0);
                    var capsule = post.AddComponent<CapsuleCollider>();
                    capsule.Radius = 0.15f;
                    capsule.Height = 3f;
                    break;
            }
        }
        for (int i = 0; i < DynamicBodies; i++)
        {
            var crate = Box("Crate", new Vector3(100f + (i % 5) * 1.05f, 0.5f + (i / 25) * 1.02f, 100f + (i / 5 % 5) * 1.05f), Vector3.One);
            crate.SceneObject.AddComponent<Rigidbody>().Mass = 10f;
        }
        for (int i = 0; i < KinematicMovers; i++)
        {
            var mover = Box("Car", new Vector3(-93f + (i % 15) * 12f, 0.8f, -93f + (i / 15) * 18f), new Vector3(1.8f, 1.4f, 4f));
            mover.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
            mover.SceneObject.AddComponent<Shuttle>().Phase = i * 0.37f;
        }
    }

    private static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A launch whose only scene the builder makes, stepped one fixed step per frame, quit on dispose with its data folder.</summary>
    private sealed class Launch : IDisposable
    {
        private readonly string dataDirectory = Directory.CreateTempSubdirectory("vaultline-bench-").FullName;
        private readonly EngineRuntime runtime;

        public Launch(Action build) => runtime = EngineRuntime.Launch(new LaunchOptions
        {
            Catalog = new SceneCatalog().Add("Physics", _ => build()),
            DataDirectory = dataDirectory,
            LogToStderr = false,
            SimulatedClockStart = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local),
        });

        public void Frame() => runtime.Frame(Time.FixedStep);

        public void ThrowOnExceptions()
        {
            if (runtime.Exceptions.Count > 0) throw new InvalidOperationException("Game code threw: " + runtime.Exceptions[0]);
        }

        public void Dispose()
        {
            runtime.Quit();
            try { Directory.Delete(dataDirectory, true); }
            catch (IOException) { }
        }
    }

    /// <summary>Counts the runner's passes, as a pickup would.</summary>
    private sealed class Coin : Behaviour
    {
        public static int Entered;

        public override void OnTriggerEnter(Collider other) => Entered++;
    }

    /// <summary>Runs its motor down the lane every frame and back to the start at the end of it.</summary>
    private sealed class LaneRunner : Behaviour
    {
        private CharacterMotor motor = null!;

        public override void Start() => motor = GetComponent<CharacterMotor>()!;

        public override void Update()
        {
            motor.SimpleMove(new Vector3(0, 0, 10));
            if (Transform.Position.Z > Coins + 4) Transform.Position = Vector3.Zero;
        }
    }

    /// <summary>Drives its kinematic body 2 m either side of where it started, as traffic does, by a move every fixed step.</summary>
    private sealed class Shuttle : Behaviour
    {
        public float Phase;
        private Rigidbody body = null!;
        private Vector3 origin;

        public override void Start()
        {
            body = GetComponent<Rigidbody>()!;
            origin = Transform.Position;
        }

        public override void FixedUpdate()
        {
            float along = 2f * MathF.Sin((float)Time.FixedElapsed + Phase);
            body.MovePosition(origin + new Vector3(along, 0, 0));
        }
    }
}
