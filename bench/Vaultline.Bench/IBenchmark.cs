namespace Vaultline.Bench;

/// <summary>
/// One benchmark of the bench. The program finds every non-abstract implementation by reflection, creates it with its
/// parameterless constructor and calls <see cref="Run"/> once; a benchmark warms up, measures and cleans up inside
/// <see cref="Run"/> (quitting any launch it started) and yields the measures it took, in the order they are printed.
/// </summary>
public interface IBenchmark
{
    /// <summary>The name printed in the table and accepted on the command line.</summary>
    string Name { get; }

    IEnumerable<BenchResult> Run();
}
