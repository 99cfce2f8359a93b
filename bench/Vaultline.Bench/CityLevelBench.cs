using System.Diagnostics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Game.Scenes;

namespace Vaultline.Bench;

/// <summary>
/// The career city at work: level 1 of "GP" with its population grown to 40 traffic cars and 100 pedestrians, then to
/// 80 and 200, headless at 60 frames a second with the player standing at the start. For each size: the frame's
/// logic and physics (median µs), how many times faster than real time that runs, the bytes a steady frame allocates,
/// and ten minutes of game time in one go with walkers shot and cars switched off every 5 s, so that the spawners'
/// batches keep coming back (its wall time, the pending delayed calls before and after, which must stay flat, and the
/// members still alive). Each size gets a launch of its own, quit before the next.
/// </summary>
public sealed class CityLevelBench : IBenchmark
{
    private const int TenMinutes = 60 * 60 * 10;
    /// <summary>Frames between two rounds of losses: a few walkers shot and a car switched off, so that batches come back all the time.</summary>
    private const int Losses = 300;

    public string Name => "city-level";

    public IEnumerable<BenchResult> Run()
    {
        var results = new List<BenchResult>();
        Measure(results, 40, 100);
        Measure(results, 80, 200);
        return results;
    }

    private static void Measure(List<BenchResult> results, int cars, int pedestrians)
    {
        using var host = TestHost.Launch(GameScenes.Create(), GameLaunch.ResetLaunchState, CareerScene.Name);
        host.Step();
        Grow(cars, pedestrians);
        host.RunFor(8);
        string size = $"{cars} cars, {pedestrians} pedestrians";

        var sample = new FrameSampler { FramesPerRun = 300 }.Measure(() => host.Step());
        results.Add(new($"{size}: frame", sample.MedianMicroseconds, "µs/frame", "≤ 83"));
        results.Add(new($"{size}: real time", 1e6 / 60.0 / sample.MedianMicroseconds, "×", "≥ 200"));
        results.Add(new($"{size}: allocated per frame", sample.BytesPerFrame, "B", "0"));

        int afterFirst = -1;
        var walkers = SceneObject.FindAll<CivilianHealth>(true);
        var traffic = SceneObject.FindAll<TrafficCarBehavior>(true);
        long start = Stopwatch.GetTimestamp();
        for (int f = 0; f < TenMinutes; f += Losses)
        {
            host.Step(Losses);
            Thin(walkers, traffic, f / Losses);
            if (afterFirst < 0) afterFirst = host.Runtime.Invokes.PendingCount;
        }
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        results.Add(new($"{size}: 10 min of game time", seconds, "s"));
        results.Add(new($"{size}: delayed calls pending, after the first losses", afterFirst, ""));
        results.Add(new($"{size}: delayed calls pending, after the losses at 10 min", host.Runtime.Invokes.PendingCount, "", "flat"));
        results.Add(new($"{size}: members alive after 10 min", Alive(), ""));
    }

    /// <summary>One round of losses: every tenth walker (a different tenth each round) dies and one car in ten is switched off.</summary>
    private static void Thin(CivilianHealth[] walkers, TrafficCarBehavior[] cars, int round)
    {
        for (int w = round % 10; w < walkers.Length; w += 10)
            if (walkers[w].IsAlive() && walkers[w].SceneObject.ActiveInHierarchy) walkers[w].DealDamage(walkers[w].Health);
        for (int c = round % 10; c < cars.Length; c += 10)
            if (cars[c].IsAlive() && cars[c].SceneObject.ActiveInHierarchy) cars[c].ConvertToRobot();
    }

    /// <summary>Sizes the city's spawners while their first batches are still being made (a batch reads its size as it goes).</summary>
    private static void Grow(int cars, int pedestrians)
    {
        var spawners = SceneObject.FindAll<LifeSpawner>();
        var rings = new List<LifeSpawner>();
        var blocks = new List<LifeSpawner>();
        var parks = new List<LifeSpawner>();
        foreach (var s in spawners)
        {
            if (s.Name.StartsWith("Ring", StringComparison.Ordinal)) rings.Add(s);
            else if (s.Name.StartsWith("Park", StringComparison.Ordinal)) parks.Add(s);
            else blocks.Add(s);
        }
        Share(rings, cars, [0.45, 0.35, 0.2]);
        int inParks = Math.Min(parks.Count * 4, pedestrians / 5);
        Share(parks, inParks, null);
        Share(blocks, pedestrians - inParks, null);
    }

    private static void Share(List<LifeSpawner> spawners, int total, double[]? weights)
    {
        int given = 0;
        for (int i = 0; i < spawners.Count; i++)
        {
            int n = weights != null ? (int)Math.Round(total * weights[i]) : total / spawners.Count + (i < total % spawners.Count ? 1 : 0);
            if (i == spawners.Count - 1 && weights != null) n = total - given;
            spawners[i].NumberToSpawn = n;
            spawners[i].SceneObject.SetActive(true);
            given += n;
        }
    }

    private static int Alive()
    {
        int alive = 0;
        foreach (var s in SceneObject.FindAll<LifeSpawner>()) alive += s.SpawnerObject != null ? s.SpawnerObject.Transform.ChildCount : 0;
        return alive;
    }
}
