/*
 * Runs the chosen benchmarks in turn and prints their rows as one table. An unknown name ends the
 * program with code 2 before anything runs; otherwise the code is 1 if a benchmark threw and 0 if
 * none did. Progress and errors go to standard error, apart from the table.
 */
using System.Diagnostics;
using Vaultline.Bench;

var all = BenchmarkDiscovery.All();
var unknown = new List<string>();
var chosen = BenchmarkDiscovery.Select(all, args, unknown);
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"Unknown benchmark(s): {string.Join(", ", unknown)}");
    Console.Error.WriteLine($"Available: {string.Join(", ", all.Select(b => b.Name))}");
    return 2;
}

var table = new ResultTable();
var clock = Stopwatch.StartNew();
int failures = 0;
foreach (var benchmark in chosen)
{
    Console.Error.WriteLine($"running {benchmark.Name}...");
    try
    {
        foreach (var result in benchmark.Run()) table.Add(benchmark.Name, result);
    }
    catch (Exception e)
    {
        failures++;
        Console.Error.WriteLine($"{benchmark.Name} failed: {e}");
    }
}
table.Print(Console.Out);
Console.WriteLine($"{chosen.Count} benchmark(s) in {clock.Elapsed.TotalSeconds:F1} s");
return failures == 0 ? 0 : 1;
