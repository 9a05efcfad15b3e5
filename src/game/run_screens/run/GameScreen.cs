/*
 * Shows the buttons, level label and course widgets of a run, and passes button taps on to the
 * managers that act on them. Show offers quitting in survival and restarting elsewhere, unless the
 * upgrade screen is active; Hide takes both away.
 */
namespace Grumbleton.RunScreens;

/// <summary>The display during a run.</summary>
public sealed class GameScreen : ViewScript
{
    public static GameScreen view = null!;

    /// <summary>Holds the widgets that follow things on the course. It is emptied whenever the screen hides.</summary>
    public UiNode overlay = null!;
    public UiNode canvas = null!;
    public Label levelLabel = null!;
    public TutorialHand tutHand = null!;
    public Node restartButton = null!;
    public Node quitButton = null!;

    public override void Show()
    {
        base.Show();
        if (GemUIAnimator.instance != null)
            GemUIAnimator.instance.Show();
        restartButton.SetActive(!QvGameManager.isSurvival && !UpgradeScreen.view.active);
        quitButton.SetActive(QvGameManager.isSurvival);
    }

    public override void Hide()
    {
        // Runs from the last child to the first, so that a child leaving the list as it is
        // destroyed does not shift those still to be visited.
        for (var i = overlay.Children.Count - 1; i >= 0; i--)
            overlay.Children[i].Destroy();
        base.Hide();
        restartButton.SetActive(false);
        quitButton.SetActive(false);
    }

    public void RestartButtonTapped() => QvGameManager.instance.RestartButtonTapped();

    public void QuitButtonTapped() => SurvivalScreen.view.RestartSurvivalLevelButtonTapped();

    public void ContinueButtonTapped() => IdleTimer.instance.StartCountdown();

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }
}
