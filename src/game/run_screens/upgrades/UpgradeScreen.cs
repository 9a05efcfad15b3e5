/*
 * Sells upgrades between runs and leads on to the city, survival and power screens. Show counts
 * the showing, which may force videos, then prices the buttons through UpdateButtons. A tap goes
 * to Buy, which takes coins or plays a video and then calls the matching Update method; that one
 * ends in AfterUpgrade, which shows the screen again with new prices. The prices kept in fields
 * link the last refresh to the next tap. The showButton flag is stored and decides whether this
 * screen replaces the pre-run one.
 */
namespace Grumbleton.RunScreens;

/// <summary>Between two runs: sells attack, defence and, in one cohort, added guys, for coins or for a video.</summary>
public sealed class UpgradeScreen : ViewScript
{
    private const string ShowKey = "showUpgrade";
    private const int ShowingsBetweenForcedVideos = 2;
    private const float SlideDistance = 80f;
    private const float SlideSeconds = 1f;

    public static UpgradeScreen view = null!;

    /// <summary>Any other instance switches itself off.</summary>
    public bool mainUpgradeScreen;
    public UpgradeProgressionData upgradeProgressionData = null!;

    // By the level that they stand for.
    public List<Sprite> attackSprites = [];
    public List<Sprite> attackSpritesThreeIncremental = [];
    public List<Sprite> defenseSprites = [];

    public UpgradeButton attackButton = null!;
    public UpgradeButton defenseButton = null!;
    public UpgradeButton addedGuysButton = null!;

    // What lies behind two buttons, and behind three.
    public Node defaultImage = null!;
    public Node threeIncrementalImage = null!;

    // Both are on screen at x = 0.
    public UiNode powerButton = null!;
    public UiNode cityButton = null!;

    public Node? menuButton;
    public StarParty UpgradeFX = null!;
    public RandomSoundScript? soundScript;

    /// <summary>Marks the city button while the treasure chest is full.</summary>
    public Animator gemAnimator = null!;
    public Label levelLabel = null!;
    public LevelProgressScript levelProgress = null!;

    private bool _showButton;
    /// <summary>
    /// The city level that this screen has already dealt with; a higher one in the player's data
    /// counts as news.
    /// </summary>
    private int _cityLevel;
    /// <summary>
    /// Showings since videos were last forced.
    /// </summary>
    private int _forcedRVIndex;
    /// <summary>
    /// While true, a button asks for a video even if the player has the coins, provided that a
    /// video is ready.
    /// </summary>
    private bool _isForcedRV;
    private Price _attackPrice;
    private Price _defensePrice;
    private Price _addedGuysPrice;

    /// <summary>
    /// Whether this screen has taken the pre-run screen's place, which it does for good. Until then each reading
    /// counts as a check of the offer, and runs its cooldowns down.
    /// </summary>
    public bool showButton
    {
        // The offer check stands before the level test, so it fills the popup or runs a cooldown
        // down even at level index 0 or 1. The result is stored through the setter, and once it is
        // true no further check is made.
        get => _showButton || (showButton = UpgradePopup.view.OfferAvailable() && QvPlayerData.levelIndex > 1);
        set => Store.SetInt(ShowKey, (_showButton = value) ? 1 : 0);
    }

    /// <summary>Whether this screen has taken the pre-run screen's place already. Reading it checks no offer.</summary>
    public bool showsForGood => _showButton;

    /// <summary>The attack icons of the player's cohort.</summary>
    public List<Sprite> CohortAttackSprites =>
        QvCohorts.Is("Counter187") ? attackSprites : attackSpritesThreeIncremental;

    /// <summary>
    /// Read by the camera stage as well, so that the row of guys and the third button appear
    /// together.
    /// </summary>
    internal static bool SellsAddedGuys => QvCohorts.Is("ThirdIncremental");

    private static bool VideoIsReady => Publisher.Sdk.IsRewardedVideoReady;

    public override void Show()
    {
        if (GemUIAnimator.instance != null)
            GemUIAnimator.instance.Show();
        levelLabel.text = LevelText(QvPlayerData.levelNumber);
        GameScreen.view.tutHand.hand.SetActive(false);
        GameScreen.view.restartButton.SetActive(false);
        UpgradeCamManager.Instance.ShowGuys();
        if (!QvCohorts.SurvivalAvailable())
            menuButton?.SetActive(false);
        // The coin event is followed only while this object is enabled, so the alert is brought up
        // to date here with the present bank.
        OnCoinAdded(TaxManager.instance.bank);
        if (!QvGameManager.CastleSettings.enabled)
            PrepareCityButton();

        base.Show();
        levelProgress.Show();
        // Has to run before UpdateButtons, which prices the buttons by the forced-video flag set
        // here.
        CountShowing();
        PreparePowerButton();
        UpdateButtons();
        StartRoutine(LockClipper_CR());
    }

    public override void Hide()
    {
        // Checked before base.Hide. When the screen is not up, the stage may belong to the popup
        // and the restart button to another screen, so both are left alone.
        if (active)
        {
            UpgradeCamManager.Instance.Hide();
            GameScreen.view.restartButton.SetActive(true);
        }
        base.Hide();
        // Must precede the release of digging, or a waiting LockClipper_CR would lock it again at
        // the end of the frame. A slide cut short does no harm: its level or flag is already
        // recorded, so the next showing puts the button at 0.
        StopRoutines();
        Digging.Allow(true);
        _isForcedRV = false;
    }

    public void UpdateButtons()
    {
        // Read once, so that all buttons of one refresh agree on whether a video is ready.
        bool videoReady = VideoIsReady;
        var costs = upgradeProgressionData;
        _attackPrice = Offer(attackButton, QvPlayerData.attack + 1, CohortAttackSprites, costs.AttackCostIncrement);
        _defensePrice = Offer(defenseButton, QvPlayerData.defense + 1, defenseSprites, costs.DefenseCostIncrement);

        threeIncrementalImage.SetActive(SellsAddedGuys);
        defaultImage.SetActive(!SellsAddedGuys);
        addedGuysButton.Node.SetActive(SellsAddedGuys);
        if (SellsAddedGuys)
            OfferAddedGuy(videoReady);
        UpgradeCamManager.Instance.RefreshGuys();

        Price Offer(UpgradeButton button, int level, List<Sprite> icons, float increment)
        {
            // Levels beyond the last icon reuse it: with 8 icons, level 10 takes index 7. The list
            // must not be empty.
            button.image?.sprite = icons[Math.Min(level, icons.Count - 1)];
            button.levelText?.text = LevelText(level);
            // The price grows with the level being bought and is rounded down: an increment of
            // 12.5 at level 3 costs 37 coins.
            return Ask((int)MathF.Floor(increment * level), button, videoReady);
        }
    }

    public void OnCoinAdded(int bank) => TreasureAlert.Refresh(gemAnimator, bank);

    public void UpdateAttackButtonTapped() => Buy(_attackPrice, UpdateAttack, nameof(UpdateAttack));

    public void UpdateDefensButtonTapped() => Buy(_defensePrice, UpdateDefense, nameof(UpdateDefense));

    public void UpdateAddedGuysButtonTapped() => Buy(_addedGuysPrice, UpdateAddedGuys, placement: null);

    public void UpdateAttack(bool success)
    {
        if (success)
        {
            UpgradeFX.Show();
            QvPlayerData.attack++;
            // Set before AfterUpgrade, whose Show dresses the guy again.
            UpgradeCamManager.Instance.SingleGuyLook.UpgradedAttack = true;
            UpgradeCamManager.Instance.ShowGlitter();
        }
        // Runs after a failed video too, because the buttons need new prices once the forced flag
        // has been cleared.
        AfterUpgrade();
    }

    public void UpdateDefense(bool success)
    {
        if (success)
        {
            UpgradeFX.Show();
            QvPlayerData.defense++;
            UpgradeCamManager.Instance.SingleGuyLook.UpgradedDefense = true;
            UpgradeCamManager.Instance.ShowGlitter();
        }
        AfterUpgrade();
    }

    public void UpdateAddedGuys(bool success)
    {
        if (success)
        {
            UpgradeFX.Show();
            QvPlayerData.addedGuys++;
        }
        AfterUpgrade();
    }

    public void CloseButtonTapped() => QvGameManager.instance.HideUpgradeScreen();

    public void CityButtonTapped()
    {
        view.Hide();
        QvSceneManager.view.ShowCity();
    }

    public void SurvivalButtonTapped()
    {
        Hide();
        SurvivalScreen.view.Init();
    }

    public void SettingsButtonTapped() => QvGameManager.instance.SettingsButtonTapped();

    public void MainMenuButtonTapped()
    {
        QvGameManager.instance.ClearLevel();
        Hide();
    }

    public void ShowPowerScreen() => PowerView.view.Show();

    protected override void OnWake()
    {
        // A secondary instance leaves before it can replace view or subscribe to the upgrade
        // event.
        if (!mainUpgradeScreen)
        {
            Node.SetActive(false);
            return;
        }
        view = this;
        base.OnWake();
        // The event is static and outlives the screen, so OnDestroyed has to remove this handler.
        QvPlayerData.ChangeUpgradeLevel += UpdateButtons;
        _showButton = Store.GetInt(ShowKey) == 1;
    }

    /// <summary>
    /// Takes the level at start as known, so that no popup greets a city that was opened earlier.
    /// </summary>
    protected override void OnStart() => _cityLevel = QvPlayerData.cityLevel;

    protected override void OnEnabled() => TaxManager.OnCoinAdded += OnCoinAdded;

    protected override void OnDisabled() => TaxManager.OnCoinAdded -= OnCoinAdded;

    protected override void OnDestroyed() => QvPlayerData.ChangeUpgradeLevel -= UpdateButtons;

    private static string LevelText(int level) => ScreenText.Capitals("level-x", "Level {0}", level);

    private static void PlaceAt(UiNode button, float x) =>
        button.AnchoredPosition = button.AnchoredPosition with { X = x };

    // Twice, because the level that is built at the end of this frame switches digging on.
    private static IEnumerator<Wait> LockClipper_CR()
    {
        Digging.Allow(false);
        yield return Wait.EndOfFrame;
        Digging.Allow(false);
    }

    private static IEnumerator<Wait> SlideIn(UiNode button, float fromX, ViewScript announcement)
    {
        for (float start = Clock.Time; Clock.Time - start < SlideSeconds; )
        {
            PlaceAt(button, QvLerp.EaseOutCubic(fromX, 0f, Clock.Time - start, SlideSeconds));
            yield return Wait.PhysicsStep;
        }
        // The last step of the loop falls short of the end, so the button is put exactly in place
        // before the announcement opens.
        PlaceAt(button, 0f);
        announcement.Show();
    }

    private void PrepareCityButton()
    {
        // Judged by the level known before this showing. Going from 0 to 1 slides the button in
        // and then opens the popup; going from 1 to 2 opens the popup at once, with the button
        // already in place.
        bool wasOpen = _cityLevel >= 1;
        if (wasOpen)
            PlaceAt(cityButton, 0f);
        if (QvPlayerData.cityLevel <= _cityLevel)
            return;

        // Recorded before the announcement, so that the next showing doesn't repeat it.
        _cityLevel = QvPlayerData.cityLevel;
        if (wasOpen)
            CityLevelPopup.view.Show();
        else
        {
            Publisher.Sdk.TrackCustomEvent("CityPopup1");
            StartRoutine(SlideIn(cityButton, -SlideDistance, CityLevelPopup.view));
        }
    }

    private void PreparePowerButton()
    {
        var powers = PowerManager.Instance;
        // Switched on before any slide begins, and kept off until a first boss has been counted.
        powerButton.SetActive(powers.isShowing || powers.bosses > 0);
        if (powers.isShowing)
        {
            PlaceAt(powerButton, 0f);
            if (powers.didUnlock)
                PowerView.view.Show();
            // Cleared once announced, so that an unlock opens the power view a single time.
            powers.didUnlock = false;
        }
        else if (powers.bosses > 0)
        {
            // Set before the slide, so that later showings place the button directly.
            powers.isShowing = true;
            StartRoutine(SlideIn(powerButton, SlideDistance, PowerView.view));
        }
    }

    /// <summary>Every third showing, or the first one after it with a video ready, sells for videos only.</summary>
    private void CountShowing()
    {
        if (QvCohorts.Is("Counter187"))
            return;
        // From 0, two showings raise the count to 2 and the third forces videos and starts over.
        // Without a ready video the count keeps rising, and the first showing that has one is
        // forced. AfterUpgrade calls Show, so a purchase counts as a showing too.
        if (_forcedRVIndex >= ShowingsBetweenForcedVideos && VideoIsReady)
            (_isForcedRV, _forcedRVIndex) = (true, 0);
        else
            _forcedRVIndex++;
    }

    private void OfferAddedGuy(bool videoReady)
    {
        var button = addedGuysButton;
        int added = QvPlayerData.addedGuys;
        // Capped at the maximum. If that were 3, a player with 2 guys would see level 3 and x3,
        // and one with 3 would see the same on a button that is sold out. Max below keeps the
        // figure from falling under what the player already has.
        int next = Math.Min(added + 1, QvGameGlobals.upgradeMaxAddedGuys);
        button.levelText?.text = LevelText(next);
        button.ImageReplacementText?.text = "x" + ScreenText.Number(Math.Max(next, added));
        if (added < QvGameGlobals.upgradeMaxAddedGuys)
            _addedGuysPrice = Ask(QvGameGlobals.GetBasicAddedGuysPrice(added), button, videoReady);
        else
            Price.ShowSoldOut(button);
    }

    private Price Ask(int coins, UpgradeButton button, bool videoReady)
    {
        var price = new Price(coins, Affordable: QvPlayerData.coins >= coins);
        // A video replaces the price when it is forced or the coins don't suffice. With no video
        // ready, the price is shown even if it is out of reach, and the button is then locked.
        if (videoReady && (_isForcedRV || !price.Affordable))
            Price.ShowVideo(button);
        else
            price.Show(button);
        // Carries the coin price even when the button shows a video, so that Buy can still charge
        // it if the forced video is gone by the time of the tap.
        return price;
    }

    private void Buy(Price price, Action<bool> upgrade, string? placement)
    {
        if (!price.Affordable || (_isForcedRV && VideoIsReady))
        {
            // Cleared before the video, so that the refresh after it offers coin prices again.
            _isForcedRV = false;
            QvGameManager.instance.ShowRewardedVideo(upgrade, placement);
            return;
        }
        // Taken before the upgrade, which ends by comparing the new balance with the next prices.
        QvPlayerData.coins -= price.Coins;
        upgrade(true);
    }

    private void AfterUpgrade()
    {
        showButton = true;
        Show();
        soundScript?.Play();
    }
}
