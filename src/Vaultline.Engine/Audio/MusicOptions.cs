namespace Vaultline.Engine;

/// <summary>What <see cref="ClipSynth.Music"/> composes: the seed picks the progression, the patterns and the tune.</summary>
public sealed record MusicOptions
{
    public int Seed { get; init; } = 1;
    /// <summary>Bars of four beats, 1 to 32.</summary>
    public int Bars { get; init; } = 8;
    /// <summary>Beats a minute, 40 to 240.</summary>
    public float Tempo { get; init; } = 112f;
    /// <summary>The MIDI number of the key's tonic around which chords are voiced (57 is the A below middle C).</summary>
    public int Root { get; init; } = 57;
    public bool Minor { get; init; } = true;
    public bool Drums { get; init; } = true;
    public Waveform Lead { get; init; } = Waveform.Square;
    /// <summary>The peak level of the finished piece.</summary>
    public float Volume { get; init; } = 0.7f;
}
