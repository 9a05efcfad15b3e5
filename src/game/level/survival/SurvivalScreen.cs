/*
 * Runs survival mode between battles and keeps its state in public fields that the boost helpers
 * and the game over screen also use. Init has to come first, as it zeroes the levels and sets the
 * limits. Show then draws two offers and a combination of both; BoostButtonTapped locks in a
 * choice, and DelayedPlay_CR applies it through AddBoost and brings up the play button.
 * PlayButtonTapped starts the level and sends in the extra guys, and BattleInit hands out the
 * shields.
 */
namespace Grumbleton.Level;

/// <summary>The screen before each survival level, with its two offers. It also holds what the run has gathered.</summary>
public sealed class SurvivalScreen : ViewScript
{
    public static SurvivalScreen view = null!;
    public static SurvivalManagerRemote remoteTune = new();

    [Runtime]
    public PowerType power;

    [Runtime]
    public int themeID;

    /// <summary>The level whose offers are on the screen.</summary>
    [Runtime]
    public int lastLevel = -1;

    // Each boost's level, and the level at which it is no longer offered.
    [Runtime]
    public int attackLimit,
        defenseLimit,
        powerLevel,
        powerLimit,
        shieldLevel,
        shieldLimit,
        reviveLevel,
        reviveLimit,
        armyLevel,
        armyLimit,
        knightLevel,
        knightLimit;

    /// <summary>Seconds that the last shield was given for.</summary>
    [Runtime]
    public float shieldTime;

    /// <summary>Shields still to give in this battle.</summary>
    [Runtime]
    public int shields;

    /// <summary>An extra life has been spent, and no other will be offered.</summary>
    [Runtime]
    public bool reviveUsed;

    /// <summary>
    /// Videos watched for a revive in this run, against the number allowed; the game over screen
    /// offers one while the first is below the second.
    /// </summary>
    [Runtime]
    public int reviveRVUsed,
        reviveRVLimit;

    /// <summary>Asks for a choice, until one is made.</summary>
    public Node tapLabel = null!;
    public Node levelInfoBanner = null!;
    public Label levelInfoLabel = null!;
    public Label bestLevelLabel = null!;
    public Animator ribbon = null!;
    public Node playButton = null!;
    public Node cityButton = null!;
    public SurvivalProgressScript survivalProgress = null!;
    public SurvivalBoostButton boost1Button = null!;
    public SurvivalBoostButton boost2Button = null!;
    public SurvivalBoostButton comboButton = null!;
    public StarParty upgradeFX = null!;

    [Runtime]
    public SurvivalBoostButton? selectedBoostButton;

    // By boost type, by power, and by the size of a gem offer.
    public SurvivalBoostScript[] boosts = [];
    public Sprite[] icons = [];
    public Sprite[] illustrations = [];
    public Sprite[] powerIcons = [];
    public Sprite[] powerIllustrations = [];
    public Sprite[] gems = [];

    public static AppearanceScript singleGuyAppearance => UpgradeCamManager.Instance.SingleGuyLook;

    private SurvivalBoostButton[] Offers => [boost1Button, boost2Button, comboButton];

    /// <summary>Starts a run. Every way into survival leads through here.</summary>
    public void Init()
    {
        QvGameManager.isSurvival = true;
        QvPlayerData.survivalLevel = 1;
        QvPlayerData.attackSurvival = QvPlayerData.defenseSurvival = 0;
        (attackLimit, defenseLimit) = (QvGameGlobals.upgradeMaxAttack, QvGameGlobals.upgradeMaxDefense);
        powerLevel = shieldLevel = armyLevel = reviveLevel = knightLevel = reviveRVUsed = 0;
        powerLimit = shieldLimit = armyLimit = 10;
        reviveLimit = knightLimit = reviveRVLimit = 1;
        (lastLevel, shieldTime, power, reviveUsed) = (-1, 3f, PowerType.none, false);

        QvPlayerData.SetupSurvivalMode();
        LevelManager.instance.SetupLevelsOfSurvival(shuffle: true);
        InitBoosts();
        ClassicScreen.view.Hide();
        MainMenuScreen.view.Hide();
        QvGameManager.instance.ResetLevel();
        SoundManager.Instance.PlayMenuMusic();
    }

    /// <summary>A level that is played again keeps the offer that was taken.</summary>
    public override void Show()
    {
        base.Show();
        ribbon.Play("BigBounce");
        // Work still pending from before would act on the new level: a late play button, extra
        // guys or a shield.
        StopRoutines(nameof(DelayedPlay_CR));
        StopRoutines(nameof(Spawn_CR));
        CancelCalls(MagicShield);
        UpgradeCamManager.Instance.ShowGuys();
        UpgradeCamManager.Instance.RefreshGuys();

        var lives = boosts[(int)SurvivalBoostType.revive];
        // SpendExtraLife lowers reviveLevel without touching the indicator, so the difference is
        // announced here. This stands before the early return because a revived level keeps its
        // number.
        if (lives.boost.index != reviveLevel)
            lives.Announce(reviveLevel, 0.25f);
        // Init sets lastLevel to -1, so a new run gets past this even when the last one ended on
        // the same level.
        if (lastLevel == QvPlayerData.survivalLevel)
            return;

        lastLevel = QvPlayerData.survivalLevel;
        ShowStanding();
        ResetBoosts();
        Publisher.Sdk.ShowConsentBanner();
        StartRoutine(LockClipper_CR());
        MakeOffers();
        QvAnalyticsManager.instance.LogCustomEvent("SurvivalModeShowScreen");
        if (QvGameManager.adsFrequencyRemoteTune.showBanner)
            Publisher.Sdk.HideBanner();
    }

    public override void Hide()
    {
        // Tested before base.Hide, so that hiding a screen that is not open leaves the upgrade
        // camera alone.
        if (active)
            UpgradeCamManager.Instance.Hide();
        base.Hide();
        // Spawn_CR is left running, since PlayButtonTapped starts it just before hiding the
        // screen. The next Show stops it.
        StopRoutines(nameof(LockClipper_CR));
        StopRoutines(nameof(DelayedPlay_CR));
    }

    public void PlayButtonTapped()
    {
        // These levels are not used up by playing, so the same guys arrive again in the next
        // level.
        if (armyLevel > 0)
            StartRoutine(Spawn_CR(GoodGuyType.GoodGuy));
        if (knightLevel > 0)
            StartRoutine(Spawn_CR(GoodGuyType.LargeKnight));
        QvGameManager.instance.StartLevel();
        if (QvGameManager.adsFrequencyRemoteTune.showBanner)
            Publisher.Sdk.ShowBanner();
        Hide();
    }

    public void MainMenuButtonTapped()
    {
        QvGameManager.instance.ClearLevel();
        SoundManager.Instance.PlayMenuMusic();
        Hide();
    }

    public void CityButtonTapped()
    {
        QvGameManager.isSurvival = false;
        Hide();
        QvSceneManager.view.ShowCity();
    }

    public void UpgradeButtonTapped()
    {
        MainMenuButtonTapped();
        QvGameManager.instance.ShowUpgradeScreen();
    }

    /// <summary>Spends an extra life on this level, or without one starts a new run.</summary>
    public void RestartSurvivalLevelButtonTapped()
    {
        if (reviveLevel == 0)
        {
            QvGameManager.instance.RestartSurvivalButtonTapped();
            return;
        }

        SpendExtraLife();
        QvGameManager.instance.RestartSurvivalLevelButtonTapped();
    }

    public void SpendExtraLife() => (reviveLevel, reviveUsed) = (reviveLevel - 1, true);

    /// <summary>At the highest level there is a shield for every second enemy.</summary>
    public void BattleInit(int enemies)
    {
        // With 30 enemies and a limit of 10, level 10 gives 15 shields and level 1 gives 1.5,
        // rounded up to 2. At level 0 there are none and MagicShield is not called.
        shields = (int)MathF.Ceiling(shieldLevel * 0.5f * enemies / shieldLimit);
        if (shields > 0)
            MagicShield();
    }

    /// <summary>Shields one guy, and the next a moment later.</summary>
    public void MagicShield()
    {
        // Guys who already have a shield are left out, so none is wasted on them. When nobody
        // qualifies the chain ends, even with shields left.
        var bare = LevelManager.instance.goodGuys.FindAll(guy => !guy.IsDead && guy.IsVisible && !guy.IsInvincible);
        if (bare.Count == 0)
            return;

        shields--;
        // Runs from 1 second at level 1 to 2.5 at level 10.
        shieldTime = float.Lerp(1f, 2.5f, QvMath.ProgressInIntervall(QvPlayerData.survivalLevel, 1f, 10f));
        bare[Dice.Range(0, bare.Count)].SetInvincible(shieldTime);
        // The list was made before this shield, so more than one means that someone is still bare.
        // The gap of up to 0.15 seconds is shorter than a shield, so the next goes to another guy.
        if (bare.Count > 1 && shields > 0)
            CallLater(MagicShield, Dice.Range(0.1f, 0.15f));
    }

    public SurvivalBoost GetRandomBoost(SurvivalBoostType? skip = null) => BoostPool.Draw(this, skip);

    public SurvivalBoost GetBoostData(SurvivalBoost boost) => BoostCards.Fill(boost, this);

    public void BoostButtonTapped(SurvivalBoostButton button)
    {
        selectedBoostButton = button;
        tapLabel.SetActive(false);
        // Tapping one boost selects it and hides the other two buttons. Tapping the combination
        // selects all three but hides its own button, leaving both boosts selected for
        // DelayedPlay_CR.
        foreach (var offer in Offers)
        {
            // Stops a second tap from starting DelayedPlay_CR again and applying the boosts twice.
            offer.button.interactable = false;
            if (offer == button || button == comboButton)
                offer.Select();
            if (offer == comboButton || !offer.selected)
                offer.Hide();
        }
        StartRoutine(DelayedPlay_CR());
    }

    /// <param name="delay">Seconds until the indicator bounces.</param>
    public void AddBoost(SurvivalBoost boost, SurvivalBoostButton button, float delay)
    {
        // The array is indexed by the enum's value, so its order has to match SurvivalBoostType.
        var indicator = boosts[(int)boost.type];
        indicator.Announce(BoostEffects.Apply(boost, this), delay);
        switch (boost.type)
        {
            case SurvivalBoostType.attack or SurvivalBoostType.defense:
                upgradeFX.Show();
                singleGuyAppearance.UpgradedAttack = boost.type == SurvivalBoostType.attack;
                singleGuyAppearance.UpgradedDefense = boost.type == SurvivalBoostType.defense;
                UpgradeCamManager.Instance.ShowGlitter();
                UpgradeCamManager.Instance.RefreshGuys();
                break;
            case SurvivalBoostType.power:
                indicator.icon.sprite = indicator.boost.icon = boost.icon;
                break;
            case SurvivalBoostType.revive:
                // Brings the indicator level with the run, so that the next Show does not announce
                // the same life again.
                indicator.boost.index = reviveLevel;
                break;
            case SurvivalBoostType.gems:
                BlastGems(boost.step, button.rectTransform);
                break;
        }
    }

    public void InitBoosts()
    {
        foreach (var indicator in boosts)
        {
            // Drops calls still waiting from an earlier run before the boost is replaced.
            indicator.CancelCalls();
            indicator.boost = new(indicator.type);
        }
    }

    public void ResetBoosts()
    {
        foreach (var indicator in boosts)
            indicator.Node.SetActive(BoostEffects.Held(indicator.type, this) > 0);
    }

    public void BlastGems(int count, UiNode source) => GemBurst.Play(count, source, this);

    protected override void OnWake()
    {
        view = this;
        remoteTune = new();
        // Until the SDK raises this event, remoteTune keeps the default record made above.
        Publisher.Sdk.Initialized += FetchRemoteRecord;
        base.OnWake();
    }

    /// <summary>
    /// Without this, a screen that is created again would leave the handler subscribed twice.
    /// </summary>
    protected override void OnDestroyed() => Publisher.Sdk.Initialized -= FetchRemoteRecord;

    private static void FetchRemoteRecord() => remoteTune = Publisher.Sdk.GetRemote<SurvivalManagerRemote>();

    private void ShowStanding()
    {
        survivalProgress.UpdateProgress();
        // If themeLevels were 5, levels 5 and 10 would be boss levels.
        levelInfoLabel.text =
            lastLevel % QvGameGlobals.themeLevels == 0
                ? ScreenText.Capitals("boss-level", "Boss Level")
                : ScreenText.Capitals("survival-level", "Survival Level {0}", lastLevel);
        levelInfoBanner.SetActive(levelInfoLabel.text.Length > 0);
        bestLevelLabel.text = ScreenText.Capitals(
            "survival-best-level",
            "Best Level: {0}",
            QvPlayerData.bestSurvivalLevel
        );
        cityButton.SetActive(
            CityManager.remoteTune.enabled && QvPlayerData.levelIndex >= CityManager.remoteTune.unlocksAfterLevel
        );
    }

    private void MakeOffers()
    {
        // Keeps the level from being started here until DelayedPlay_CR has applied a choice.
        playButton.SetActive(false);
        tapLabel.SetActive(true);
        boost1Button.Init(GetRandomBoost());
        // Skipping the first type keeps the pair different, so the combination gives two separate
        // boosts.
        boost2Button.Init(GetRandomBoost(skip: boost1Button.boost.type));
        comboButton.Init(boost1Button.boost, boost2Button.boost);
        comboButton.Node.SetActive(QvGameManager.instance.IsRewardedVideoAvailable());
    }

    private IEnumerator<Wait> DelayedPlay_CR()
    {
        // Sorted by type, so the outcome does not depend on which button held which boost. With
        // both selected, their indicators bounce at 0.25 and 0.5 seconds.
        var (first, second) =
            boost1Button.boost.type <= boost2Button.boost.type
                ? (boost1Button, boost2Button)
                : (boost2Button, boost1Button);
        if (first.selected)
            AddBoost(first.boost, first, 0.25f);
        if (second.selected)
            AddBoost(second.boost, second, 0.5f);
        // Comes after both boosts, as either may change the gear that the crowd wears.
        LevelManager.instance.UpdateAppearance();
        yield return Wait.Seconds(1f);
        playButton.SetActive(true);
    }

    private IEnumerator<Wait> Spawn_CR(GoodGuyType type)
    {
        // Read once, ahead of the loop, so a level gained meanwhile does not change this wave.
        int count = type == GoodGuyType.LargeKnight ? knightLevel : armyLevel;
        yield return Wait.Seconds(0.1f);
        for (int i = 0; i < count; i++)
        {
            ClassicScreen.AddGuyBehindCrowd(type);
            yield return Wait.Seconds(0.015f);
        }
    }

    /// <summary>The level is set up at the end of this frame, which switches digging on again.</summary>
    private static IEnumerator<Wait> LockClipper_CR()
    {
        // Once for the rest of this frame, and again below after the setup has undone it.
        Digging.Allow(false);
        yield return Wait.EndOfFrame;
        Digging.Allow(false);
    }
}
