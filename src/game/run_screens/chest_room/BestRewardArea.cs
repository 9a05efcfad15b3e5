namespace Grumbleton.RunScreens;

/// <summary>Shows the best thing that the room hides.</summary>
public sealed class BestRewardArea : Component
{
    public Image image = null!;

    public void SetUp(Sprite sprite, Color color) => (image.sprite, image.color) = (sprite, color);
}
