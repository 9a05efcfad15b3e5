/*
 * Takes its picture and amount from a reward through Set, then plays its animation through Open.
 */
namespace Grumbleton.RunScreens;

/// <summary>Covers an opened chest with what it held.</summary>
public sealed class ChestHidder : Component
{
    private const string open = "Open";

    public Animator animator = null!;
    public Image image = null!;
    public Label? text;

    public void Set(RewardInfo reward)
    {
        (image.sprite, image.color) = (reward.Sprite, Color.White);
        // A cover for a mere picture has no label, so the amount is skipped.
        if (text != null)
            text.text = ScreenText.Number(reward.Amount);
    }

    public void Open() => animator.SetTrigger(open);
}
