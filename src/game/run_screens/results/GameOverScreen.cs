/*
 * Presents a defeat with either a cross-promotion or the picture of the defeated, as the remote
 * tune decides. Show hides the retry button and starts ShowRetry_CR, which brings it back.
 */
namespace Grumbleton.RunScreens;

/// <summary>Follows a lost classic run. The retry button waits a second, so that a last tap does not hit it.</summary>
public sealed class GameOverScreen : ViewScript
{
    public static GameOverScreen view = null!;

    public Button retryButton = null!;
    public Label headingLabel = null!;
    public Animator ribbonAnim = null!;
    public Node fakeCP = null!;
    public Node defeatedImage = null!;

    public override void Show()
    {
        base.Show();
        // The previous defeat left the button active, so it has to be hidden again each time.
        retryButton.Node.SetActive(false);
        ribbonAnim.Play("Bounce");

        var promotes = QvGameManager.gameGlobalsRemoteTune.crossPromoAtGameOver;
        fakeCP.SetActive(promotes);
        defeatedImage.SetActive(!promotes);
        if (promotes)
            Publisher.Sdk.ShowCrossPromotion();

        headingLabel.text = ScreenText.Capitals("level-failed", "Level Failed");
        StartRoutine(ShowRetry_CR());
    }

    public override void Hide()
    {
        base.Hide();
        // Called whether or not a promotion was shown, so the tune may change while the screen is
        // open without leaving one behind.
        Publisher.Sdk.HideCrossPromotion();
    }

    public void RestartButtonTapped() => QvGameManager.instance.RestartButtonTapped();

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }

    private IEnumerator<Wait> ShowRetry_CR()
    {
        yield return Wait.Seconds(1f);
        retryButton.Node.SetActive(true);
    }
}
