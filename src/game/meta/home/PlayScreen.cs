namespace Grumbleton.Meta;

/// <summary>The hub's title tab, whose button leads to the level.</summary>
public sealed class PlayScreen : UIScreen
{
    public FeedbackData playFeedback = null!;
    public Button playButton = null!;

    public event Action? OnPlay;

    protected override void OnCreated() => playButton.Clicked += Play;

    private void Play()
    {
        playFeedback.Play();
        OnPlay?.Invoke();
    }
}
