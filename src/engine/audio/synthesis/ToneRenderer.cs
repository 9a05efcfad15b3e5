namespace Grumbleton.Engine;

/// <summary>Turns one tone into samples.</summary>
internal static class ToneRenderer
{
    private const float Tick = 1f / Sound.SampleRate;

    /// <summary>Pitch and cutoff move slowly, so they are worked out only once in this many samples.</summary>
    private const int ControlPeriod = 16;

    private const float HighestHz = Sound.SampleRate * 0.45f;

    /// <summary>Adds the tone to what <paramref name="samples"/> already holds.</summary>
    public static void Add(Tone tone, float noteHz, float noteSeconds, Span<float> samples)
    {
        int first = Math.Min(Sound.SamplesIn(tone.at), samples.Length);
        float held = tone.HeldFor(noteSeconds);
        samples = samples.Slice(first, Math.Min(Sound.SamplesIn(held + tone.release), samples.Length - first));

        float rootHz = tone.hz > 0f ? tone.hz : noteHz;
        float fall = tone.decay > 0f ? MathF.Exp(-Tick / tone.decay) : 1f;
        float level = 1f;
        float phase = 0f;
        float step = 0f;
        var filter = new ResonantFilter();
        // Noise has its own generator: a sound must come out the same each time and leave the game's dice alone.
        uint noise = 0x9E3779B9u + (uint)first;

        for (int i = 0; i < samples.Length; i++)
        {
            float time = i * Tick;
            if (i % ControlPeriod == 0)
            {
                float travelled = 1f - MathF.Exp(-time / tone.glide);
                float wobble = tone.vibrato * MathF.Sin(MathF.Tau * tone.vibratoHz * time);
                step = Shift(rootHz, tone.transpose + tone.slide * travelled + wobble) * Tick;
                if (tone.cutoff > 0f)
                    filter.Tune(Shift(tone.cutoff, tone.sweep * travelled), tone.resonance);
            }

            float value = tone.wave == Waveform.Noise ? NextNoise(ref noise) : Oscillate(tone.wave, phase, step);
            if (tone.cutoff > 0f)
                value = filter.Pass(value, tone.filter);

            float rise = MathF.Min(time / tone.attack, 1f);
            float left = Math.Clamp(1f - (time - held) / tone.release, 0f, 1f);
            samples[i] += value * tone.volume * level * rise * left * left;

            level = tone.sustain + (level - tone.sustain) * fall;
            phase += step;
            if (phase >= 1f)
                phase -= 1f;
        }
    }

    private static float Shift(float hz, float semitones) => MathF.Min(hz * MathF.Pow(2f, semitones / 12f), HighestHz);

    private static float Oscillate(Waveform wave, float phase, float step) =>
        wave switch
        {
            Waveform.Triangle => 1f - 4f * MathF.Abs((phase + 0.25f) % 1f - 0.5f),
            Waveform.Square => (phase < 0.5f ? 1f : -1f) + Rounding(phase, step) - Rounding((phase + 0.5f) % 1f, step),
            Waveform.Saw => 2f * phase - 1f - Rounding(phase, step),
            _ => MathF.Sin(MathF.Tau * phase),
        };

    /// <summary>Rounds off a wave's jump over the two samples around it, which would otherwise alias into a whine.</summary>
    private static float Rounding(float phase, float step)
    {
        if (phase < step)
            return -(1f - phase / step) * (1f - phase / step);
        if (phase > 1f - step)
            return (1f - (1f - phase) / step) * (1f - (1f - phase) / step);
        return 0f;
    }

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state / (float)int.MaxValue;
    }
}
