namespace Grumbleton.Foundation;

/// <summary>The handle of one playing clip. A routine can yield it to wait for the end.</summary>
public sealed class PlayingClip
{
    private readonly ClipPlayback _playback;

    internal PlayingClip(ClipPlayback playback)
    {
        _playback = playback;
        playback.Ended += () => OnClipEnded?.Invoke();
        playback.Stopped += () => OnClipStopped?.Invoke();
    }

    public event Action? OnClipEnded;
    public event Action? OnClipStopped;

    public AnimationClip Clip => _playback.Clip;
    public Animator Animator => _playback.Animator;
    public bool IsPlaying => _playback.IsPlaying;

    public void Stop() => _playback.Stop();

    public static implicit operator Wait(PlayingClip clip) => Wait.Until(() => !clip.IsPlaying);
}

public static class AnimatorExtensions
{
    public static PlayingClip PlayClipSimple(this Animator animator, AnimationClip clip) =>
        new(animator.PlayClip(clip));

    /// <summary>A routine that plays the clip once, even a looping one. Call it by its class: the animator's own method hides it.</summary>
    public static IEnumerator<Wait> PlayClip(Animator animator, AnimationClip clip)
    {
        var playback = animator.PlayClip(clip);
        while (playback.IsPlaying && playback.Time < clip.Length)
            yield return Wait.Frame;
        playback.Stop();
    }
}
