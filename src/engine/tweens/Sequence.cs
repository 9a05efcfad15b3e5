namespace Grumbleton.Engine;

/// <summary>Plays tweens one after another or side by side, all on its own clock.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastStart;
    private float _shownTime;

    internal Sequence(object? target)
        : base(target, 0f, Ease.Linear) { }

    /// <summary>Plays the tween when everything added so far is over.</summary>
    public Sequence Then(Tween tween) => At(Seconds, tween);

    /// <summary>Starts the tween together with the one added last.</summary>
    public Sequence With(Tween tween) => At(_lastStart, tween);

    public Sequence ThenCall(Action action) => Then(Tweens.After(0f, action));

    public Sequence At(float seconds, Tween tween)
    {
        if (float.IsInfinity(tween.TotalSeconds))
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));

        tween.IsInSequence = true;
        _steps.Add((seconds, tween));
        _lastStart = seconds;
        Seconds = MathF.Max(Seconds, seconds + tween.TotalSeconds);
        return this;
    }

    protected override void Apply(float progress)
    {
        float time = progress * Seconds;
        bool atEnd = progress >= 1f;
        if (time < _shownTime)
            Rewind(time);
        _shownTime = time;

        // A step's call may kill the sequence.
        for (int i = 0; i < _steps.Count && !HasEnded; i++)
        {
            var (start, tween) = _steps[i];
            if (tween.IsRunning && (atEnd || time >= start))
                tween.Seek(atEnd ? tween.TotalSeconds : time - start);
        }
    }

    // Last to first, so that of two steps on one value the earlier has the last word.
    private void Rewind(float time)
    {
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            var (start, tween) = _steps[i];
            if (!tween.HasBegun || tween.TargetIsGone || start + tween.TotalSeconds <= time)
                continue;
            tween.Revive();
            if (start > time && tween.Seconds > 0f)
                tween.Seek(0f);
        }
    }
}
