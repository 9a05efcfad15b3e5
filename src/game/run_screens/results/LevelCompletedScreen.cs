namespace Grumbleton.RunScreens;

/// <summary>
/// Follows a won classic run: an advert, the multiplier bar, the payout, the leaderboard climb and the next
/// button. The steps wait on game time, so they stand still under an advert.
/// </summary>
public sealed class LevelCompletedScreen : ViewScript
{
    public static LevelCompletedScreen view = null!;

    /// <summary>The next button. The screen can be left only while it is active.</summary>
    public Node tapObject = null!;

    /// <summary>Seconds for which the crowd celebrates before the screen appears.</summary>
    public float delay = 1.2f;
    public Confetti confetti = null!;
    public Node restartButton = null!;
    public Label levelText = null!;
    public BonusRVScript bonusRV = null!;
    public Node totalGems = null!;
    public Animator ribbon = null!;
    public Node fakeCP = null!;
    public LeaderBoardScript leaderBoard = null!;

    [Runtime]
    public float bonusMultiplier = 1f;

    [Runtime]
    public int fromScore,
        toScore;

    [Runtime]
    public bool isTroopsLeaderBoard;

    [Authored]
    private Label _collectedCoinsText = null!;

    [Authored]
    private Label _collectedGuysText = null!;

    // The win's plain payout and level, kept in the store from the moment of the win until the screen pays them, so that
    // the next start pays them when the game ends before then.
    private const string WonLevelKey = "Won_Level_Unpaid";
    private const string WonCoinsKey = "Won_Coins_Unpaid";

    // What the win still owes the player.
    private bool _owesLevel;
    private bool _owesCoins;

    /// <summary>The video has been asked for, but has not earned its multiplier yet.</summary>
    private bool _awaitsVideo;

    /// <summary>What the run pays before any video.</summary>
    public static int RunCoins =>
        (int)
            MathF.Ceiling(
                CoinManager.instance.Multiplier * (QvPlayerData.collectedCoins + QvPlayerData.collectedLateCoins)
            );

    private static bool WantsCrossPromotion => QvGameManager.gameGlobalsRemoteTune.crossPromoAtLevelComplete;

    public void AdvanceLevel()
    {
        _owesLevel = false;
        Store.Delete(WonLevelKey);
        QvPlayerData.LevelUp();
        LevelManager.instance.LevelUp();
    }

    /// <summary>Only prepares the screen; it appears in <see cref="InterstitialDone"/>.</summary>
    public override void Show()
    {
        _owesLevel = _owesCoins = true;
        Store.SetInt(WonLevelKey, QvPlayerData.levelIndex);
        Store.SetInt(WonCoinsKey, RunCoins);
        // A restart during the celebration would throw the win away.
        GameScreen.view.restartButton.SetActive(false);
        restartButton.SetActive(!QvGameGlobals.hideRestartButtonInLevelCompleted);
        _collectedGuysText.Node.SetActive(false);
        bonusMultiplier = 1f;
        bonusRV.Hide();
        ribbon.Node.SetActive(false);
        levelText.Node.SetActive(false);
        tapObject.SetActive(false);
        totalGems.SetActive(false);

        _collectedCoinsText.text = ScreenText.Number(RunCoins);
        CallLater(DelayedShow, delay);
        _collectedCoinsText.Node.SetActive(true);
        fakeCP.SetActive(WantsCrossPromotion);

        fromScore = isTroopsLeaderBoard ? QvPlayerData.totalTroopsEverSurvive : QvPlayerData.totalCoinsEverCollected;
        if (isTroopsLeaderBoard)
        {
            var survivors = LevelManager.instance.goodGuys.Count;
            toScore = QvPlayerData.totalTroopsEverSurvive = Maths.AddWithoutWrap(
                QvPlayerData.totalTroopsEverSurvive,
                survivors
            );
            _collectedGuysText.text = ScreenText.Number(survivors);
        }
        leaderBoard.Hide();
    }

    public override void Hide()
    {
        base.Hide();
        CancelCalls(DelayedShow);
        CancelCalls(ShowNextButton);
    }

    public void DelayedShow()
    {
        if (WantsCrossPromotion)
            Publisher.Sdk.ShowCrossPromotion();
        OfflinePopup.view.ShowInterstitialOrOffline(InterstitialDone);
    }

    public void InterstitialDone()
    {
        totalGems.SetActive(true);
        ribbon.Node.SetActive(true);
        levelText.text = ScreenText.Capitals("level-x-completed", "Level {0} completed", QvPlayerData.levelNumber);
        levelText.Node.SetActive(true);

        if (QvGameManager.instance.IsRewardedVideoAvailable())
            bonusRV.Show();
        else
        {
            CallLater(SaveCoins, 1f);
            AdvanceLevel();
        }

        base.Show();
        ribbon.Play("BigBounce");
        GameScreen.view.Hide();
        confetti.Play();
    }

    public void ShowRV(float multiplier)
    {
        (bonusMultiplier, _awaitsVideo) = (multiplier, true);
        QvGameManager.instance.ShowRewardedVideo(ShowRVResult, "Multiplier");
    }

    public void ShowRVResult(bool success)
    {
        _awaitsVideo = false;
        if (!success)
        {
            bonusRV.Hide();
            bonusMultiplier = 1f;
        }
        SoundManager.Instance.EndInterstitial();
        CallLater(SaveCoins, 0.05f);
        AdvanceLevel();
    }

    public void CancelRV()
    {
        bonusMultiplier = 1f;
        SaveCoins();
    }

    public void SaveCoins()
    {
        _owesCoins = false;
        Store.Delete(WonCoinsKey);
        CoinManager.instance.Multiplier *= bonusMultiplier;
        CoinManager.instance.SaveCoins();
        _collectedCoinsText.text = ScreenText.Number(QvPlayerData.earnedCoins);
        Log.Info("LevelCompletedScreen() – show collected coins:" + _collectedCoinsText.text);
        HapticManager.instance.Vibrate(VibrationPreset.Success);

        if (!isTroopsLeaderBoard)
            toScore = QvPlayerData.totalCoinsEverCollected;
        CallLater(ShowLeaderboard, 0.2f);
        CallLater(ShowNextButton, 2f);
    }

    public void ShowLeaderboard()
    {
        fakeCP.SetActive(false);
        Publisher.Sdk.HideCrossPromotion();
        _collectedGuysText.Node.SetActive(isTroopsLeaderBoard);
        bonusRV.Hide();
        leaderBoard.Show(fromScore, toScore, (UiNode)_collectedCoinsText.Node, (UiNode)_collectedGuysText.Node);
    }

    public void ShowNextButton() => tapObject.SetActive(true);

    public void NextButtonTapped() => QvGameManager.instance.ClickScreen();

    protected override void OnWake()
    {
        view = this;
        GameLoop.Quitting += SettleAtQuit;
        base.OnWake();
        PayUnpaidWin();
    }

    protected override void OnStart() => isTroopsLeaderBoard = LeaderBoardScript.RanksTroops;

    protected override void OnDestroyed() => GameLoop.Quitting -= SettleAtQuit;

    /// <summary>
    /// Pays a win whose screen went before it could: the game ended, or the scene was left. The progress record has been
    /// read by now, and the level is built only when the game manager starts.
    /// </summary>
    private static void PayUnpaidWin()
    {
        if (Store.Has(WonLevelKey) && !QvGameManager.isSurvival)
        {
            if (Store.GetInt(WonLevelKey, -1, -1, ProgressLimits.MaxLevelIndex) == QvPlayerData.levelIndex)
                QvPlayerData.LevelUp();
            Store.Delete(WonLevelKey);
        }
        if (Store.Has(WonCoinsKey))
        {
            QvPlayerData.coins += Store.GetInt(WonCoinsKey, 0, 0, ProgressLimits.MaxCoins);
            Store.Delete(WonCoinsKey);
        }
    }

    /// <summary>Whoever closes the window before he has chosen keeps his win, as if he had declined the video.</summary>
    private void SettleAtQuit()
    {
        if (_awaitsVideo)
            bonusMultiplier = 1f;
        if (_owesLevel)
            AdvanceLevel();
        if (_owesCoins)
            SaveCoins();
    }
}
