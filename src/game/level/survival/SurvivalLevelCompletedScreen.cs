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

    /// <summary>Scores the level and banks its coins; the screen appears in <see cref="InterstitialDone"/>.</summary>
    public override void Show()
    {
        // Quitting during the celebration would throw the win away, or score the level twice.
        GameScreen.view.quitButton.SetActive(false);
        foreach (var part in new[] { _collectedGuysText.Node, ribbon.Node, levelText.Node, tapObject })
            part.SetActive(false);
        CallLater(DelayedShow, delay);

        // The coins are the player's from the moment the level is won, whatever comes before this screen shows.
        CoinManager.instance.SaveCoins();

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
        BankLateCoins();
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

    // Those that the crowd still picked up after the win, counted with the win's for the leaderboard.
    private static void BankLateCoins()
    {
        if (QvPlayerData.collectedCoins + QvPlayerData.collectedLateCoins == 0)
            return;
        int banked = QvPlayerData.earnedCoins;
        CoinManager.instance.SaveCoins();
        QvPlayerData.earnedCoins = Maths.AddWithoutWrap(banked, QvPlayerData.earnedCoins);
    }
}
