/*
 * Shows the currency counters and the raid button, and tells flying icons where each counter is.
 * Injection subscribes it to the player's currency and building events, whose handlers rewrite the
 * labels. Opening registers it with DooberScreen and brings the counters up to date. A raid click
 * raises OnRaid if there are enough units, or else opens NotEnoughCurrencyScreen for the unit
 * currency.
 */
using static Grumbleton.Services.LocalizationManager;

namespace Grumbleton.Meta;

/// <summary>The castle's counters, where flying icons land, and the raid button.</summary>
public sealed class CastleHudScreen : UIScreen, IInjected, IDooberPositionProvider<CurrencyData>
{
    public Button raidButton = null!;
    public Label raidButtonText = null!;

    /// <summary>Shown once the master building stands.</summary>
    public Node[] raidGroup = [];
    public CurrencyInfo[] currencyInfos = [];
    public BuildingData maxSizeBuilding = null!;
    public CurrencyData unitCurrency = null!;
    public CurrencyData stolenCurrency = null!;
    public RaidConfigData raidConfigData = null!;

    [Inject]
    private UIFrame _uiFrame = null!;

    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject]
    private BuildingConfigData _buildingConfig = null!;

    public event Action? OnRaid;

    private int Units => _playerModel.GetCurrencyValue(unitCurrency);
    /// <summary>
    /// The minimum itself is enough: if it is 5, then 5 units can raid and 4 cannot.
    /// </summary>
    private bool CanRaid => Units >= raidConfigData.MinUnitForRaid;

    public void OnInjected()
    {
        // Subscribed at injection, so label updates do not depend on the screen being opened;
        // OnDestroyed undoes both.
        _playerModel.OnCurrencyChanged += OnCurrencyChanged;
        _playerModel.OnBuildingUpgraded += OnBuildingUpgraded;
    }

    /// <summary>
    /// The camera passed in is not used; the counter's UI node is asked for its position with a
    /// null camera.
    /// </summary>
    public Vector2? GetScreenPosition(CurrencyData value, Camera? camera) =>
        CounterOf(value).DooberTarget.GetScreenPosition(null);

    protected override void OnCreated() => raidButton.Clicked += OnRaidClicked;

    protected override void OnOpening()
    {
        // DooberScreen must exist by the time this screen opens.
        _uiFrame.GetScreen<DooberScreen>()!.RegisterDooberPositionProvider(this);
        // Runs the change handler once per counter, so first values take the same path as later
        // ones. The unit counter goes through RefreshUnits, which sets the raid button's text as
        // well.
        foreach (var info in currencyInfos)
            OnCurrencyChanged(info.CurrencyData);
        RefreshRaidEnabled();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _playerModel.OnCurrencyChanged -= OnCurrencyChanged;
        _playerModel.OnBuildingUpgraded -= OnBuildingUpgraded;
    }

    private static string SpriteTag(CurrencyData currency) => $"<sprite name={currency.FontSpriteName}>";

    /// <summary>
    /// Throws if no counter has the currency, so each currency that changes or flies here needs an
    /// entry in currencyInfos. The first match wins.
    /// </summary>
    private CurrencyInfo CounterOf(CurrencyData currency) => currencyInfos.First(info => info.CurrencyData == currency);

    private void OnRaidClicked()
    {
        if (CanRaid)
            OnRaid?.Invoke();
        else
            _uiFrame.Open<NotEnoughCurrencyScreen>(new NotEnoughCurrencyScreen.ScreenProperties(unitCurrency));
    }

    private void OnCurrencyChanged(CurrencyData currency)
    {
        if (currency == unitCurrency)
            RefreshUnits();
        else
            CounterOf(currency).CurrencyText.text = $"{_playerModel.GetCurrencyValue(currency)}";
    }

    private void OnBuildingUpgraded(BuildingData building)
    {
        if (building != maxSizeBuilding)
            return;
        RefreshUnits();
        RefreshRaidEnabled();
    }

    private void RefreshUnits()
    {
        // Reads as units held over capacity, such as 12/20, so it must be rewritten when either
        // number changes.
        CounterOf(unitCurrency).CurrencyText.text = $"{Units}/{_playerModel.GetMaxUnits(maxSizeBuilding)}";
        raidButtonText.text = CanRaid
            ? string.Format(GetLocalizedValue("raid-start"), SpriteTag(stolenCurrency))
            : string.Format(
                GetLocalizedValue("raid-requirement"),
                raidConfigData.MinUnitForRaid,
                SpriteTag(unitCurrency)
            );
    }

    private void RefreshRaidEnabled()
    {
        foreach (var node in raidGroup)
            node.SetActive(_playerModel.GetBuildingLevel(_buildingConfig.MasterBuilding) > 0);
    }

    [Authored]
    public sealed class CurrencyInfo
    {
        public CurrencyData CurrencyData = null!;
        public UiNode DooberTarget = null!;
        public Label CurrencyText = null!;
    }
}
