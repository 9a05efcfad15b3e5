/*
 * Filters a signal one sample at a time: Tune sets the coefficients that Pass applies, and two
 * state values carry over from each sample to the next. Retuning leaves that state alone, so the
 * signal runs on unbroken.
 */
namespace Grumbleton.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff moves.</summary>
internal struct ResonantFilter
{
    private float _gain;
    private float _damping;
    private float _scale;
    private float _bandState;
    private float _lowState;

    public void Tune(float hz, float resonance)
    {
        // The frequency must stay below half the sample rate, where the tangent shoots up to
        // infinity.
        _gain = MathF.Tan(MathF.PI * hz / Sound.SampleRate);
        _damping = 1f / resonance;
        _scale = 1f / (1f + _gain * (_gain + _damping));
    }

    public float Pass(float input, ToneFilter kind)
    {
        float band = _scale * (_bandState + _gain * (input - _lowState));
        float low = _lowState + _gain * band;
        _bandState = 2f * band - _bandState;
        _lowState = 2f * low - _lowState;
        return kind switch
        {
            ToneFilter.BandPass => band * _damping,
            ToneFilter.HighPass => input - _damping * band - low,
            _ => low,
        };
    }
}
