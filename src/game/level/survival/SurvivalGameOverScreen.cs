/*
 * Decides what follows a defeat when Show runs, choosing one of three paths. A held life is spent
 * and the level restarts after a short bounce; an available video opens a countdown that the
 * player can interrupt with the revive button; failing both, the leaderboard and retry button
 * appear. The counts that steer this live in SurvivalScreen, while lerpValue is shared by the
 * countdown and ShowRVResult.
 */
namespace Grumbleton.Level;

/// <summary>Follows a lost survival level: it spends an extra life, offers one for a video, or ends the run.</summary>
public sealed class SurvivalGameOverScreen : ViewScript
{
    private const int OfferSeconds = 5;

    /// <summary>A video that fails sooner than this did not load; the player has not refused it.</summary>
    private const float FailedLoadSeconds = 1.5f;

    public static SurvivalGameOverScreen view = null!;

    public LeaderBoardScript leaderboard = null!;
    public Button reviveButton = null!;
    public Button retryButton = null!;
    public Label headingLabel = null!;
    public Label troopsLabel = null!;
    public Label bestLabel = null!;
    public Label countdownLabel = null!;
    public Image countdownRing = null!;
    public Animator ribbonAnim = null!;
    public Animator reviveAnim = null!;

    /// <summary>Hold the revive button with its clock, and the two scores.</summary>
    public Node offer = null!;
    public Node result = null!;

    /// <summary>Real seconds.</summary>
    [Runtime]
    public float reviveClickTime;

    /// <summary>How much of the offer's time has passed, from 0 to 1.</summary>
    [Runtime]
    public float lerpValue;

    private static SurvivalScreen Run => SurvivalScreen.view;

    public override void Show()
    {
        base.Show();
        // Clears what an earlier defeat left showing, since the three paths switch on different
        // parts.
        foreach (var part in new[] { retryButton.Node, reviveAnim.Node, offer, result, GameScreen.view.quitButton })
            part.SetActive(false);
        leaderboard.Hide();
        ribbonAnim.Play("Bounce");
        headingLabel.text = ScreenText.Capitals("survival-no-troops", "Out of Troops");

        // A held life comes before a video, and reviveUsed stops a second one from being spent
        // here.
        if (Run.reviveLevel > 0 && !Run.reviveUsed)
            StartRoutine(GameOverExtraLife_CR());
        else if (QvGameManager.instance.IsRewardedVideoAvailable() && Run.reviveRVUsed < Run.reviveRVLimit)
            StartRoutine(GameOverBoostExtraLife_CR());
        else
            ShowLeaderboard();
    }

    public override void Hide()
    {
        // A countdown left running would reach ShowLeaderboard after the screen had gone.
        StopRoutines();
        base.Hide();
    }

    public void OnReviveClicked()
    {
        reviveClickTime = Clock.RealTime;
        QvGameManager.instance.ShowRewardedVideo(ShowRVResult, "SurvivalRevive");
    }

    public void ShowRVResult(bool success)
    {
        float waited = Clock.RealTime - reviveClickTime;
        if (!success && waited < FailedLoadSeconds)
        {
            Log.Info($"RV was aborted too quickly! t={ScreenText.Number(waited)} secs");
            // The countdown routine is still running and reads this field, so zero gives the
            // player the full 5 seconds again.
            lerpValue = 0f;
            Publisher.Sdk.TrackDesignEvent("Survival-Revive-Fail-safe");
            return;
        }

        // Ends the countdown, which would otherwise open the leaderboard during the revived level,
        // or a second time after a refusal.
        StopRoutines();
        Publisher.Sdk.TrackDesignEvent(success ? "Survival-Revive-Success" : "Survival-Revive-Skipped");
        if (success)
        {
            QvGameManager.instance.RestartSurvivalLevelButtonTapped();
            Run.reviveRVUsed++;
        }
        else
            ShowLeaderboard();
    }

    public void ShowLeaderboard()
    {
        headingLabel.text = ScreenText.Capitals("survival-ended", "Survival Ended");
        troopsLabel.text = ScreenText.Number(QvPlayerData.survivalScore);
        bestLabel.text = ScreenText.Number(QvPlayerData.bestSurvivalScore);
        offer.SetActive(false);
        result.SetActive(true);
        leaderboard.Show(0, QvPlayerData.survivalScore, null, (UiNode)troopsLabel.Node);
        retryButton.Node.SetActive(true);
        Log.Info($"survival mode ended on level:{QvPlayerData.survivalLevel}");
        Publisher.Sdk.TrackDesignEvent("SurvivalModeEnded", QvPlayerData.survivalLevel);
    }

    /// <summary>
    /// Starts a new run unless SurvivalScreen still holds an extra life, which it spends to replay
    /// the level.
    /// </summary>
    public void RestartButtonTapped() => Run.RestartSurvivalLevelButtonTapped();

    protected override void OnWake()
    {
        view = this;
        reviveButton.Clicked += OnReviveClicked;
        base.OnWake();
    }

    private IEnumerator<Wait> GameOverExtraLife_CR()
    {
        // The life is taken before the waits; the restart follows 1.25 seconds later.
        Run.SpendExtraLife();
        yield return Wait.Seconds(0.25f);
        reviveAnim.Node.SetActive(true);
        reviveAnim.Play("Bounce");
        yield return Wait.Seconds(1f);
        QvGameManager.instance.RestartSurvivalLevelButtonTapped();
    }

    private IEnumerator<Wait> GameOverBoostExtraLife_CR()
    {
        offer.SetActive(true);
        for (lerpValue = 0f; lerpValue < 1f; )
        {
            lerpValue += Clock.Delta / OfferSeconds;
            // At lerpValue 0.4, 2 of the 5 seconds have passed, so the label reads 3 and the ring
            // is 0.6 full.
            countdownLabel.text = ScreenText.Number(OfferSeconds - Maths.RoundToInt(lerpValue * OfferSeconds));
            countdownRing.fill = 1f - lerpValue;
            yield return Wait.Frame;
        }
        ShowLeaderboard();
    }
}
