namespace Grumbleton.Level;

/// <summary>Follows a won survival level: an advert, the payout, the survivors' climb on the leaderboard and the next button.</summary>
public sealed class SurvivalLevelCompletedScreen : ViewScript
{
    public static SurvivalLevelCompletedScreen view = null!;

    /// <summary>The next button. The screen can be left only while it is active.</summary>
    public Node tapObject = null!;

    /// <summary>Seconds for which the crowd celebrates before the screen appears.</summary>
    public float delay = 1.2f;
    public Confetti confetti = null!;
    public Label levelText = null!;
    public Animator ribbon = null!;
    public LeaderBoardScript leaderBoard = null!;

    [Runtime]
    public int fromScore,
        toScore;

    [Authored]
    private Label _collectedGuysText = null!;

    /// <summary>Only scores the level; the screen appears in <see cref="InterstitialDone"/>.</summary>
    public override void Show()
    {
        // Quitting during the celebration would throw the win away, or score the level twice.
        GameScreen.view.quitButton.SetActive(false);
        foreach (var part in new[] { _collectedGuysText.Node, ribbon.Node, levelText.Node, tapObject })
            part.SetActive(false);
        CallLater(DelayedShow, delay);

        int survivors = LevelManager.instance.goodGuys.Count;
        fromScore = QvPlayerData.survivalScore;
        toScore = QvPlayerData.survivalScore = Maths.AddWithoutWrap(QvPlayerData.survivalScore, survivors);
        _collectedGuysText.text = ScreenText.Number(survivors);
        leaderBoard.Hide();
    }

    public override void Hide()
    {
        base.Hide();
        CancelCalls(DelayedShow);
        CancelCalls(ShowNextButton);
    }

    public void DelayedShow() => OfflinePopup.view.ShowInterstitialOrOffline(InterstitialDone);

    public void InterstitialDone()
    {
        base.Show();
        ribbon.Node.SetActive(true);
        levelText.text = ScreenText.Capitals("level-x-completed", "Level {0} completed", QvPlayerData.survivalLevel);
        levelText.Node.SetActive(true);
        CallLater(SaveCoins, 1f);

        QvPlayerData.LevelUp();
        LevelManager.instance.LevelUp();
        ribbon.Play("BigBounce");
        GameScreen.view.Hide();
        confetti.Play();
    }

    public void SaveCoins()
    {
        CoinManager.instance.SaveCoins();
        HapticManager.instance.Vibrate(VibrationPreset.Success);
        CallLater(ShowLeaderboard, 0.2f);
        CallLater(ShowNextButton, 2f);
    }

    public void ShowLeaderboard()
    {
        var survivors = (UiNode)_collectedGuysText.Node;
        survivors.SetActive(true);
        leaderBoard.Show(fromScore, toScore, survivors, survivors);
    }

    public void ShowNextButton() => tapObject.SetActive(true);

    public void NextButtonTapped() => QvGameManager.instance.ClickScreen();

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }
}
