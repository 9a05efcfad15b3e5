/*
 * Drives a run through its phases by way of state: SetupLevel leaves it at mainMenu, StartLevel
 * moves it to game, OnFrame then watches for a loss or a win, and GameOver or LevelCompleted hands
 * over to the revive offer or to RunOutcome. The way back is ResetLevel, which shows the next
 * screen at once and leaves clearing and building to a routine that spans the end of the frame.
 * LevelManager owns the course and the guys, while this class decides when they are built or
 * cleared. The static settings hold defaults until the SDK reports that it is initialised, and are
 * then replaced together.
 */
namespace Grumbleton.Level;

/// <summary>Runs the level scene: sets each level up, starts the run, decides it, and leads on to the next.</summary>
public sealed class QvGameManager : Component, IInjected
{
    /// <summary>Seconds after the start in which an empty course is no loss, because the crowd may still be arriving.</summary>
    private const float GraceSeconds = 1f;

    public static QvGameManager instance = null!;
    /// <summary>
    /// Static, so the value outlives the scene: OnStart reads it to choose between the survival
    /// screen and an ordinary start.
    /// </summary>
    public static bool isSurvival;

    /// <summary>
    /// FetchRemoteRecords swaps these objects for new ones, so read them through the field each
    /// time; a kept reference would go on showing the defaults.
    /// </summary>
    public static GameGlobalsRemote gameGlobalsRemoteTune = new();
    public static AdsFrequencyRemote adsFrequencyRemoteTune = new();
    public static AdditionalUnitsRVSettings AdditionalUnitsRvSettings = new();
    public static LevelProgressionSettings LevelProgressionSettings = new();
    public static UnitsWithGemsSettings UnitsWithGemsSettings = new();
    public static LevelDatabaseSettings LevelDatabaseSettings = new();
    public static CastleSettings CastleSettings = new();

    public CharacterStatData characterStatData = null!;
    public DebugRemoteConfigSettings debugRemoteConfigSettings = null!;

    /// <summary>
    /// OnFrame judges the run only in game, and ClickScreen answers a tap according to this value.
    /// The methods that end a run set it before they raise their event, so listeners already see
    /// the new phase.
    /// </summary>
    [Runtime]
    public GameState state;

    /// <summary>The guys stand still while an advert or the freeze offer shows.</summary>
    [Runtime]
    public bool paused;

    /// <summary>Game time at which the run started. A revive carries on with it.</summary>
    [Runtime]
    public float startTime;

    public event Action? onFinalBattleStart;
    /// <summary>
    /// Raised before the revive offer, so a listener must not take it as the final end of the run.
    /// </summary>
    public event Action? onGameOver;
    public event Action? onLevelCompleted;
    public event Action? onLevelLoaded;

    private readonly AdvertBreaks _adverts = new();
    private readonly SelfPlayer _selfPlayer = new();

    [Inject]
    private GameInfo _gameInfo = null!;

    [Inject]
    private UIFrame _uiFrame = null!;

    public CharacterStatData CharacterStatData => characterStatData;

    /// <summary>
    /// The grace period covers the empty crowd alone. With a start at 10 s, no guys at 10.5 s is
    /// not yet a loss, but at 11.2 s it is; a timeout or a lost final battle counts at once.
    /// </summary>
    private bool RunIsLost =>
        (LevelManager.instance.goodGuys.Count == 0 && Clock.Time - startTime > GraceSeconds)
        || (CrowdVisibilityManager.instance != null && CrowdVisibilityManager.instance.HasTimedOut)
        || (LevelEndManager.instance != null && LevelEndManager.instance.battleLost);

    /// <summary>
    /// Without a live manager only the index is stored, and the next level set up picks it up.
    /// </summary>
    public static void SetPlayerLevelCheat(int newLevel)
    {
        QvPlayerData.levelIndex = newLevel;
        if (instance != null)
            instance.ResetLevel();
    }

    public void OnInjected() => _uiFrame.Open<DooberScreen>();

    public void SetupLevel()
    {
        // GameOver offers a revive only while this is false, so each newly set-up level starts
        // with the offer open.
        ReviveScreen.view.alreadyUse = false;
        GameScreen.view.Hide();
        state = GameState.mainMenu;
        LevelSetup.Build();
        onLevelLoaded?.Invoke();

        // The state is tested again because the build and the listeners of onLevelLoaded run in
        // between and can move it on.
        if (LevelManager.instance.tutorialLevel && state == GameState.mainMenu)
            GameScreen.view.tutHand.StartTutorial();
        else
            GameScreen.view.tutHand.StopTutorial();
    }

    /// <summary>Shows the screen for the next run. Its level is built at the end of the frame.</summary>
    public void ResetLevel()
    {
        QvPlayerData.ResetLevel();
        Rebuild();
        ShowMainScreen();
        RunOutcome.HideScreens();
        state = GameState.mainMenu;
        DangerScreen.view.Hide();
    }

    /// <summary>Leaves the course empty, and leaves survival.</summary>
    public void ClearLevel()
    {
        // Unlike ResetLevel, this starts no rebuild, so a later SetupLevel or ResetLevel has to
        // bring a course back.
        QvPlayerData.ResetLevel();
        isSurvival = false;
        GameScreen.view.Hide();
        LevelManager.instance.ClearLevel();
        state = GameState.mainMenu;
        DangerScreen.view.Hide();
    }

    public void StartLevel()
    {
        state = GameState.game;
        // RunIsLost measures its grace period from here; a stale value would let an empty course
        // lose on the first frame.
        startTime = Clock.Time;
        ClassicScreen.view.Hide();
        UpgradeScreen.view.Hide();
        GameScreen.view.Show();
        QvAnalyticsManager.instance.LevelStart();
        CrowdVisibilityManager.instance.ResetTimer();
        IdleTimer.instance.StartCountdown();
        SoundManager.Instance.PlayGameMusic();
        ReviveManager.Instance.Clear();
        if (isSurvival)
            DangerScreen.view.Show();
    }

    public void GameOver()
    {
        state = GameState.gameover;
        onGameOver?.Invoke();
        DangerScreen.view.DangerDone();

        // The revive is offered only if its video can be shown now, it is still unused and this is
        // not survival. Otherwise the loss is settled straight away.
        if (IsRewardedVideoAvailable() && !ReviveScreen.view.alreadyUse && !isSurvival)
            ReviveScreen.view.Show();
        else
            RunOutcome.Lost();
    }

    public void LevelCompleted()
    {
        Log.Info("LevelCompleted()");
        state = GameState.levelCompleted;
        onLevelCompleted?.Invoke();
        RunOutcome.Won(_gameInfo);
    }

    /// <summary>One tap on whichever screen is waiting for one.</summary>
    public void ClickScreen()
    {
        // Each phase also asks whether its screen is ready for a tap, except upgrade, which resets
        // at once. In game and loading no case matches, so the tap does nothing.
        switch (state)
        {
            case GameState.mainMenu when ClassicScreen.view.tapLabel.IsActive:
                StartLevel();
                break;
            case GameState.gameover when GameOverScreen.view.retryButton.Node.IsActive:
            case GameState.upgrade:
                ResetLevel();
                break;
            case GameState.levelCompleted when RunOutcome.AwaitsTap:
                RunOutcome.MoveOn(_uiFrame);
                break;
        }
    }

    public void OnEndChestViewDone() => ChestRoomKeysManager.Instance.TryOpenChestRoom(ResetLevel);

    public void ShowStartScreen()
    {
        // Read before SetupLevel, so that nothing done during set-up can alter the choice.
        // SetupLevel also has to come before ShowUpgradeScreen, because it would put the upgrade
        // state back to mainMenu.
        bool showUpgrades = UpgradeScreen.view.showButton;
        SetupLevel();
        if (showUpgrades)
            ShowUpgradeScreen();
        else
            ClassicScreen.view.Show();
    }

    public void ShowMainScreen()
    {
        if (isSurvival)
            SurvivalScreen.view.Show();
        else if (!UpgradeScreen.view.showButton)
            ClassicScreen.view.Show();
        else
        {
            // Opened only while units are left over; HideUpgradeScreen zeroes the count, so the
            // same surplus is not offered again.
            if (_gameInfo.RemainingUnitCount > 0 && CastleSettings.enabled)
                _uiFrame.Open<UnitOverflowScreen>();
            ShowUpgradeScreen();
        }
    }

    public void ShowUpgradeScreen()
    {
        state = GameState.upgrade;
        RunOutcome.HideScreens();
        ClassicScreen.view.Hide();
        UpgradeScreen.view.Show();
        // HideUpgradeScreen shows the banner again under the same switch, so the two calls must
        // stay paired.
        if (adsFrequencyRemoteTune.showBanner)
            Publisher.Sdk.HideBanner();
    }

    public void HideUpgradeScreen()
    {
        _gameInfo.RemainingUnitCount = 0;
        state = GameState.mainMenu;
        ClassicScreen.view.Show();
        GameScreen.view.Show();
        UpgradeScreen.view.Hide();
        Rebuild();
        if (adsFrequencyRemoteTune.showBanner)
            Publisher.Sdk.ShowBanner();
    }

    public bool IsInterstitialAvailable() => Publisher.Sdk.IsInterstitialReady;

    public bool IsRewardedVideoAvailable() => Publisher.Sdk.IsRewardedVideoReady;

    public void ShowInterstitial(Action? done = null) => _adverts.ShowInterstitial(done);

    public void ShowRewardedVideo(Action<bool>? callback, string? rvType = null) =>
        _adverts.ShowRewardedVideo(callback, rvType);

    /// <summary>
    /// Only the event can be delayed, by the advert that one cohort sees. The idle countdown stops
    /// and the crowd camera flag is set at once in either case.
    /// </summary>
    public void FinalBattleStarts()
    {
        if (QvCohorts.Is("BattleFS") && IsInterstitialAvailable())
        {
            Log.Info("Final Battle Starts – ShowInterstitial()");
            // Hands over the listeners subscribed at this moment; one that subscribes while the
            // advert runs is not called.
            ShowInterstitial(onFinalBattleStart);
        }
        else
            onFinalBattleStart?.Invoke();

        IdleTimer.instance.StopCountdown();
        CrowdFollow.instance.finalBattleStarted = true;
    }

    /// <summary>
    /// Passes no callback, so nothing in the run waits for this advert to end.
    /// </summary>
    public void CheckpointFS()
    {
        if (!QvCohorts.Is("Ads-45-45-3-CheckpointFS") || !IsInterstitialAvailable())
            return;
        Log.Info("CheckpointFS – ShowInterstitial()");
        ShowInterstitial();
    }

    /// <summary>
    /// The restart is recorded at once, but the reset is left to a callback: of the advert when one
    /// is ready, of the offline popup when none is.
    /// </summary>
    public void RestartButtonTapped()
    {
        QvPlayerData.RestartLevel();
        if (!IsInterstitialAvailable())
        {
            OfflinePopup.view.ShowOffline(ResetLevel);
            return;
        }

        OfflinePopup.view.ResetTimer();
        ShowInterstitial(() =>
        {
            Log.Info("Interstitial done callback");
            ResetLevel();
        });
    }

    public void RestartSurvivalButtonTapped()
    {
        QvPlayerData.RestartLevel();
        SurvivalScreen.view.Init();
        ResetLevel();
    }

    /// <summary>
    /// Nothing here advances LevelManager's survival queue or sets the survival screen up afresh,
    /// which is how it differs from RestartSurvivalButtonTapped.
    /// </summary>
    public void RestartSurvivalLevelButtonTapped()
    {
        QvPlayerData.RestartLevel();
        ResetLevel();
    }

    /// <summary>Skips the level.</summary>
    public void ContinueButtonTapped()
    {
        // Two counters move on: the player's level index, and the survival queue, which
        // LevelManager.LevelUp touches only in survival. Both must precede the reset, whose build
        // reads them.
        QvPlayerData.LevelUp();
        LevelManager.instance.LevelUp();
        ResetLevel();
    }

    public void SettingsButtonTapped() => SettingsView.view.Show();

    /// <summary>
    /// Walks the node tree instead of LevelManager's two lists, so it also reaches guys under that
    /// node that are in neither list. It leaves the paused flag alone.
    /// </summary>
    public void PausePhysics()
    {
        foreach (var guy in WorldObject.instance.guysParentNode.GetAllInChildren<GuyController>())
            guy.Pause();
    }

    public void ResumePhysics()
    {
        foreach (var guy in WorldObject.instance.guysParentNode.GetAllInChildren<GuyController>())
            guy.Resume();
    }

    protected override void OnWake()
    {
        instance = this;
        // In other editions the handler is not attached, so the settings above keep their
        // defaults.
        if (Publisher.Sdk.IsGlobalEdition)
            Publisher.Sdk.Initialized += FetchRemoteRecords;
        _ = new QvPlayerData();
    }

    /// <summary>
    /// LevelManager sets its instance in OnWake, so the first use of it waits until here. In
    /// survival no level is built at this point; the survival screen takes over.
    /// </summary>
    protected override void OnStart()
    {
        LevelManager.instance.ClearLevel();
        if (isSurvival)
            SurvivalScreen.view.Init();
        else
            ShowStartScreen();
    }

    protected override void OnFrame()
    {
        if (state == GameState.game)
        {
            // GameOver leaves the game state, so the verdict is not repeated on the next frame.
            if (RunIsLost)
                GameOver();
            if (LevelEndManager.instance != null && LevelEndManager.instance.levelCompleted)
                LevelCompleted();
        }

        if (SelfPlayer.IsOn)
            _selfPlayer.Step(this);
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so the edition needs no check here.
    /// </summary>
    protected override void OnDestroyed() => Publisher.Sdk.Initialized -= FetchRemoteRecords;

    private void FetchRemoteRecords()
    {
        debugRemoteConfigSettings.Enabled = false;
        var sdk = Publisher.Sdk;
        gameGlobalsRemoteTune = sdk.GetRemote<GameGlobalsRemote>();
        adsFrequencyRemoteTune = sdk.GetRemote<AdsFrequencyRemote>();
        AdditionalUnitsRvSettings = sdk.GetRemote<AdditionalUnitsRVSettings>();
        LevelProgressionSettings = sdk.GetRemote<LevelProgressionSettings>();
        UnitsWithGemsSettings = sdk.GetRemote<UnitsWithGemsSettings>();
        LevelDatabaseSettings = sdk.GetRemote<LevelDatabaseSettings>();
        CastleSettings = sdk.GetRemote<CastleSettings>();
        adsFrequencyRemoteTune.SetupAdsFrequency();
        // Has to follow the assignment of LevelDatabaseSettings, from which Init picks the
        // database. A course that already stands is not changed; the next build uses the new data.
        LevelManager.instance.Init();
    }

    /// <summary>
    /// Stops a pending rebuild first, so that two requests in one frame, such as a closed upgrade
    /// screen and a reset, end in one SetupLevel and not in two courses.
    /// </summary>
    private void Rebuild()
    {
        StopRoutines(nameof(ClearAndSetupLevel));
        StartRoutine(ClearAndSetupLevel());
    }

    private IEnumerator<Wait> ClearAndSetupLevel()
    {
        state = GameState.loading;
        LevelManager.instance.ClearLevel();

        // The old level's nodes are gone only then.
        yield return Wait.EndOfFrame;
        SetupLevel();
    }
}
