/*
 * Turns calls to the static NavMesh into benchmark rows. Run launches a host whose scene builds
 * the City layout, and the first part works on that mesh: BuildMilliseconds rebuilds it from the
 * same layout, the pair makers choose trips, and Measure hands them to FrameSampler one query per
 * call. AgentFrames then launches its own host and times whole engine steps. The random generators
 * have fixed seeds, so the same draws come up on each run.
 */
using System.Diagnostics;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;

namespace Vaultline.Bench;

/// <summary>
/// Navigation on a 200 x 200 m city of ten by ten blocks (14 m blocks, 6 m streets, parked cars, one 0.5 m grid): the
/// time to build the mesh, path queries per second for random street-to-street trips, for trips across the whole
/// city and for goals inside blocks (partial paths), the bytes a warmed-up query allocates, and the frame cost of 200
/// agents walking the streets (each sent to a new street point when it arrives). One launch holds the mesh for the
/// queries; the agents get a launch of their own; both are quit before <see cref="Run"/> returns.
/// </summary>
public sealed class NavigationBench : IBenchmark
{
    private const int Agents = 200;

    public string Name => "navigation";

    public IEnumerable<BenchResult> Run()
    {
        // Rows are gathered in a list instead of being yielded, so the first launch is disposed
        // before AgentFrames starts the second.
        var results = new List<BenchResult>();
        using (var host = TestHost.Launch(new SceneCatalog().Add("City", _ => NavMesh.Build(City()))))
        {
            results.Add(new("build 200 x 200 m city mesh", BuildMilliseconds(), "ms"));
            // Both random sets draw from this generator in turn, so changing the count or order of
            // the first also changes the trips of the second.
            var random = new Random(5);
            Measure(results, "street trips", StreetPairs(random, 512));
            Measure(results, "cross-city trips", CrossCityPairs());
            Measure(results, "goals inside blocks (partial)", BlockPairs(random, 512));
        }
        results.Add(AgentFrames());
        return results;
    }

    private static NavMeshLayout City()
    {
        var layout = new NavMeshLayout().AddRectangle(Vector3.Zero, 200f, 200f);
        for (int i = 0; i < 10; i++)
        {
            for (int j = 0; j < 10; j++)
            {
                // Centres run from -90 to 90 in steps of 20, so 14 m blocks leave 6 m between
                // them. Height 10 around y 5 stands them on the ground.
                var block = new Vector3(-90f + 20f * i, 5f, -90f + 20f * j);
                layout.AddObstacle(block, new Vector3(14f, 10f, 14f));
                // Offset 10 is the middle of the street towards the next block, and -4 lowers the
                // centre to y 1, so the 2 m high car stands on the ground. The last column is left
                // out because 90 + 10 is the edge of the rectangle.
                if ((i + j) % 2 == 0 && i < 9) layout.AddObstacle(block + new Vector3(10f, -4f, 3f), new Vector3(1.8f, 2f, 4.5f));
                if ((i + j) % 3 == 0 && j < 9) layout.AddObstacle(block + new Vector3(-4f, -4f, 10f), new Vector3(4.5f, 2f, 1.8f));
            }
        }
        return layout;
    }

    private static double BuildMilliseconds()
    {
        // Made before the clock starts, so the times cover NavMesh.Build alone.
        var layout = City();
        var times = new double[9];
        for (int i = 0; i < times.Length; i++)
        {
            long start = Stopwatch.GetTimestamp();
            NavMesh.Build(layout);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return FrameSampler.Median(times);
    }

    private static void Measure(List<BenchResult> results, string what, (Vector3 From, Vector3 To)[] pairs)
    {
        // One path object is reused by all the queries, so creating it does not count towards
        // their allocation.
        var path = new NavPath();
        int next = 0, answered = 0;
        // The 600 warm-up calls pass through all 512 random pairs at least once; the nine timed
        // runs of 256 calls then cover them four and a half times.
        var sample = new FrameSampler { FramesPerRun = 256, WarmUpFrames = 600 }.Measure(() =>
        {
            var (from, to) = pairs[next];
            next = (next + 1) % pairs.Length;
            if (NavMesh.CalculatePath(from, to, path)) answered++;
        });
        if (answered == 0) throw new InvalidOperationException($"No {what} query found a path");
        // A median of 50 µs per query, for example, gives 1e6 / 50 = 20,000 queries a second.
        results.Add(new($"{what}: queries", 1e6 / sample.MedianMicroseconds, "queries/s"));
        results.Add(new($"{what}: one query", sample.MedianMicroseconds, "µs"));
        results.Add(new($"{what}: allocated per query", sample.BytesPerFrame, "B", "0"));
    }

    private static Vector3 StreetPoint(Random random)
    {
        while (true)
        {
            // Draws x and z from -98 up to 98, 2 m inside the edge, and draws again until the mesh
            // yields a position; a mesh must therefore be built first.
            var p = new Vector3(random.NextSingle() * 196f - 98f, 0f, random.NextSingle() * 196f - 98f);
            if (NavMesh.SamplePosition(p, out var hit, 12f)) return hit;
        }
    }

    private static (Vector3, Vector3)[] StreetPairs(Random random, int count)
    {
        var pairs = new (Vector3, Vector3)[count];
        for (int i = 0; i < count; i++) pairs[i] = (StreetPoint(random), StreetPoint(random));
        return pairs;
    }

    private static (Vector3, Vector3)[] CrossCityPairs() =>
    [
        (new(-98f, 0f, -98f), new(98f, 0f, 98f)),
        (new(98f, 0f, -98f), new(-98f, 0f, 98f)),
        (new(-98f, 0f, 0f), new(98f, 0f, 0f)),
        (new(0f, 0f, 98f), new(0f, 0f, -98f)),
    ];

    private static (Vector3, Vector3)[] BlockPairs(Random random, int count)
    {
        var pairs = new (Vector3, Vector3)[count];
        // The goal repeats City's formula for block centres, so the two must change together.
        for (int i = 0; i < count; i++)
            pairs[i] = (StreetPoint(random), new Vector3(-90f + 20f * random.Next(10), 0f, -90f + 20f * random.Next(10)));
        return pairs;
    }

    private static BenchResult AgentFrames()
    {
        var agents = new NavAgent[Agents];
        // Four targets per agent: the first 200 are the starting destinations, and later arrivals
        // take the rest in order before wrapping to index 0.
        var targets = new Vector3[Agents * 4];
        using var host = TestHost.Launch(new SceneCatalog().Add("Streets", _ =>
        {
            NavMesh.Build(City());
            var random = new Random(9);
            for (int i = 0; i < targets.Length; i++) targets[i] = StreetPoint(random);
            for (int i = 0; i < Agents; i++)
            {
                var walker = new SceneObject("Walker " + i);
                walker.Transform.Position = StreetPoint(random);
                agents[i] = walker.AddComponent<NavAgent>();
                agents[i].Speed = 1.4f;
                agents[i].SetDestination(targets[i]);
            }
        }));
        int nextTarget = Agents;
        var sample = new FrameSampler().Measure(() =>
        {
            host.Step();
            foreach (var agent in agents)
            {
                // Agents still on their way keep their destination. Sending the others on happens
                // inside the timed call, so it is part of the frame cost.
                if (agent.RemainingDistance > 0.1f) continue;
                agent.SetDestination(targets[nextTarget]);
                nextTarget = (nextTarget + 1) % targets.Length;
            }
        });
        return new($"frame, {Agents} agents walking", sample.MedianMicroseconds, "µs/frame");
    }
}
