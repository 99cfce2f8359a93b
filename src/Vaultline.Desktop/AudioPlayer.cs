using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Plays the audio model through the sound device, when there is one. Each clip is loaded once into a device sound
/// (kept for the whole run, keyed by the clip); each voice the model reports plays on its own alias of that sound,
/// started when its id first appears, stopped when the id is gone, and otherwise kept in step with the voice's volume,
/// pitch and pause. A looping voice starts again each time its sound runs out. Without a device
/// <see cref="TryOpen"/> gives null and the run is silent; the model keeps its state either way.
/// </summary>
internal sealed class AudioPlayer : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> clips = [];
    private readonly Dictionary<long, Playing> playing = [];
    private readonly List<AudioVoice> voices = new(64);
    private readonly List<long> ended = new(16);
    private int frame;

    private AudioPlayer() { }

    public static AudioPlayer? TryOpen()
    {
        if (!AudioDevice.MayExist())
        {
            Log.Info("No audio device: running silent");
            return null;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new AudioPlayer();
        Log.Info("No audio device: running silent");
        return null;
    }

    /// <summary>Brings the device's sounds in line with the voices the model reports for this frame.</summary>
    public void Sync()
    {
        frame++;
        voices.Clear();
        AudioSystem.Instance.CollectVoices(voices);
        for (int i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (!playing.TryGetValue(voice.VoiceId, out var p))
            {
                p = new Playing(Raylib.LoadSoundAlias(SoundOf(voice.Clip)));
                Raylib.PlaySound(p.Sound);
            }
            Follow(ref p, voice);
            p.SeenFrame = frame;
            playing[voice.VoiceId] = p;
        }

        ended.Clear();
        foreach (var (id, p) in playing)
            if (p.SeenFrame != frame) ended.Add(id);
        foreach (var id in ended)
        {
            var sound = playing[id].Sound;
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
            playing.Remove(id);
        }
    }

    private static void Follow(ref Playing p, in AudioVoice voice)
    {
        if (p.Volume != voice.Volume) Raylib.SetSoundVolume(p.Sound, p.Volume = voice.Volume);
        if (p.Pitch != voice.Pitch) Raylib.SetSoundPitch(p.Sound, p.Pitch = voice.Pitch);
        if (voice.Paused != p.Paused)
        {
            p.Paused = voice.Paused;
            if (p.Paused) Raylib.PauseSound(p.Sound);
            else Raylib.ResumeSound(p.Sound);
        }
        if (voice.Loop && !p.Paused && !Raylib.IsSoundPlaying(p.Sound)) Raylib.PlaySound(p.Sound);
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        clips[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (var p in playing.Values)
        {
            Raylib.StopSound(p.Sound);
            Raylib.UnloadSoundAlias(p.Sound);
        }
        playing.Clear();
        foreach (var sound in clips.Values) Raylib.UnloadSound(sound);
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>A device alias playing one voice, and the values last given to it.</summary>
    private struct Playing(Sound sound)
    {
        public readonly Sound Sound = sound;
        public float Volume = -1f;
        public float Pitch = -1f;
        public bool Paused;
        public int SeenFrame;
    }
}
