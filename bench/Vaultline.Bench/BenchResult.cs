namespace Vaultline.Bench;

/// <summary>One measure of a benchmark: what was measured, its value and unit, and the goal it answers to, if any.</summary>
public readonly record struct BenchResult(string Name, double Value, string Unit, string? Goal = null);
