using System.Globalization;

namespace Vaultline.Engine;

/// <summary>
/// A pitch held for a number of beats, the unit of melodies. <see cref="Midi"/> is the MIDI note number (60 is middle C,
/// 69 is the 440 Hz A); a negative number is a rest. Notes are written by name ("C4", "F#5", "Bb3") or by number, and a
/// whole line at once with <see cref="Parse"/>. A name that is not a note is logged and becomes a rest.
/// </summary>
public readonly record struct Note(int Midi, float Beats)
{
    public const int RestPitch = -1;

    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7];

    public bool IsRest => Midi < 0;

    public static Note Rest(float beats) => new(RestPitch, beats);

    public static Note Of(string name, float beats) => new(MidiOf(name), beats);

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>The MIDI number of a name or number ("C4" is 60, "A4" and "69" are 69); <see cref="RestPitch"/> for "R", "-" or a bad name.</summary>
    public static int MidiOf(string name)
    {
        var text = name.AsSpan().Trim();
        if (text is "R" or "r" or "-") return RestPitch;
        if (TryParseMidi(text, out int midi)) return midi;
        Log.Warning($"Note: '{name}' is not a note name; a rest is used");
        return RestPitch;
    }

    /// <summary>
    /// A line of notes separated by spaces, each a name or number with an optional ":beats" (1 when left out):
    /// <c>"E5:0.5 G5:0.5 C6:1 R:1 72:2"</c>.
    /// </summary>
    public static Note[] Parse(string line)
    {
        var tokens = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var notes = new Note[tokens.Length];
        for (int i = 0; i < tokens.Length; i++)
        {
            var token = tokens[i];
            int colon = token.IndexOf(':');
            float beats = 1f;
            if (colon >= 0 && !float.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out beats))
            {
                Log.Warning($"Note: '{token}' has no readable length; one beat is used");
                beats = 1f;
            }
            notes[i] = new Note(MidiOf(colon >= 0 ? token[..colon] : token), beats);
        }
        return notes;
    }

    private static bool TryParseMidi(ReadOnlySpan<char> text, out int midi)
    {
        midi = RestPitch;
        if (text.IsEmpty) return false;
        if (char.IsAsciiDigit(text[0]))
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out midi) && midi <= 127;

        int letter = char.ToUpperInvariant(text[0]) - 'A';
        if (letter is < 0 or > 6) return false;
        int semitone = LetterSemitones[letter];
        int i = 1;
        for (; i < text.Length && text[i] is '#' or 'b'; i++) semitone += text[i] == '#' ? 1 : -1;
        if (!int.TryParse(text[i..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)) return false;
        midi = (octave + 1) * 12 + semitone;
        return midi is >= 0 and <= 127;
    }
}
