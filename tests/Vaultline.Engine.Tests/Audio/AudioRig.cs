/*
 * Builds the one-speaker scene that the audio tests run in, and lists the voices the AudioSystem
 * singleton reports at that moment.
 */
using Vaultline.Engine.Hosting;

namespace Vaultline.Engine.Tests.Audio;

/// <summary>A scene with one speaker playing a one-second tone (it plays on awake unless the setup says otherwise).</summary>
internal static class AudioRig
{
    public static readonly AudioClip Second = ClipSynth.Tone("second", Waveform.Sine, 440f, 1f);
    public static readonly AudioClip Half = ClipSynth.Noise("half", 0.5f);

    /// <summary>
    /// The setup callback runs after the clip is assigned, so it may replace the clip or turn off
    /// play on awake. The source is captured inside the scene builder, which must have run by the
    /// time the launch returns.
    /// </summary>
    public static (TestHost Host, AudioSource Source) Launch(Action<AudioSource>? setup = null, Action? more = null)
    {
        AudioSource? made = null;
        var host = TestHost.Launch(new SceneCatalog().Add("Test", _ =>
        {
            made = new SceneObject("Speaker").AddComponent<AudioSource>();
            made.Clip = Second;
            setup?.Invoke(made);
            more?.Invoke();
        }));
        return (host, made!);
    }

    public static List<AudioVoice> Voices()
    {
        var voices = new List<AudioVoice>();
        AudioSystem.Instance.CollectVoices(voices);
        return voices;
    }
}
