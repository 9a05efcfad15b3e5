/*
 * Numbers a row of level markers upwards from the current survival level, refreshed at start and
 * whenever it is shown.
 */
namespace Grumbleton.Level;

/// <summary>The strip of this survival level and the next few.</summary>
public sealed class SurvivalProgressScript : Component
{
    public Node levelParent = null!;
    public ProgressLevel[] levels = [];

    public void UpdateProgress()
    {
        // At survival level 7, three entries would stand for 7, 8 and 9.
        for (int i = 0; i < levels.Length; i++)
            levels[i].Setup(QvPlayerData.survivalLevel + i, current: i == 0);
    }

    public void Show()
    {
        levelParent.SetActive(true);
        UpdateProgress();
    }

    public void Hide() => levelParent.SetActive(false);

    protected override void OnStart() => UpdateProgress();
}
