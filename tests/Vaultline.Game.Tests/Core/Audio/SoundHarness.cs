using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Core.Audio;

namespace Vaultline.Game.Tests.Core.Audio;

/// <summary>The real game launched to its first frame, with the sound service it starts and a few readings of its sources.</summary>
public sealed class SoundHarness : IDisposable
{
    public SoundHarness()
    {
        Host = GameHost.Launch();
        Host.Step();
        Sound = SoundManager.instance!;
    }

    public TestHost Host { get; }
    public SoundManager Sound { get; }
    public AudioSource Bgm0 => Sound.audioSourcesBGM[0];
    public AudioSource Bgm1 => Sound.audioSourcesBGM[1];

    /// <summary>One-shots now sounding on the effect sources.</summary>
    public int EffectShots
    {
        get
        {
            int shots = 0;
            foreach (var source in Sound.audioSourcesSFX) shots += source.PlayingOneShots;
            return shots;
        }
    }

    public static AudioClip Clip(float seconds) => ClipSynth.Tone("test-" + seconds, Waveform.Sine, 440f, seconds);

    public void Dispose() => Host.Dispose();
}
