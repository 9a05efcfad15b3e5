namespace Grumbleton.Engine;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

public enum ToneFilter
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>One oscillator with its envelope and filter. Times are in seconds, intervals in semitones.</summary>
[Authored]
public sealed class Tone
{
    public Waveform wave;
    public float volume = 1f;

    /// <summary>A fixed pitch. At 0 the tone follows the note that is played.</summary>
    public float hz;
    public float transpose;

    /// <summary>How far the pitch travels, covering two thirds of what is left in each <see cref="glide"/>.</summary>
    public float slide;
    public float glide = 0.1f;
    public float vibrato;
    public float vibratoHz = 6f;

    /// <summary>The wait between the start of the sound or note and the start of this tone.</summary>
    public float at;

    /// <summary>How long the tone is held before its release. At 0 it is held as long as the note.</summary>
    public float hold;
    public float attack = 0.003f;

    /// <summary>The level falls two thirds of the way to <see cref="sustain"/> in this time. At 0 it stays up.</summary>
    public float decay;
    public float sustain;
    public float release = 0.04f;

    public ToneFilter filter;

    /// <summary>The filter's frequency in hertz. At 0 there is no filter.</summary>
    public float cutoff;

    /// <summary>How far the cutoff travels, at the pace of <see cref="glide"/>.</summary>
    public float sweep;
    public float resonance = 0.7f;

    internal float HeldFor(float noteSeconds) => hold > 0f ? hold : noteSeconds;

    internal float End(float noteSeconds) => at + HeldFor(noteSeconds) + release;

    /// <exception cref="FormatException">The numbers describe something that cannot be rendered.</exception>
    internal static void Check(Tone[] tones)
    {
        if (!tones.All(tone => tone.IsValid))
            throw new FormatException(
                "tones: attack, release, glide and resonance must be above 0, and no time or pitch below it"
            );
    }

    private bool IsValid =>
        attack > 0f && release > 0f && glide > 0f && resonance > 0f && at >= 0f && hold >= 0f && hz >= 0f;
}
