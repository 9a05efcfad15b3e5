namespace Grumbleton.Foundation;

/// <summary>
/// One segment of a tween description. A newly constructed one is the head of a chain, and is never
/// evaluated itself. Segments are reused from one description to the next, so none allocates.
/// </summary>
public sealed class Interpolable<T> : IIn<T>, IAt<T>
{
    private const float ShortestDuration = 0.001f;

    private readonly Func<T, T, float, T> _lerp;
    private readonly Optional _options = new();
    private readonly Interpolable<T> _root;
    private T _source = default!;
    private T _target = default!;
    private float _duration = ShortestDuration;
    private Interpolable<T>? _next;

    public Interpolable(Func<T, T, float, T> lerp) => (_lerp, _root) = (lerp, this);

    private Interpolable(Interpolable<T> root) => (_lerp, _root) = (root._lerp, root);

    private float Length => _options.Delay + _duration * _options.Loops;

    public IAt<T> In(float seconds)
    {
        _duration = MathF.Max(ShortestDuration, seconds);
        return this;
    }

    public IIn<T> Between(T source, T target)
    {
        _next ??= new Interpolable<T>(_root);
        _next._source = source;
        _next._target = target;
        _next._options.CopyFrom(Optional.Defaults);
        return _next;
    }

    public IAt<T> WithDelay(float seconds)
    {
        _options.Delay = seconds;
        return this;
    }

    public IAt<T> WithEase(Ease ease)
    {
        _options.Ease = ease;
        return this;
    }

    public IAt<T> WithExtraLoops(int loops, LoopMode mode)
    {
        _options.Loops = loops + 1;
        _options.LoopMode = mode;
        return this;
    }

    public T At(float seconds, bool wrapSeconds)
    {
        var time = MathF.Max(0, seconds);
        if (wrapSeconds)
            time %= LengthUpToHere();

        var segment = _root._next!;
        while (segment != this && time > segment.Length)
        {
            time -= segment.Length;
            segment = segment._next!;
        }
        return segment.Evaluate(time);
    }

    // Segments behind this one are left over from longer descriptions.
    private float LengthUpToHere()
    {
        var total = Length;
        for (var segment = _root._next!; segment != this; segment = segment._next!)
            total += segment.Length;
        return total;
    }

    private T Evaluate(float time)
    {
        if (time <= _options.Delay)
            return _source;

        var played = time - _options.Delay;
        var loop = (int)(played / _duration);
        var comesBack = _options.LoopMode != LoopMode.Repeat;
        if (loop >= _options.Loops)
            return comesBack && _options.Loops % 2 == 0 ? _source : _target;

        // Taken from the loop index, since a remainder can disagree with it at the very end of a play.
        var progress = Math.Clamp(played / _duration - loop, 0f, 1f);
        if (!comesBack || loop % 2 == 0)
            return _lerp(_source, _target, Shape(progress));
        return _options.LoopMode == LoopMode.Reverse
            ? _lerp(_target, _source, Shape(progress))
            : _lerp(_source, _target, Shape(1 - progress));
    }

    private float Shape(float progress) =>
        _options.Curve?.Evaluate(progress) ?? EasingUtility.Evaluate01(_options.Ease, progress);
}
