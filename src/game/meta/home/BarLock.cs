using static Grumbleton.Services.LocalizationManager;

namespace Grumbleton.Meta;

/// <summary>The level locks on the bars that stand in for the hub's in the level and the castle.</summary>
internal static class BarLock
{
    /// <param name="levelIndex">The first level at which the button works, from 0.</param>
    public static void Refresh(Button button, Node lockedContainer, Label levelText, int levelIndex)
    {
        button.interactable = QvPlayerData.levelIndex >= levelIndex;
        lockedContainer.SetActive(!button.interactable);
        levelText.text = string.Format(GetLocalizedValue("level-x"), levelIndex);
    }
}
