namespace Grumbleton.Meta;

/// <summary>Plays a feedback at every click of the button on the same node.</summary>
public sealed class ButtonFeedback : Component
{
    public FeedbackData onClickFeedback = null!;

    protected override void OnWake() => Node.Require<Button>().Clicked += () => onClickFeedback.Play();
}
