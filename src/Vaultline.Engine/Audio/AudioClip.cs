namespace Vaultline.Engine;

/// <summary>
/// A mono sound held as float samples in [-1, 1]. Clips are made in code (see <see cref="ClipSynth"/>), usually once
/// while a scene is built, and never change afterwards, so sources and the desktop host may share one clip freely and the
/// host may key its own decoded sound on the clip's reference.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <summary>Takes ownership of <paramref name="samples"/>; the caller must not change them afterwards.</summary>
    internal AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate > 0 ? sampleRate : ClipSynth.SampleRate;
    }

    /// <summary>A clip from samples made elsewhere; they are copied, and values outside [-1, 1] are clamped.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int sampleRate = ClipSynth.SampleRate)
    {
        var copy = samples.ToArray();
        for (int i = 0; i < copy.Length; i++) copy[i] = float.IsNaN(copy[i]) ? 0f : Math.Clamp(copy[i], -1f, 1f);
        return new AudioClip(name, copy, sampleRate);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount => samples.Length;
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Seconds of sound at pitch 1.</summary>
    public float Length => samples.Length / (float)SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
