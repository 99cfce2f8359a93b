namespace Vaultline.Engine;

/// <summary>
/// Makes every sound of the game in code: tones, sweeps, noise bursts, chords, melodies, layered and chained effects,
/// and looping music (<see cref="Music"/>). Everything is mono at <see cref="SampleRate"/>, deterministic for the same
/// arguments (noise and music take a seed), and meant to run while a scene is built, not per frame. Volumes are the
/// peak level of the result; durations are clamped to [0, <see cref="MaxSeconds"/>].
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 22050;
    public const float MaxSeconds = 120f;

    public static AudioClip Tone(string name, Waveform wave, float frequency, float seconds, float volume = 0.5f,
        float attack = 0.005f, float release = 0.05f) =>
        Sweep(name, wave, frequency, frequency, seconds, volume, attack, release);

    /// <summary>A tone whose pitch glides from <paramref name="fromHz"/> to <paramref name="toHz"/> (evenly in pitch, not in hertz).</summary>
    public static AudioClip Sweep(string name, Waveform wave, float fromHz, float toHz, float seconds, float volume = 0.5f,
        float attack = 0.005f, float release = 0.05f)
    {
        var samples = new float[SynthVoice.SampleCount(seconds)];
        var random = new SynthRandom(0);
        var voice = SynthVoice.Tone(wave, fromHz, seconds, ClampVolume(volume), attack, release);
        voice.ToHz = toHz;
        voice.AddTo(samples, 0, false, ref random);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>A burst of white noise, optionally low-passed (rumble, explosions) or high-passed (hiss, hats); 0 turns a filter off.</summary>
    public static AudioClip Noise(string name, float seconds, float volume = 0.5f, float lowPassHz = 0f, float highPassHz = 0f,
        float attack = 0.002f, float release = 0.1f, int seed = 1)
    {
        var samples = new float[SynthVoice.SampleCount(seconds)];
        var random = new SynthRandom(seed);
        SynthVoice.Noise(seconds, 1f, lowPassHz, highPassHz, attack, release).AddTo(samples, 0, false, ref random);
        Normalize(samples, ClampVolume(volume), always: true);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>Notes sounding together, by MIDI number; rests are skipped.</summary>
    public static AudioClip Chord(string name, Waveform wave, ReadOnlySpan<int> midiNotes, float seconds, float volume = 0.5f,
        float attack = 0.01f, float release = 0.2f)
    {
        var samples = new float[SynthVoice.SampleCount(seconds)];
        var random = new SynthRandom(0);
        int sounding = 0;
        foreach (int midi in midiNotes) if (midi >= 0) sounding++;
        foreach (int midi in midiNotes)
        {
            if (midi < 0) continue;
            SynthVoice.Tone(wave, Note.Frequency(midi), seconds, ClampVolume(volume) / sounding, attack, release)
                .AddTo(samples, 0, false, ref random);
        }
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>A chord written as note names or numbers separated by spaces: <c>"C4 E4 G4"</c>.</summary>
    public static AudioClip Chord(string name, Waveform wave, string notes, float seconds, float volume = 0.5f,
        float attack = 0.01f, float release = 0.2f)
    {
        var parsed = Note.Parse(notes);
        var midi = new int[parsed.Length];
        for (int i = 0; i < parsed.Length; i++) midi[i] = parsed[i].Midi;
        return Chord(name, wave, midi, seconds, volume, attack, release);
    }

    /// <summary>
    /// Notes one after another at <paramref name="tempo"/> beats a minute; each sounds for <paramref name="legato"/> of its
    /// length with a slight pluck, so repeated notes stay apart.
    /// </summary>
    public static AudioClip Melody(string name, Waveform wave, ReadOnlySpan<Note> notes, float tempo, float volume = 0.4f,
        float legato = 0.9f)
    {
        float beat = 60f / Math.Clamp(float.IsNaN(tempo) ? 120f : tempo, 20f, 600f);
        float total = 0f;
        foreach (var note in notes) total += NoteSeconds(note, beat);
        var samples = new float[SynthVoice.SampleCount(total)];
        var random = new SynthRandom(0);
        float at = 0f;
        legato = Math.Clamp(legato, 0.05f, 1f);
        foreach (var note in notes)
        {
            float length = NoteSeconds(note, beat);
            if (!note.IsRest)
            {
                var voice = SynthVoice.Tone(wave, Note.Frequency(note.Midi), length * legato, ClampVolume(volume), 0.004f,
                    Math.Min(0.04f, length * 0.3f));
                voice.Decay = 1.5f;
                voice.AddTo(samples, (int)MathF.Round(at * SampleRate), false, ref random);
            }
            at += length;
        }
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>A melody written as a line of notes (see <see cref="Note.Parse"/>): <c>"E5:0.5 G5:0.5 C6:1"</c>.</summary>
    public static AudioClip Melody(string name, Waveform wave, string notes, float tempo, float volume = 0.4f, float legato = 0.9f) =>
        Melody(name, wave, Note.Parse(notes), tempo, volume, legato);

    /// <summary>Clips played together from their starts; a mix louder than full scale is scaled down to it.</summary>
    public static AudioClip Mix(string name, params ReadOnlySpan<AudioClip> layers)
    {
        WarnUnfit(layers, name);
        int length = 0;
        foreach (var layer in layers) if (Fits(layer)) length = Math.Max(length, layer.SampleCount);
        var samples = new float[length];
        foreach (var layer in layers)
        {
            if (!Fits(layer)) continue;
            var source = layer.Samples;
            for (int i = 0; i < source.Length; i++) samples[i] += source[i];
        }
        Normalize(samples, 1f, always: false);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>Clips played back to back.</summary>
    public static AudioClip Sequence(string name, params ReadOnlySpan<AudioClip> parts)
    {
        WarnUnfit(parts, name);
        int length = 0;
        foreach (var part in parts) if (Fits(part)) length += part.SampleCount;
        var samples = new float[length];
        int at = 0;
        foreach (var part in parts)
        {
            if (!Fits(part)) continue;
            part.Samples.CopyTo(samples.AsSpan(at));
            at += part.SampleCount;
        }
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>A piece that loops without a seam: bass, chords and a melody (and drums, unless turned off) over the bars of <paramref name="options"/>.</summary>
    public static AudioClip Music(string name, MusicOptions options) => new(name, MusicComposer.Compose(options), SampleRate);

    internal static float ClampSeconds(float seconds) => float.IsNaN(seconds) ? 0f : Math.Clamp(seconds, 0f, MaxSeconds);

    private static float ClampVolume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    private static float NoteSeconds(Note note, float beat) => float.IsNaN(note.Beats) ? 0f : Math.Max(0f, note.Beats) * beat;

    private static bool Fits([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] AudioClip? clip) => clip?.SampleRate == SampleRate;

    private static void WarnUnfit(ReadOnlySpan<AudioClip> clips, string into)
    {
        foreach (var clip in clips)
            if (clip != null && !Fits(clip)) Log.Warning($"ClipSynth: {clip.Name} has {clip.SampleRate} Hz, not {SampleRate} Hz; left out of {into}");
    }

    /// <summary>Scales the samples so their peak is <paramref name="peak"/>; unless <paramref name="always"/>, only when they are louder.</summary>
    internal static void Normalize(float[] samples, float peak, bool always)
    {
        float max = 0f;
        foreach (float s in samples) max = Math.Max(max, Math.Abs(s));
        if (max <= 1e-9f || (!always && max <= peak)) return;
        float scale = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
    }
}
