/*
 * Turns options and a seed into one finished sample buffer. Compose clamps the inputs, draws a
 * chord for each bar, then runs the bass, chord, melody and drum writers in turn; each reads the
 * same chord array and adds its voices to the one Grid. Pitches stay scale degrees until Key turns
 * them into MIDI numbers. Two random sequences are passed by reference: one makes the musical
 * choices, the other goes to the voices. The order of draws is part of the result, so a draw added
 * or moved changes what a seed yields.
 */
namespace Vaultline.Engine;

/// <summary>
/// Writes a loop of whole bars of four beats on a grid of eighths: one chord of the key a bar (a common progression,
/// varied in the second half), a bass line and a chord pattern on it, a melody that repeats its rhythms, leans on chord
/// tones on strong beats, brings its opening back halfway and ends on the tonic, and a plain drum beat. Every choice comes
/// from the seed. The grid is a whole number of samples an eighth, and notes that ring past the end wrap to the start, so
/// the loop has no seam.
/// </summary>
internal static class MusicComposer
{
    private const int EighthsPerBar = 8;
    /// <summary>
    /// Inclusive melody limits in scale degrees. Each chord root (0 to 6) plus 7 lies within them,
    /// which NearestChordTone relies on for its starting candidate.
    /// </summary>
    private const int LowestLead = 5;
    private const int HighestLead = 14;

    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];
    /// <summary>
    /// Each row gives four bars of chord roots as zero-based scale degrees; in C major, 0, 4, 5, 3
    /// is C, G, A minor, F.
    /// </summary>
    private static readonly int[][] MajorProgressions = [[0, 4, 5, 3], [0, 5, 3, 4], [0, 3, 0, 4], [5, 3, 0, 4]];
    private static readonly int[][] MinorProgressions = [[0, 5, 2, 6], [0, 3, 4, 0], [0, 6, 5, 6], [0, 5, 3, 4]];

    /// <summary>Bass notes as (eighth, length in eighths, scale steps above the chord root).</summary>
    private static readonly (int At, int Length, int Step)[][] BassPatterns =
    [
        [(0, 2, 0), (2, 2, 0), (4, 2, 0), (6, 2, 0)],
        [(0, 1, 0), (1, 1, 0), (2, 1, 4), (3, 1, 0), (4, 1, 7), (5, 1, 0), (6, 1, 4), (7, 1, 0)],
        [(0, 3, 0), (3, 1, 0), (4, 3, 4), (7, 1, 0)],
        [(0, 4, 0), (4, 4, 4)],
    ];

    /// <summary>Melody rhythms of one bar, in eighths.</summary>
    private static readonly int[][] Rhythms =
        [[2, 2, 2, 2], [1, 1, 2, 1, 1, 2], [3, 1, 2, 2], [2, 1, 1, 4], [4, 2, 2], [1, 1, 1, 1, 2, 2], [2, 2, 4], [3, 3, 2]];

    /// <summary>
    /// Like each row of Rhythms, these lengths add up to the eight eighths of a bar; a longer row
    /// would spill into the next bar.
    /// </summary>
    private static readonly int[] Ending = [2, 2, 4];
    /// <summary>
    /// Single steps are listed twice, so they come up four times in six. There is no 0, so an
    /// unaccented note repeats the previous degree only when Bounce turns it back at a limit.
    /// </summary>
    private static readonly int[] Steps = [-2, -1, -1, 1, 1, 2];

    public static float[] Compose(MusicOptions options)
    {
        int bars = Math.Clamp(options.Bars, 1, 32);
        float tempo = float.IsNaN(options.Tempo) ? 112f : Math.Clamp(options.Tempo, 40f, 240f);
        // An eighth is half a beat, hence 30 / tempo seconds. Rounding happens once, here: tempo
        // 112 gives 5906 samples, and each position is a multiple of that, so no drift builds up.
        var grid = new Grid(bars, (int)MathF.Round(30f / tempo * ClipSynth.SampleRate));
        // With the root held to 36 to 72, notes run from MIDI 24 (bass, an octave down) to 96
        // (melody, degree 14).
        var key = new Key(Math.Clamp(options.Root, 36, 72), options.Minor ? MinorScale : MajorScale);
        var random = new SynthRandom(options.Seed);
        // A separate sequence keeps whatever the voices consume from shifting the musical choices.
        var noise = new SynthRandom(options.Seed ^ 0x5EED);

        var chords = Progression(bars, options.Minor ? MinorProgressions : MajorProgressions, ref random);
        WriteBass(grid, key, chords, BassPatterns[random.NextInt(BassPatterns.Length)], ref noise);
        WriteChords(grid, key, chords, random.NextInt(3), ref noise);
        WriteMelody(grid, key, chords, options.Lead, ref random, ref noise);
        // Drawn last and only when needed, so switching the drums off leaves the chords, bass and
        // tune of a seed unchanged.
        if (options.Drums) WriteDrums(grid, random.Chance(0.5f), ref noise);

        float volume = float.IsNaN(options.Volume) ? 0f : Math.Clamp(options.Volume, 0f, 1f);
        // The gains in the writers matter only relative to each other, because the finished mix is
        // scaled up or down to the requested peak.
        ClipSynth.Normalize(grid.Samples, volume, always: true);
        return grid.Samples;
    }

    private static int[] Progression(int bars, int[][] choices, ref SynthRandom random)
    {
        var first = choices[random.NextInt(choices.Length)];
        var second = random.Chance(0.5f) ? first : choices[random.NextInt(choices.Length)];
        var chords = new int[bars];
        // Bars 0 to 3 use the first progression, 4 to 7 the second, 8 to 11 the first again; a
        // piece of four bars or fewer never reaches the second.
        for (int b = 0; b < bars; b++) chords[b] = (b / 4 % 2 == 0 ? first : second)[b % 4];
        return chords;
    }

    private static void WriteBass(Grid grid, Key key, int[] chords, (int At, int Length, int Step)[] pattern, ref SynthRandom noise)
    {
        for (int bar = 0; bar < chords.Length; bar++)
        {
            foreach (var (at, length, step) in pattern)
            {
                var voice = SynthVoice.Tone(Waveform.Triangle, Note.Frequency(key.Midi(chords[bar] + step) - 12),
                    grid.Seconds(length * 0.85f), 0.45f, 0.005f, 0.03f);
                voice.Decay = 2f;
                grid.Add(voice, bar, at, ref noise);
            }
        }
    }

    /// <summary>Style 0 holds the chord through the bar, 1 stabs it on beats two and four, 2 pulses it on every beat.</summary>
    private static void WriteChords(Grid grid, Key key, int[] chords, int style, ref SynthRandom noise)
    {
        for (int bar = 0; bar < chords.Length; bar++)
        {
            for (int tone = 0; tone < 3; tone++)
            {
                // Every other scale degree from the root stacks a triad: root 5 gives degrees 5, 7
                // and 9.
                float hz = Note.Frequency(key.Midi(chords[bar] + tone * 2));
                switch (style)
                {
                    case 0:
                        grid.Add(SynthVoice.Tone(Waveform.Triangle, hz, grid.Seconds(8), 0.08f, 0.08f, 0.3f), bar, 0, ref noise);
                        break;
                    case 1:
                        for (int at = 2; at < EighthsPerBar; at += 4) grid.Add(Plucked(hz, grid.Seconds(1.5f), 0.1f, 5f), bar, at, ref noise);
                        break;
                    default:
                        for (int at = 0; at < EighthsPerBar; at += 2) grid.Add(Plucked(hz, grid.Seconds(1.5f), 0.07f, 4f), bar, at, ref noise);
                        break;
                }
            }
        }
    }

    private static void WriteMelody(Grid grid, Key key, int[] chords, Waveform wave, ref SynthRandom random, ref SynthRandom noise)
    {
        var rhythmA = Rhythms[random.NextInt(Rhythms.Length)];
        var rhythmB = Rhythms[random.NextInt(Rhythms.Length)];
        var written = new List<(int At, int Length, int Degree)>[chords.Length];
        // Starts an octave above the first chord's root; from here the degree carries over from
        // bar to bar, so the line stays connected.
        int degree = chords[0] + 7;
        for (int bar = 0; bar < chords.Length; bar++)
        {
            // Copying needs the same chord, or the accented notes would no longer be chord tones.
            // A copied bar leaves the running degree alone, so the next composed bar continues
            // from the last composed one.
            bool reprise = bar >= 4 && bar % 4 < 2 && chords[bar] == chords[bar - 4];
            written[bar] = reprise ? written[bar - 4] : ComposeBar(bar, chords, bar % 2 == 0 ? rhythmA : rhythmB, ref degree, ref random);
            foreach (var (at, length, note) in written[bar])
            {
                var voice = SynthVoice.Tone(wave, Note.Frequency(key.Midi(note)), grid.Seconds(length * 0.9f), 0.22f, 0.005f, 0.03f);
                voice.Decay = 1.8f;
                grid.Add(voice, bar, at, ref noise);
            }
        }
    }

    private static List<(int At, int Length, int Degree)> ComposeBar(int bar, int[] chords, int[] rhythm, ref int degree, ref SynthRandom random)
    {
        bool last = bar == chords.Length - 1;
        if (last) rhythm = Ending;
        var notes = new List<(int, int, int)>(rhythm.Length);
        int at = 0;
        for (int i = 0; i < rhythm.Length; i++)
        {
            bool strong = at % 4 == 0;
            // Tested before the strong beat, since this note falls on eighth 4. It takes the
            // nearer tonic: degree 10 goes to 7, degree 11 to 14.
            if (last && i == rhythm.Length - 1) degree = Math.Abs(degree - 7) <= Math.Abs(degree - 14) ? 7 : 14;
            else if (strong) degree = NearestChordTone(chords[bar], degree + random.NextInt(3) - 1);
            else if (random.Chance(0.12f)) { at += rhythm[i]; continue; }
            else degree = Bounce(degree + Steps[random.NextInt(Steps.Length)]);
            notes.Add((at, rhythm[i], degree));
            at += rhythm[i];
        }
        return notes;
    }

    private static void WriteDrums(Grid grid, bool syncopated, ref SynthRandom noise)
    {
        for (int bar = 0; bar < grid.Bars; bar++)
        {
            for (int at = 0; at < EighthsPerBar; at++)
            {
                // Kicks fall on beats one and three, plus the eighth after beat three when
                // syncopated; snares take beats two and four.
                if (at % 4 == 0 || (syncopated && at == 5))
                {
                    var kick = SynthVoice.Tone(Waveform.Sine, 150f, 0.16f, 0.7f, 0.001f, 0.04f);
                    kick.ToHz = 45f;
                    kick.Decay = 12f;
                    grid.Add(kick, bar, at, ref noise);
                }
                if (at % 4 == 2)
                {
                    var snare = SynthVoice.Noise(0.14f, 0.3f, 6000f, 400f, 0.001f, 0.05f);
                    snare.Decay = 18f;
                    grid.Add(snare, bar, at, ref noise);
                }
                var hat = SynthVoice.Noise(0.035f, at % 2 == 0 ? 0.12f : 0.07f, 0f, 7000f, 0.001f, 0.01f);
                hat.Decay = 50f;
                grid.Add(hat, bar, at, ref noise);
            }
        }
    }

    private static SynthVoice Plucked(float hz, float seconds, float gain, float decay)
    {
        var voice = SynthVoice.Tone(Waveform.Triangle, hz, seconds, gain, 0.005f, 0.05f);
        voice.Decay = decay;
        return voice;
    }

    private static int NearestChordTone(int chordRoot, int near)
    {
        int best = chordRoot + 7;
        for (int octave = 0; octave <= 14; octave += 7)
        {
            for (int tone = 0; tone <= 4; tone += 2)
            {
                int candidate = chordRoot + tone + octave;
                if (candidate is < LowestLead or > HighestLead) continue;
                // The strict comparison keeps the earlier candidate on a tie. For root 4 near 7,
                // the start 11 loses to 6, and 8, equally close, does not replace it.
                if (Math.Abs(candidate - near) < Math.Abs(best - near)) best = candidate;
            }
        }
        return best;
    }

    /// <summary>
    /// Steps of at most 2 from inside the range end inside it: 15 becomes 13, 16 becomes 14, 4
    /// becomes 6.
    /// </summary>
    private static int Bounce(int degree) => degree > HighestLead ? degree - 2 : degree < LowestLead ? degree + 2 : degree;

    /// <summary>Scale degrees (0 the tonic, 7 an octave up) to MIDI numbers.</summary>
    private readonly struct Key(int root, int[] scale)
    {
        public int Midi(int degree)
        {
            // Flooring keeps the scale index within 0 to 6 even for negative degrees. Degree 9 in
            // minor on root 57 is octave 1, index 2: 57 + 12 + 3 = 72.
            int octave = (int)Math.Floor(degree / 7.0);
            return root + 12 * octave + scale[degree - 7 * octave];
        }
    }

    /// <summary>The loop's sample buffer, addressed by bar and eighth.</summary>
    private sealed class Grid(int bars, int samplesPerEighth)
    {
        public int Bars { get; } = bars;
        public float[] Samples { get; } = new float[bars * EighthsPerBar * samplesPerEighth];

        /// <summary>
        /// Measured from the rounded sample count rather than the tempo, so note lengths match the
        /// grid.
        /// </summary>
        public float Seconds(float eighths) => eighths * samplesPerEighth / ClipSynth.SampleRate;

        public void Add(in SynthVoice voice, int bar, int eighth, ref SynthRandom noise) =>
            voice.AddTo(Samples, (bar * EighthsPerBar + eighth) * samplesPerEighth, true, ref noise);
    }
}
