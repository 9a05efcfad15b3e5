namespace Grumbleton.Services;

/// <summary>One of <see cref="FeedbackManager"/>'s pooled players. It tells when its sound is over.</summary>
public sealed class AudioController : Component
{
    [Authored]
    private Speaker audioSource = null!;

    public event Action<AudioController>? OnComplete;

    public Speaker AudioSource => audioSource;

    protected override void OnFrame()
    {
        if (!audioSource.IsPlaying)
            OnComplete?.Invoke(this);
    }
}
