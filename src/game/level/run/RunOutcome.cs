namespace Grumbleton.Level;

/// <summary>What follows a decided run: its screens, its bookkeeping, and the popups on the way to the next.</summary>
internal static class RunOutcome
{
    private const int LevelsPerCityLevel = 10;

    /// <summary>The win has been paid, and its screen offers the way on.</summary>
    public static bool AwaitsTap =>
        QvGameManager.isSurvival
            ? SurvivalLevelCompletedScreen.view.tapObject.IsActive
            : LevelCompletedScreen.view.tapObject.IsActive;

    private static bool CastleJustOpened =>
        QvGameManager.CastleSettings.enabled
        && QvPlayerData.levelIndex >= CityManager.remoteTune.unlocksAfterLevel
        && !CastleUnlockScreen.WasDisplayed;

    // The bars lead into survival without the popup, which must not then start the run again.
    private static bool SurvivalJustOpened =>
        !QvGameManager.isSurvival
        && QvCohorts.SurvivalAvailable()
        && QvPlayerData.levelIndex >= SurvivalScreen.remoteTune.unlocksAtLevel
        && !SurvivalPopup.PopupDisplayed;

    public static void Lost()
    {
        RuntimeCircleClipper.instance.Enabled = false;
        TouchManager.instance.Enabled = false;
        HapticManager.instance.Enabled = false;
        SoundManager.Instance.PlayLoseMusic();
        QvAnalyticsManager.instance.LevelFailed();
        QvPlayerData.LevelFailed();

        if (QvGameManager.isSurvival)
        {
            SurvivalGameOverScreen.view.Show();
            return;
        }

        GameOverScreen.view.Show();
        Log.Info("Game Over – ShowInterstitial()");
        OfflinePopup.view.ShowInterstitialOrOffline(null);
    }

    public static void Won(GameInfo gameInfo)
    {
        if (QvGameManager.isSurvival)
        {
            if (QvPlayerData.bestSurvivalLevel < QvPlayerData.survivalLevel)
                QvPlayerData.bestSurvivalLevel = QvPlayerData.survivalLevel;
            SurvivalLevelCompletedScreen.view.Show();
        }
        else
        {
            gameInfo.RemainingUnitCount = LevelManager.instance.goodGuys.Count;
            SurvivorUnits.instance?.AtWin();
            LevelCompletedScreen.view.Show();
        }

        QvAnalyticsManager.instance.LevelCompleted();
        QvPlayerData.LevelWon();
        DangerScreen.view.DangerDone();
        CountMissions();
        if (LevelManager.instance.bonusLevel)
            QvPlayerData.cityLevel = Math.Min(QvPlayerData.cityLevel + 1, QvPlayerData.levelIndex / LevelsPerCityLevel);
    }

    /// <summary>Leaves the win's screen. Whichever popup comes last resets the level.</summary>
    public static void MoveOn(UIFrame frame)
    {
        LevelCompletedScreen.view.Hide();
        SurvivalLevelCompletedScreen.view.Hide();
        bool leavesForCastle = CastleJustOpened;
        if (leavesForCastle)
            frame.Open<CastleUnlockScreen>();

        if (SurvivalJustOpened)
        {
            SurvivalScreen.view.Init();
            SurvivalPopup.view.Show();
        }
        else if (EndChestManager.Instance.LastIsLevelUp && !QvGameManager.isSurvival)
        {
            // Survival wins add no experience, so a flag left set would pay this chest after each of them.
            EndChestManager.Instance.LastIsLevelUp = false;
            EndChestView.instance.Show();
        }
        else if (leavesForCastle)
        {
            // The chest room would take the keys and stay unseen behind the popup, so it waits for the next win.
            QvGameManager.instance.ResetLevel();
        }
        else
            QvGameManager.instance.OnEndChestViewDone();
    }

    public static void HideScreens()
    {
        GameOverScreen.view.Hide();
        SurvivalGameOverScreen.view.Hide();
        LevelCompletedScreen.view.Hide();
        SurvivalLevelCompletedScreen.view.Hide();
    }

    private static void CountMissions()
    {
        var powers = PowerManager.Instance;
        powers.AddLevel();
        if (LevelManager.instance.bossLevel)
            powers.AddBoss();
        if (LevelManager.instance.bonusLevel)
            powers.AddBonus();
        if (ThemeManager.theme == ThemeType.Snowy)
            powers.AddSnowy();
        powers.FinishLevel();
    }
}
