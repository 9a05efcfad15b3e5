/*
 * Draws progress through the current block of ten levels, as a bar and a row of markers, by
 * reading the player's level index afresh in UpdateProgress.
 */
namespace Grumbleton.RunScreens;

/// <summary>The strip that shows where the level stands in its block of ten.</summary>
public sealed class LevelProgressScript : Component
{
    private const int BlockLength = 10;

    public static LevelProgressScript instance = null!;

    public Node levelParent = null!;
    public Image progressImage = null!;
    public ProgressLevel[] levels = [];

    public void Show()
    {
        levelParent.SetActive(true);
        UpdateProgress();
    }

    public void Hide() => levelParent.SetActive(false);

    public void UpdateProgress()
    {
        var place = QvPlayerData.levelIndex % BlockLength;
        // Divides by 9 so that the tenth level fills the bar: index 23 is place 3, a fill of one
        // third.
        progressImage.fill = place / (BlockLength - 1f);
        for (var i = 0; i < levels.Length; i++)
            levels[i].Setup(passed: i <= place, current: i == place);
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart() => UpdateProgress();
}
