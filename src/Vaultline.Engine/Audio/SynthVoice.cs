namespace Vaultline.Engine;

/// <summary>
/// One synthesised sound added into a sample buffer: an oscillator (or noise) under an attack–release envelope with an
/// optional exponential decay. Every generator of <see cref="ClipSynth"/> is built from these. When the buffer is a loop,
/// a sound that runs past its end wraps to its start, so a loop has no seam.
/// </summary>
internal struct SynthVoice
{
    public Waveform Wave;
    public bool IsNoise;
    public float FromHz;
    public float ToHz;
    public float Seconds;
    public float Gain;
    public float Attack;
    public float Release;
    /// <summary>Exponential fall per second (0: none), for plucked and struck sounds.</summary>
    public float Decay;
    public float LowPassHz;
    public float HighPassHz;

    public static SynthVoice Tone(Waveform wave, float hz, float seconds, float gain, float attack, float release) => new()
    {
        Wave = wave, FromHz = hz, ToHz = hz, Seconds = seconds, Gain = gain, Attack = attack, Release = release,
    };

    public static SynthVoice Noise(float seconds, float gain, float lowPassHz, float highPassHz, float attack, float release) => new()
    {
        IsNoise = true, Seconds = seconds, Gain = gain, LowPassHz = lowPassHz, HighPassHz = highPassHz, Attack = attack, Release = release,
    };

    public static int SampleCount(float seconds) => (int)MathF.Round(ClipSynth.ClampSeconds(seconds) * ClipSynth.SampleRate);

    /// <summary>Adds the sound into <paramref name="buffer"/> from sample <paramref name="start"/>.</summary>
    public readonly void AddTo(float[] buffer, int start, bool wrap, ref SynthRandom random)
    {
        int count = SampleCount(Seconds);
        if (count == 0 || buffer.Length == 0) return;
        const float rate = ClipSynth.SampleRate;
        float attack = Math.Max(0f, Attack), release = Math.Max(0f, Release);
        float total = count / rate;
        if (attack + release > total)
        {
            float shrink = total / (attack + release);
            attack *= shrink;
            release *= shrink;
        }
        float from = ClampHz(FromHz), to = ClampHz(ToHz);
        double step = from / rate, growth = Math.Pow(to / from, 1.0 / count), phase = 0;
        float fall = Decay > 0f ? MathF.Exp(-Decay / rate) : 1f, decayed = 1f;
        float low = 0f, lowCoeff = FilterCoefficient(LowPassHz), highState = 0f, highCoeff = FilterCoefficient(HighPassHz);

        for (int i = 0; i < count; i++)
        {
            int at = start + i;
            if (wrap) at %= buffer.Length;
            else if (at >= buffer.Length) break;
            if (at < 0) continue;

            float t = i / rate;
            float value;
            if (IsNoise)
            {
                value = random.NextSigned();
                if (lowCoeff > 0f) value = low += lowCoeff * (value - low);
                if (highCoeff > 0f) { highState += highCoeff * (value - highState); value -= highState; }
            }
            else
            {
                value = Oscillate(Wave, phase);
                phase += step;
                if (phase >= 1.0) phase -= 1.0;
                step *= growth;
            }
            float envelope = 1f;
            if (t < attack) envelope = t / attack;
            float left = total - t;
            if (left < release) envelope *= left / release;
            buffer[at] += value * envelope * decayed * Gain;
            decayed *= fall;
        }
    }

    public static float Oscillate(Waveform wave, double phase) => wave switch
    {
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(4.0 * Math.Abs(phase - 0.5) - 1.0),
        Waveform.Saw => (float)(2.0 * phase - 1.0),
        _ => (float)Math.Sin(2.0 * Math.PI * phase),
    };

    private static float ClampHz(float hz) => float.IsNaN(hz) ? 440f : Math.Clamp(hz, 1f, ClipSynth.SampleRate / 2f);

    /// <summary>The one-pole smoothing factor for a cut-off; 0 turns the filter off.</summary>
    private static float FilterCoefficient(float hz) =>
        hz > 0f ? 1f - MathF.Exp(-2f * MathF.PI * Math.Min(hz, ClipSynth.SampleRate / 2f) / ClipSynth.SampleRate) : 0f;
}
