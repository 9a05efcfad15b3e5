/*
 * Offers what can be done with the cell held in CityManager.selectedSlot, which must be set before
 * Show. Show picks one of three pages and fills its buttons. A build or upgrade goes through Pay:
 * coins are taken and Paid delivers at once, or a rewarded video starts and its callback delivers
 * through VideoDone. Hide closes the popup, while Deselect also drops the selection.
 */
namespace Grumbleton.Meta;

/// <summary>The choices for the selected cell: build, upgrade, downgrade, remove, or collect the castle's taxes.</summary>
public sealed class CityUpgradePopup : ViewScript
{
    private const int MostTaxIcons = 50;

    public static CityUpgradePopup view = null!;

    public Node startObject = null!;
    public Node buildObject = null!;
    public Node upgradeObject = null!;
    public List<UpgradeButton> buildbuttons = [];

    /// <summary>What the build button of the same index offers.</summary>
    public List<BuildingType> buildTypes = [];
    public UpgradeButton upgradeButton = null!;
    public UpgradeButton removeButton = null!;
    public UpgradeButton downgradeButton = null!;
    public UpgradeButton castleButton = null!;
    public UpgradeButton collectButton = null!;
    public Label titleLabel = null!;

    /// <summary>Takes the price's place when the building can go no higher.</summary>
    public Node topLevelMark = null!;

    /// <summary>Makes every third opening ask for a video in place of coins.</summary>
    public bool allowForced;
    public bool downgradeOn;

    private CitySlot _slot = null!;
    /// <summary>
    /// Kept in a field because the video's callback comes later and brings just a success flag.
    /// </summary>
    private BuildingType _buildingType;
    private int _forcedRVIndex;
    private bool _isForcedRV;

    private static CityManager City => CityManager.instance;
    private static bool VideoIsReady => Publisher.Sdk.IsRewardedVideoReady;
    /// <summary>
    /// Level 1 is paid for on building, so a level 1 house asks 2500 here.
    /// </summary>
    private int UpgradePrice => CityPrices.GetPrice(_slot.type, _slot.level + 1);
    /// <summary>
    /// Half the price of the present level alone, not of those below it: a level 3 house gives 7500
    /// / 2 = 3750.
    /// </summary>
    private int Refund => CityPrices.GetPrice(_slot.type, _slot.level, refund: true);

    public override void Show()
    {
        _slot = CityManager.selectedSlot!.data;
        // Without a ready video the count goes on rising, so the next opening that has one takes
        // the turn. The count starts again even when allowForced is off.
        if (++_forcedRVIndex > 2 && VideoIsReady)
            (_isForcedRV, _forcedRVIndex) = (allowForced, 0);

        var page = _slot.type switch
        {
            BuildingType.Start => startObject,
            BuildingType.Grass => buildObject,
            _ => upgradeObject,
        };
        foreach (var each in (ReadOnlySpan<Node>)[startObject, buildObject, upgradeObject])
            each.SetActive(each == page);
        titleLabel.text =
            page == upgradeObject
                ? LocalizationManager.GetLocalizedValue("upgrade", "Upgrade", true)
                : LocalizationManager.GetLocalizedValue("build", "Build", true);

        if (page == startObject)
            castleButton.ShowName(BuildingType.Castle);
        else if (page == buildObject)
            FillBuildPage();
        else
            FillUpgradePage();
        base.Show();
    }

    public override void Hide()
    {
        _isForcedRV = false;
        // Drops the delayed call left by CollectButtonTapped, which could otherwise close a popup
        // opened for another cell.
        CancelCalls(Deselect);
        base.Hide();
    }

    public void BuildCastleButtonTapped()
    {
        City.BuildSlot(BuildingType.Castle);
        Hide();
    }

    public void BuildButtonTapped(int index) => Build(index);

    public void Build(int index)
    {
        _buildingType = buildTypes[index];
        int price = CityPrices.GetPrice(_buildingType, 1);
        // False means that no coins were taken and that BuildDone will deliver after the video.
        if (Pay(price, "City", BuildDone))
            Paid(price, BuildChosen);
    }

    public void UpgradeButtonTapped()
    {
        int price = UpgradePrice;
        if (Pay(price, "", UpgradeDone))
            Paid(price, City.UpgradeSlot);
    }

    /// <summary>Told whether the video that pays for the building was watched to the end.</summary>
    public void BuildDone(bool success) => VideoDone(success, BuildChosen);

    public void UpgradeDone(bool success) => VideoDone(success, City.UpgradeSlot);

    public void DowngradeButtonTapped()
    {
        // Refund is worked out from the slot at each reading, so it is paid before the level
        // changes.
        QvPlayerData.coins += Refund;
        City.DowngradeSlot();
        Hide();
    }

    public void RemoveButtonTapped()
    {
        QvPlayerData.coins += Refund;
        // The cell's place on the screen and the refund are read while the building still stands.
        BlastGems(
            Refund,
            removeButton,
            CityCameraScript.instance.cam.WorldToScreen(CityManager.selectedSlot!.Node.Position).XY
        );
        City.RemoveSlot();
        Hide();
    }

    public void CollectButtonTapped()
    {
        // The bank is read before Collect is called, and the popup stays open half a second while
        // the icons fly.
        BlastGems(Math.Min(MostTaxIcons, TaxManager.instance.bank), collectButton, collectButton.Node.Position.XY);
        TaxManager.instance.Collect();
        CallLater(Deselect, 0.5f);
    }

    public void CloseButtonTapped() => Deselect();

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }

    private void Deselect()
    {
        Hide();
        City.DeselectSlot();
    }

    private void FillBuildPage()
    {
        // Zip stops at the shorter list, so a button without a type is left untouched.
        foreach (var (button, type) in buildbuttons.Zip(buildTypes))
        {
            button.ShowName(type);
            button.ShowArrow(false);
            Offer(button, CityPrices.GetPrice(type, 1));
        }
    }

    private void FillUpgradePage()
    {
        // The city's level holds buildings back: at city level 2 a house stops at 2 of its 5
        // levels. Below 1 it counts as 1.
        int cap = Math.Min(CityPrices.GetPriceList(_slot.type).Length, Math.Max(QvPlayerData.cityLevel, 1));
        collectButton.Node.SetActive(_slot.type == BuildingType.Castle);
        removeButton.Node.SetActive(_slot.type != BuildingType.Castle);

        upgradeButton.ShowLevel(_slot.type, Math.Min(_slot.level + 1, cap));
        upgradeButton.ShowArrow(_slot.level < cap);
        topLevelMark.SetActive(_slot.level >= cap);
        if (_slot.level < cap)
            Offer(upgradeButton, UpgradePrice);
        else
            upgradeButton.ShowNoOffer();

        downgradeButton.Node.SetActive(downgradeOn && _slot.level > 1);
        downgradeButton.ShowLevel(_slot.type, Math.Max(_slot.level - 1, 1));
    }

    /// <summary>
    /// When coins are short and no video is ready, the button shows the price and is disabled.
    /// </summary>
    private void Offer(UpgradeButton button, int price) =>
        button.ShowOffer(price, QvPlayerData.coins >= price, VideoIsReady && TakesVideo(price));

    /// <summary>
    /// With a price of 500, 200 coins lead to the video and 600 pay, unless this opening asks for a
    /// video.
    /// </summary>
    private bool TakesVideo(int price) => QvPlayerData.coins < price || (_isForcedRV && VideoIsReady);

    /// <summary>False when a video is asked for in place of the coins.</summary>
    private bool Pay(int price, string placement, Action<bool> videoDone)
    {
        if (TakesVideo(price))
        {
            _isForcedRV = false;
            QvGameManager.instance.ShowRewardedVideo(videoDone, placement);
            return false;
        }
        QvPlayerData.coins -= price;
        return true;
    }

    private void BuildChosen() => City.BuildSlot(_buildingType);

    private void Paid(int price, Action deliver)
    {
        deliver();
        QvAnalyticsManager.instance.CitySpentGems(price);
        QvAnalyticsManager.instance.CityUpgraded();
        Hide();
    }

    /// <summary>A video that was not watched to the end gives nothing.</summary>
    private void VideoDone(bool success, Action deliver)
    {
        if (SoundManager.Instance != null)
            SoundManager.Instance.EndInterstitial();
        if (success)
        {
            deliver();
            // No spending is reported, as the video paid and the coins were left alone.
            QvAnalyticsManager.instance.CityUpgraded();
        }
        Hide();
    }

    /// <summary>At most one icon a frame, for half a second.</summary>
    private static void BlastGems(int count, UpgradeButton source, Vector2 from)
    {
        const int SkippedIcon = 20;
        GemUIAnimator.instance.SetupBlastProperties((UiNode)source.Node, null, smallRadius: false, useGuyIcon: false);
        int last = 0;
        Tweens
            .Float(
                0f,
                count,
                0.5f,
                value =>
                {
                    // Frames that reach no new whole number are skipped, and several numbers
                    // passed in one frame give one icon, so a large refund sends no more icons
                    // than there are frames.
                    if ((int)value == SkippedIcon || (int)value <= last)
                        return;
                    last = (int)value;
                    GemUIAnimator.instance.PickUp(from);
                }
            )
            .For(source.Node);
    }
}
