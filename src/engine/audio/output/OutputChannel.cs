namespace Grumbleton.Engine;

/// <summary>The device's side of a <see cref="Playback"/>: a cursor in the samples that moves as they are heard.</summary>
internal sealed class OutputChannel
{
    /// <summary>A change of volume is spread over 8 ms for the whole range, since a jump would click.</summary>
    private const float GainStep = 1f / (0.008f * Sound.SampleRate);

    /// <summary>Seconds by which the clock's idea of a loop may stray from what is heard.</summary>
    private const double DriftLimit = 0.08;

    private Playback? _playback;
    private long _id;
    private Task<float[]>? _samples;
    private double _cursor;
    private float _speed;
    private float _gain;
    private float _targetGain;
    private bool _loops;
    private bool _isEnding;

    public bool IsFree => _samples == null;

    public void Begin(Playback playback)
    {
        _playback = playback;
        _id = playback.Id;
        _samples = playback.Sound.Samples;
        // A sound started during a frame is taken up after the clock has moved on, yet it is heard from where it began.
        _cursor = playback.From * Sound.SampleRate;
        _isEnding = false;
        Follow();
        // Only a jump into the middle fades in, since it would click.
        _gain = _cursor > 0 ? 0f : _targetGain;
    }

    /// <summary>Takes over the game's changes. Main thread only.</summary>
    public void Follow()
    {
        if (_playback == null)
            return;
        if (_playback.Id != _id)
        {
            // The device runs a little behind the clock, so a sound that ended by itself is left to ring out.
            _isEnding = _loops || _playback.RanOutId != _id;
            _playback = null;
            return;
        }

        _speed = _playback.Speed;
        _loops = _playback.Loops;
        _targetGain = _playback.Gain * Mixer.VolumeOf(_playback.Speaker.group);

        // The game's clock loses time in a long frame and the device does not. Music is timed by what is heard.
        double heard = _cursor / Sound.SampleRate;
        if (_loops && Math.Abs(heard - _playback.Position) > DriftLimit)
            _playback.Position = heard;
    }

    public void AddTo(Span<float> mix)
    {
        if (_samples == null)
            return;
        if (!_samples.IsCompletedSuccessfully)
        {
            if (_isEnding)
                Free();
            return;
        }

        float[] samples = _samples.Result;
        float target = _isEnding ? 0f : _targetGain;
        foreach (ref float sum in mix)
        {
            if (_loops && _cursor >= samples.Length)
                _cursor %= samples.Length;
            if (_cursor >= samples.Length || (_isEnding && _gain == 0f))
            {
                Free();
                return;
            }

            int index = (int)_cursor;
            float next = samples[index + 1 < samples.Length ? index + 1 : 0];
            _gain = Maths.MoveTowards(_gain, target, GainStep);
            sum += float.Lerp(samples[index], next, (float)(_cursor - index)) * _gain;
            _cursor += _speed;
        }
    }

    private void Free()
    {
        _samples = null;
        _playback = null;
    }
}
