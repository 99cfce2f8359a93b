namespace Vaultline.Bench;

/// <summary>Finds the benchmarks of this assembly by reflection and picks the ones a command line names.</summary>
internal static class BenchmarkDiscovery
{
    /// <summary>Every non-abstract <see cref="IBenchmark"/>, created once, ordered by name.</summary>
    public static List<IBenchmark> All()
    {
        var found = new List<IBenchmark>();
        foreach (var type in typeof(IBenchmark).Assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsInterface || !typeof(IBenchmark).IsAssignableFrom(type)) continue;
            found.Add((IBenchmark)Activator.CreateInstance(type)!);
        }
        found.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return found;
    }

    /// <summary>
    /// The benchmarks named (by <see cref="IBenchmark.Name"/> or class name, ignoring case), all of them when none is
    /// named; the names that match nothing go to <paramref name="unknown"/>.
    /// </summary>
    public static List<IBenchmark> Select(List<IBenchmark> all, IReadOnlyList<string> names, List<string> unknown)
    {
        if (names.Count == 0) return all;
        var chosen = new List<IBenchmark>();
        foreach (var name in names)
        {
            var match = all.Find(b => Matches(b, name));
            if (match == null) unknown.Add(name);
            else if (!chosen.Contains(match)) chosen.Add(match);
        }
        return chosen;
    }

    private static bool Matches(IBenchmark benchmark, string name) =>
        string.Equals(benchmark.Name, name, StringComparison.OrdinalIgnoreCase)
        || string.Equals(benchmark.GetType().Name, name, StringComparison.OrdinalIgnoreCase);
}
