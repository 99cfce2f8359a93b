/*
 * Runs a looping clip together with a regular stream of one-shots and checks that the audio system
 * settles into a steady state. A warm-up second comes first; after it, frames must allocate
 * nothing, the one-shot record count must stay put, and voice ids must remain stable and ordered.
 */
using Vaultline.Engine.Tests.Support;
namespace Vaultline.Engine.Tests.Audio;

public class AudioVoiceTests
{
    /// <summary>Fires a short one-shot every twelfth frame, as footsteps or coins would.</summary>
    private sealed class Stepper : Behaviour
    {
        public static readonly AudioClip Tick = ClipSynth.Noise("tick", 0.1f, highPassHz: 3000f);
        private int frames;

        public override void Update()
        {
            // The tick lasts 0.1 s, or 6 frames, so each one is over before the next starts 12
            // frames later.
            if (++frames % 12 == 0) GetComponent<AudioSource>()!.PlayOneShot(Tick);
        }
    }

    [Fact]
    public void Voices_keep_their_ids_and_steady_traffic_neither_allocates_nor_grows()
    {
        var (host, source) = AudioRig.Launch(s =>
        {
            s.Loop = true;
            s.SceneObject.AddComponent<Stepper>();
        });
        using var _ = host;
        host.Step(60);
        var voices = new List<AudioVoice>(16);
        AudioSystem.Instance.CollectVoices(voices);
        long main = voices[0].VoiceId;
        // Read after the warm-up has already played several ticks, so any later growth means that
        // records aren't being reused.
        int records = AudioSystem.Instance.OneShotRecords;
        bool mainKept = true, shotsInOrder = true;
        long lastShot = 0;
        void Frame()
        {
            host.Runtime.Frame(1 / 60.0);
            voices.Clear();
            AudioSystem.Instance.CollectVoices(voices);
            // Relies on the main clip coming first in the collected list, with the one-shots after
            // it.
            mainKept &= voices[0].VoiceId == main;
            for (int i = 1; i < voices.Count; i++) shotsInOrder &= voices[i].VoiceId >= lastShot;
            if (voices.Count > 1) lastShot = voices[^1].VoiceId;
        }
        Assert.Equal(0, Allocations.Quietest(Frame, 50, windows: 3));
        Assert.True(mainKept && shotsInOrder);
        Assert.Equal(records, AudioSystem.Instance.OneShotRecords);
        // Ids well past the main one prove that shots were really fired, without which the order
        // check would pass on nothing.
        Assert.True(lastShot > main + 10);
        Assert.True(source.IsPlaying);
    }
}
