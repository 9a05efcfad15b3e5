/*
 * Adds a win's experience through EndChestManager and runs the bar from the old share to the new.
 */
namespace Grumbleton.RunScreens;

/// <summary>The end chest's experience bar, and the only source of that experience.</summary>
public sealed class EndChestProgressView : Component
{
    private const float XpPerWin = 10f;
    private const float FillSeconds = 1f;

    public Image FillImage = null!;
    public Label PercentText = null!;

    public void DoProgress()
    {
        var chest = EndChestManager.Instance;
        // Read before AddExp, which may raise the level and leave only the remainder; the bar then
        // fills to 1 instead of dropping back.
        float from = chest.PercentProgress;
        ShowShare(from);
        chest.AddExp(XpPerWin);
        Tweens.Float(from, chest.LastIsLevelUp ? 1f : chest.PercentProgress, FillSeconds, ShowShare).For(this);
    }

    private void ShowShare(float share)
    {
        FillImage.fill = share;
        PercentText.text = ScreenText.Number((int)MathF.Round(share * 100f));
    }
}
