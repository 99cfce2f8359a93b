using Vaultline.Engine;
using Vaultline.Game.Content.Audio;

namespace Vaultline.Game.Content.Runner;

/// <summary>
/// The clips of the runner's own sound player, by the names of the children that hold them: the gameplay music, the
/// siren, and short effects for swipes, coins, shakes, pickups, clicks, the revival and a new best. Synthesised once
/// per process on first use.
/// </summary>
public static class RunnerSoundClips
{
    private static readonly Lazy<(string Name, AudioClip Clip, bool Loop)[]> Clips = new(Make);

    public static IReadOnlyList<(string Name, AudioClip Clip, bool Loop)> All => Clips.Value;

    private static (string, AudioClip, bool)[] Make() =>
    [
        ("backgroud", GameSoundClips.Create().GamePlaySound!, true),
        ("police", ClipSynth.Sequence("police", ClipSynth.Sweep("siren-up", Waveform.Square, 660f, 990f, 0.45f, 0.18f, 0.02f, 0.05f),
            ClipSynth.Sweep("siren-down", Waveform.Square, 990f, 660f, 0.45f, 0.18f, 0.02f, 0.08f)), false),
        ("slide", ClipSynth.Noise("slide", 0.16f, 0.3f, highPassHz: 1800f, release: 0.1f, seed: 11), false),
        ("coin", ClipSynth.Sequence("coin", ClipSynth.Tone("coin-a", Waveform.Square, 988f, 0.06f, 0.25f),
            ClipSynth.Tone("coin-b", Waveform.Square, 1319f, 0.14f, 0.25f)), false),
        ("rung", ClipSynth.Noise("rung", 0.3f, 0.45f, lowPassHz: 300f, release: 0.2f, seed: 12), false),
        ("Getitem", ClipSynth.Sweep("Getitem", Waveform.Triangle, 520f, 1560f, 0.3f, 0.35f, 0.01f, 0.1f), false),
        ("Uiclick", ClipSynth.Sweep("Uiclick", Waveform.Triangle, 900f, 520f, 0.05f, 0.45f, 0.001f, 0.03f), false),
        ("PlayAgian", ClipSynth.Melody("PlayAgian", Waveform.Triangle, "C5 E5 G5 C6", 480f, 0.35f), false),
        ("newhighscore", ClipSynth.Melody("newhighscore", Waveform.Square, "G4 C5 E5 G5 E5 G5", 360f, 0.3f), false),
    ];
}
