/*
 * Paints one marker for a strip of levels. The classic Setup takes only flags and leaves the
 * number's text alone, while the survival Setup writes the number, marks tenth levels and the best
 * level, and sets the size. Both end in Paint, which picks the sprite and text colour.
 */
namespace Grumbleton.RunScreens;

/// <summary>One level's marker on a progress strip.</summary>
public sealed class ProgressLevel : Component
{
    private const float SurvivalSide = 30f;

    public Label levelLabel = null!;
    public Image image = null!;
    public Image? icon;

    /// <summary>Stands in for the fixed numbers 1 to 10 once the player is past them.</summary>
    public Image? gem;
    public Image crown = null!;
    public Sprite passedLevel = null!;
    public Sprite nextLevel = null!;
    public Sprite currentLevel = null!;
    public Color textColor = Color.White;
    public Color currentColor = Color.White;

    /// <summary>For the classic strip.</summary>
    public void Setup(bool passed, bool current)
    {
        if (gem != null)
        {
            var showsGem = QvPlayerData.levelNumber > 10;
            gem.Node.SetActive(showsGem);
            levelLabel.Node.SetActive(!showsGem);
        }
        // The current sprite wins over the passed one, but only if the level is flagged passed
        // too.
        Paint(passed ? passedLevel : nextLevel, passed && current);
    }

    /// <summary>For the survival strip.</summary>
    public void Setup(int level, bool current)
    {
        // Level 20 hides its number and gets a size of 42 by 39; level 21 shows its number at 33
        // by 30.
        var isTenth = level % 10 == 0;
        levelLabel.text = ScreenText.Number(level);
        levelLabel.Node.SetActive(!isTenth);
        icon?.Node.SetActive(isTenth);
        crown.Node.SetActive(level == QvPlayerData.bestSurvivalLevel);
        Node.LocalScale = isTenth ? new(1.4f, 1.3f, 1f) : new(1.1f, 1f, 1f);
        ((UiNode)Node).SizeDelta = Node.LocalScale.XY * SurvivalSide;
        Paint(nextLevel, current);
    }

    private void Paint(Sprite otherwise, bool current)
    {
        image.sprite = current ? currentLevel : otherwise;
        levelLabel.color = current ? currentColor : textColor;
        icon?.color = levelLabel.color;
    }
}
