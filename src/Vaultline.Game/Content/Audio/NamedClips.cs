using Vaultline.Engine;

namespace Vaultline.Game.Content.Audio;

/// <summary>The clips the game loads by name, registered with the engine at every launch: "door", the creak and thud of a door opening.</summary>
public static class NamedClips
{
    public const string Door = "door";

    private static readonly Lazy<AudioClip> DoorClip = new(() => ClipSynth.Sequence("door",
        ClipSynth.Sweep("door creak", Waveform.Saw, 220f, 340f, 0.35f, 0.18f),
        ClipSynth.Noise("door thud", 0.18f, 0.5f, lowPassHz: 400f, seed: 4)));

    static NamedClips() => ResetForLaunch();

    private static void ResetForLaunch() => AudioClips.Register(Door, () => DoorClip.Value);
}
