namespace Grumbleton.Engine;

/// <summary>Keeps a crowd of sounds inside full scale: it ducks the mix quickly, and rounds off what still gets past.</summary>
internal struct Limiter
{
    /// <summary>A mix quieter than this is left exactly as it is.</summary>
    private const float Knee = 0.8f;
    private const float Ceiling = 0.99f;

    // Shares of the way to the input's level covered in a sample: about 1 ms up and 150 ms down.
    private const float Attack = 1f / (0.001f * Sound.SampleRate);
    private const float Recovery = 1f / (0.15f * Sound.SampleRate);

    private float _level;

    public void Apply(Span<float> samples)
    {
        foreach (ref float sample in samples)
        {
            float size = MathF.Abs(sample);
            _level += (MathF.Max(size, Knee) - _level) * (size > _level ? Attack : Recovery);
            if (_level > Knee)
                size *= Knee / _level;
            if (size > Knee)
                size = Knee + (Ceiling - Knee) * MathF.Tanh((size - Knee) / (Ceiling - Knee));
            sample = MathF.CopySign(size, sample);
        }
    }
}
