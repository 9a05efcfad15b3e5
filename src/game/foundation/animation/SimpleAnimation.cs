namespace Grumbleton.Foundation;

/// <summary>Plays one clip at a time, with no states.</summary>
public sealed class SimpleAnimation : Component
{
    [Authored]
    private AnimationClip _animationClip = null!;

    [Authored]
    private bool _playOnAwake;

    [Authored]
    private Animator _animator = null!;

    /// <summary>Cleared when the clip ends, but not when it is stopped.</summary>
    public PlayingClip? PlayingClip { get; private set; }
    public bool IsPlayingClip => PlayingClip != null;

    public PlayingClip Play() => Play(_animationClip);

    public PlayingClip Play(AnimationClip clip)
    {
        PlayingClip?.Stop();
        PlayingClip = _animator.PlayClipSimple(clip);
        PlayingClip.OnClipEnded += () => PlayingClip = null;
        return PlayingClip;
    }

    protected override void OnWake()
    {
        if (_playOnAwake)
            Play();
    }
}
