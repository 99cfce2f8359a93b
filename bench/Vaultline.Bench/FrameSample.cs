namespace Vaultline.Bench;

/// <summary>What <see cref="FrameSampler"/> measured: the median time of one call over the runs and the bytes one call allocated on average.</summary>
public readonly record struct FrameSample(double MedianMicroseconds, double BytesPerFrame);
