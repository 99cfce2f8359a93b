/*
 * Checks the synthesised clips by measuring their samples rather than by comparing them with
 * stored audio. Make builds one clip of each kind with fixed arguments, so the same kind can be
 * built twice and compared. Crossings estimates pitch and Roughness brightness, which lets the
 * tests judge tones, sweeps and filters by numbers. The last tests cover the note names and note
 * lines that melodies are written in.
 */
namespace Vaultline.Engine.Tests.Audio;

public class ClipSynthTests
{
    /// <summary>
    /// Only the noise and music kinds use the seed. The melody holds 1 + 0.5 + 0.5 + 2 = 4 beats,
    /// which at 120 beats a minute last 2 s. The sequence adds its parts, 0.2 + 0.3 s, while the
    /// mix is as long as its longer part, 0.6 s.
    /// </summary>
    private static AudioClip Make(string kind, int seed = 1) => kind switch
    {
        "tone" => ClipSynth.Tone("t", Waveform.Square, 880f, 0.5f),
        "sweep" => ClipSynth.Sweep("s", Waveform.Saw, 200f, 1200f, 1f),
        "noise" => ClipSynth.Noise("n", 0.25f, lowPassHz: 800f, seed: seed),
        "chord" => ClipSynth.Chord("c", Waveform.Triangle, "C4 E4 G4", 0.3f),
        "melody" => ClipSynth.Melody("m", Waveform.Square, "C5:1 E5:0.5 R:0.5 79:2", 120f),
        "sequence" => ClipSynth.Sequence("q", ClipSynth.Tone("a", Waveform.Sine, 440f, 0.2f), ClipSynth.Noise("b", 0.3f)),
        "mix" => ClipSynth.Mix("x", ClipSynth.Tone("a", Waveform.Sine, 440f, 0.2f, 1f), ClipSynth.Tone("b", Waveform.Sine, 440f, 0.6f, 1f)),
        "music" => ClipSynth.Music("song", new MusicOptions { Seed = seed, Bars = 4, Tempo = 90f }),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// The music row is 4 bars of 4 beats at 90 beats a minute, about 10.67 s.
    /// </summary>
    [Theory]
    [InlineData("tone", 0.5f)]
    [InlineData("sweep", 1f)]
    [InlineData("noise", 0.25f)]
    [InlineData("chord", 0.3f)]
    [InlineData("melody", 2f)]
    [InlineData("sequence", 0.5f)]
    [InlineData("mix", 0.6f)]
    [InlineData("music", 4 * 4 * 60f / 90f)]
    public void Clips_have_their_length_stay_in_range_and_repeat_exactly(string kind, float seconds)
    {
        var clip = Make(kind);
        Assert.Equal(seconds, clip.Length, 0.002f);
        Assert.Equal(ClipSynth.SampleRate, clip.SampleRate);
        float peak = 0f;
        foreach (float s in clip.Samples) peak = Math.Max(peak, Math.Abs(s));
        // The lower bound rejects a silent clip. The upper one matters most for the mix, where two
        // equal tones at full volume overlap.
        Assert.InRange(peak, 0.05f, 1f);
        Assert.True(clip.Samples.SequenceEqual(Make(kind).Samples));
    }

    [Theory]
    [InlineData("noise")]
    [InlineData("music")]
    public void Seeds_change_the_sound(string kind) =>
        Assert.False(Make(kind, 1).Samples.SequenceEqual(Make(kind, 2).Samples));

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void Tones_sound_at_their_frequency(Waveform wave)
    {
        var clip = ClipSynth.Tone("t", wave, 441f, 1f, attack: 0f, release: 0f);
        // A wave changes sign twice in a cycle, so 441 Hz gives about 882 crossings in one second.
        // Attack and release are zero to keep the whole tone at level.
        Assert.InRange(Crossings(clip.Samples), 870, 890);
    }

    [Fact]
    public void Sweeps_glide_and_filtered_noise_is_darker()
    {
        var sweep = ClipSynth.Sweep("s", Waveform.Sine, 200f, 2000f, 1f, attack: 0f, release: 0f).Samples;
        // The clip lasts one second, so this many samples cover its first and last 0.1 s.
        int tenth = ClipSynth.SampleRate / 10;
        Assert.True(Crossings(sweep[^tenth..]) > 5 * Crossings(sweep[..tenth]));

        var white = ClipSynth.Noise("w", 1f).Samples;
        var dark = ClipSynth.Noise("d", 1f, lowPassHz: 300f).Samples;
        Assert.True(Roughness(white) > 6 * Roughness(dark));
    }

    [Fact]
    public void Music_sounds_in_every_bar_and_peaks_at_its_volume()
    {
        var options = new MusicOptions { Seed = 7, Bars = 8, Tempo = 120f, Minor = false, Volume = 0.6f };
        var song = ClipSynth.Music("song", options).Samples;
        // Eight bars of 4 beats at 120 beats a minute make 16 s, so each slice is 2 s long.
        int bar = song.Length / 8;
        for (int b = 0; b < 8; b++)
        {
            double energy = 0;
            foreach (float s in song.Slice(b * bar, bar)) energy += s * s;
            // Compares the root mean square of the bar, so a single loud click can't hide an
            // otherwise empty bar.
            Assert.True(Math.Sqrt(energy / bar) > 0.02, $"bar {b} is nearly silent");
        }
        float peak = 0f;
        foreach (float s in song) peak = Math.Max(peak, Math.Abs(s));
        Assert.Equal(0.6f, peak, 0.001f);
        // Leaving out the drums must not change the length.
        Assert.Equal(16f, ClipSynth.Music("again", options with { Drums = false }).Length, 0.01f);
    }

    /// <summary>
    /// Middle C is C4 = 60, which puts C-1 at 0. Letter case doesn't matter, and a plain number is
    /// taken as the pitch itself. An unknown letter or a number above the MIDI range gives the same
    /// result as the rest sign R.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("c#4", 61)]
    [InlineData("Bb3", 58)]
    [InlineData("C-1", 0)]
    [InlineData("69", 69)]
    [InlineData("R", Note.RestPitch)]
    [InlineData("H2", Note.RestPitch)]
    [InlineData("200", Note.RestPitch)]
    public void Note_names_and_numbers(string name, int midi) => Assert.Equal(midi, Note.MidiOf(name));

    [Fact]
    public void Note_lines_parse_with_default_beats_and_bad_notes_are_logged()
    {
        using var host = Hosting.TestHost.Launch(new SceneCatalog().Add("Test", _ => { }));
        // A note without a beat count lasts one beat, as R does here. The unreadable X9 becomes a
        // rest of its own length, so the notes after a bad one would keep their timing.
        Assert.Equal([new Note(72, 0.5f), Note.Rest(1f), new Note(67, 2f), Note.Rest(1f)], Note.Parse("C5:0.5 R 67:2 X9:1"));
        Assert.True(Log.Contains("'X9' is not a note name"));
        Assert.Equal(440f, Note.Frequency(69), 0.001f);
    }

    /// <summary>Energy of the sample-to-sample change over the energy of the sound: high for bright sounds, low for dark ones.</summary>
    private static double Roughness(ReadOnlySpan<float> samples)
    {
        // Dividing by the energy makes the result independent of loudness. Silent or empty input
        // gives 0/0, which is NaN and fails the comparison in the caller.
        double change = 0, energy = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            change += (samples[i] - samples[i - 1]) * (samples[i] - samples[i - 1]);
            energy += samples[i] * samples[i];
        }
        return change / energy;
    }

    /// <summary>
    /// Zero counts as positive, so a wave that touches zero from above and rises again adds no
    /// crossing.
    /// </summary>
    private static int Crossings(ReadOnlySpan<float> samples)
    {
        int count = 0;
        for (int i = 1; i < samples.Length; i++) if ((samples[i - 1] < 0f) != (samples[i] < 0f)) count++;
        return count;
    }
}
