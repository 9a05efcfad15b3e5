/*
 * Wires two buttons to scene changes that both load the main scene, and refreshes the survival
 * lock on opening.
 */
namespace Grumbleton.Meta;

/// <summary>The castle's bar: back to the levels, or into survival.</summary>
public sealed class CastleFakeNavBar : UIScreen
{
    public Button homeButton = null!;
    public Button survivalButton = null!;
    public Node survivalLockedContainer = null!;
    public Label survivalLevelText = null!;

    public void OnHome() => Scenes.Load(SceneNames.Main);

    public void OnSurvival()
    {
        // Set before the load because both buttons lead to the same scene; this static flag
        // carries the choice across.
        QvGameManager.isSurvival = true;
        Scenes.Load(SceneNames.Main);
    }

    protected override void OnCreated()
    {
        homeButton.Clicked += OnHome;
        survivalButton.Clicked += OnSurvival;
    }

    /// <summary>
    /// With an unlock level of 10, a level index of 9 stays locked and 10 opens.
    /// </summary>
    protected override void OnOpened() =>
        BarLock.Refresh(
            survivalButton,
            survivalLockedContainer,
            survivalLevelText,
            SurvivalScreen.remoteTune.unlocksAtLevel
        );
}
