/*
 * Announces the next classic run and adds the extra guys that the player earns or buys before it.
 * Show fills in the labels and decides which boost buttons appear. A video boost goes from ShowRV
 * through the video to ShowRVResult, which spawns the guys while the run starts; a coin boost runs
 * Spawn_Units_CR, which starts the run after its last guy. Both spawn through AddGuyBehindCrowd.
 * OnStart leaves the screen hidden if the upgrade screen takes its place.
 */
namespace Grumbleton.RunScreens;

/// <summary>The screen between two classic runs: the level's number and kind, and the offers of extra guys.</summary>
public sealed class ClassicScreen : ViewScript
{
    private const float SecondsBetweenGuys = 0.01f;

    public static ClassicScreen view = null!;

    /// <summary>A run can start only while this is active.</summary>
    public Node tapLabel = null!;
    public Node upgradeButton = null!;
    public Node levelInfoBanner = null!;
    public Node boostButton = null!;
    public Node boostButtonWithGems = null!;
    public Label levelInfoLabel = null!;
    public Label levelLabel = null!;
    public Animator ribbon = null!;
    public LevelProgressScript levelProgress = null!;

    [Runtime]
    public int bonusGuys;

    public static void AddGuyBehindCrowd(GoodGuyType type = GoodGuyType.GoodGuy)
    {
        // A point in the unit circle moved back by 5 to 10, so x lies within -1 to 1 and y within
        // -11 to -4.
        var spot = Dice.InsideUnitCircle - new Vector2(0f, Dice.Range(5f, 10f));
        LevelManager.instance.AddGoodGuy(spot.XYZ, type).SetLevels();
    }

    public override void Show()
    {
        levelLabel.text = ScreenText.Capitals("level-x", "Level {0}", QvPlayerData.levelNumber);
        levelInfoLabel.text = RibbonText(QvPlayerData.levelIndex);
        var hasRibbon = levelInfoLabel.text.Length > 0;
        levelInfoBanner.SetActive(hasRibbon);
        Publisher.Sdk.ShowConsentBanner();

        base.Show();
        levelProgress.Show();
        if (hasRibbon)
            ribbon.Play("BigBounce");
        boostButton.SetActive(Publisher.Sdk.IsRewardedVideoReady);
        boostButtonWithGems.SetActive(QvGameManager.UnitsWithGemsSettings.enabled);

        GameScreen.view.quitButton.SetActive(false);
        GameScreen.view.restartButton.SetActive(false);
        GameScreen.view.tutHand.hand.SetActive(true);
    }

    public override void Hide()
    {
        base.Hide();
        // Either object can be missing here. On a tutorial level the hand stays on, as it still
        // has to guide the player during the run.
        if (LevelManager.instance != null && !LevelManager.instance.tutorialLevel && GameScreen.view != null)
            GameScreen.view.tutHand.hand.SetActive(false);
    }

    public void UpgradeButtonTapped() => QvGameManager.instance.ShowUpgradeScreen();

    public void SettingsButtonTapped() => QvGameManager.instance.SettingsButtonTapped();

    public void ShowRV(int bonusGuys)
    {
        // Kept in a field because the video's callback brings back only whether it succeeded.
        this.bonusGuys = bonusGuys;
        QvGameManager.instance.ShowRewardedVideo(ShowRVResult);
    }

    /// <summary>The run starts whether or not the video was watched.</summary>
    public void ShowRVResult(bool success)
    {
        // Ends a batch that is still spawning, or its loop would go on beside the new one and both
        // would count up to the same bonusGuys.
        StopRoutines(nameof(Spawn_CR));
        if (success)
            StartRoutine(Spawn_CR());
        QvGameManager.instance.ClickScreen();
    }

    public IEnumerator<Wait> Spawn_CR()
    {
        yield return Wait.Seconds(0.1f);
        for (var i = 0; i < bonusGuys; i++)
        {
            AddGuyBehindCrowd();
            yield return Wait.Seconds(SecondsBetweenGuys);
        }
    }

    public IEnumerator<Wait> Spawn_Units_CR(int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            AddGuyBehindCrowd();
            yield return Wait.Seconds(SecondsBetweenGuys);
        }
        QvGameManager.instance.ClickScreen();
    }

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }

    protected override void OnStart()
    {
        // Reading showButton may check an offer and use up one skip of its cooldown, so it is read
        // once here.
        if (!UpgradeScreen.view.showButton)
            Show();
    }

    private static string RibbonText(int levelIndex)
    {
        var world = levelIndex / QvGameGlobals.themeLevels + 1;
        // Counts levels from 1 within a world. If a world had 10 levels, index 9 would give 0, the
        // boss; index 10 would give 1 with world 2; index 14 would give 5, a bonus level. Index 0
        // and index 4 would get no ribbon, because of the conditions on those two cases.
        return ((levelIndex + 1) % QvGameGlobals.themeLevels) switch
        {
            1 when world >= 2 => ScreenText.Capitals("world-x", "World {0}", world),
            0 => ScreenText.Capitals("boss-level", "Boss Level"),
            5 when levelIndex >= 10 => ScreenText.Capitals("bonus-level", "Bonus Level"),
            _ => "",
        };
    }
}
