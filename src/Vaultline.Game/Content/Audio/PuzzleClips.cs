using Vaultline.Engine;

namespace Vaultline.Game.Content.Audio;

/// <summary>The lock puzzles' sounds, made once per process on first use: the dial's tick, click and spin, a key beep, the pin's clink, success and a buzz for wrong.</summary>
public static class PuzzleClips
{
    private static readonly Lazy<AudioClip> tick = new(() => ClipSynth.Noise("Dial Tick", 0.03f, 0.35f, highPassHz: 2500f, seed: 21));
    private static readonly Lazy<AudioClip> found = new(() => ClipSynth.Tone("Dial Click", Waveform.Square, 1800f, 0.06f, 0.35f));
    private static readonly Lazy<AudioClip> spin = new(() => ClipSynth.Sweep("Dial Spin", Waveform.Triangle, 500f, 260f, 0.4f, 0.3f));
    private static readonly Lazy<AudioClip> success = new(() => ClipSynth.Melody("Lock Open", Waveform.Triangle, "C5:0.5 E5:0.5 G5:0.5 C6:1", 240f, 0.4f));
    private static readonly Lazy<AudioClip> wrong = new(() => ClipSynth.Tone("Lock Wrong", Waveform.Saw, 140f, 0.25f, 0.35f));
    private static readonly Lazy<AudioClip> key = new(() => ClipSynth.Tone("Key Beep", Waveform.Sine, 1200f, 0.08f, 0.3f));
    private static readonly Lazy<AudioClip> pin = new(() => ClipSynth.Tone("Pin Set", Waveform.Triangle, 2400f, 0.07f, 0.35f));

    public static AudioClip Tick => tick.Value;
    public static AudioClip Found => found.Value;
    public static AudioClip Spin => spin.Value;
    public static AudioClip Success => success.Value;
    public static AudioClip Wrong => wrong.Value;
    public static AudioClip Key => key.Value;
    public static AudioClip Pin => pin.Value;
}
