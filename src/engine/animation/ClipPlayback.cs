namespace Grumbleton.Engine;

/// <summary>One clip played directly. It runs on while its node is inactive, so that its events are never lost.</summary>
public sealed class ClipPlayback
{
    private readonly BoundClip _clip;
    private readonly float _speed;
    private bool _isFirstStep = true;

    internal ClipPlayback(Animator animator, BoundClip clip, float speed)
    {
        Animator = animator;
        _clip = clip;
        _speed = speed;
        Time = speed < 0f ? Clip.Length : 0f;
        clip.Show(Time);
    }

    /// <summary>A clip that does not loop has played to its end.</summary>
    public event Action? Ended;

    /// <summary>It was stopped before its end, by hand or because its animator was destroyed.</summary>
    public event Action? Stopped;

    public Animator Animator { get; }
    public AnimationClip Clip => _clip.Clip;

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; private set; }
    public bool IsPlaying { get; private set; } = true;

    /// <summary>Leaves the pose as it is.</summary>
    public void Stop() => Finish(Stopped);

    internal void Step()
    {
        if (Animator == null)
            Stop();
        if (!IsPlaying)
            return;

        float from = Time;
        bool isFirstStep = _isFirstStep;
        _isFirstStep = false;
        Time += Animator!.Delta * _speed;
        _clip.Show(Time);
        _clip.RaiseEvents(from, Time, isFirstStep);
        if (!Clip.loop && (_speed < 0f ? Time <= 0f : Time >= Clip.Length))
            Finish(Ended);
    }

    private void Finish(Action? report)
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        report?.Invoke();
    }
}
