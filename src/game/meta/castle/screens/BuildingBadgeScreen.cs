/*
 * Keeps a pin for each configured building and shows it while the player could raise that building
 * now. Opening the screen subscribes to currency changes and building upgrades and makes a first
 * pass; after that, either event runs the whole pass again. A pass creates the pins that are
 * missing, aims them anew and sets their visibility from the requirement and the price.
 */
namespace Grumbleton.Meta;

/// <summary>Marks each building whose next level is allowed and can be paid for.</summary>
public sealed class BuildingBadgeScreen : UIScreen
{
    /// <summary>A pin inside this screen, copied once for each building.</summary>
    public WorldTargetPin badgeTemplate = null!;

    /// <summary>
    /// Filled by RefreshLevel on first need, so a later pass reuses a building's pin instead of
    /// spawning a second one.
    /// </summary>
    private readonly Dictionary<BuildingData, WorldTargetPin> _badges = [];

    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject]
    private BuildingManager _buildingManager = null!;

    [Inject]
    private BuildingConfigData _buildingConfigData = null!;

    [Inject]
    private Camera _mainCamera = null!;

    protected override void OnWake() => badgeTemplate.Node.SetActive(false);

    protected override void OnOpened()
    {
        _playerModel.OnCurrencyChanged += OnCurrencyChanged;
        _playerModel.OnBuildingUpgraded += OnBuildingUpgraded;
        Refresh();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _playerModel.OnCurrencyChanged -= OnCurrencyChanged;
        _playerModel.OnBuildingUpgraded -= OnBuildingUpgraded;
    }

    private void OnCurrencyChanged(CurrencyData currency) => Refresh();

    private void OnBuildingUpgraded(BuildingData building) => Refresh();

    private void Refresh()
    {
        foreach (var building in _buildingConfigData.Buildings)
            RefreshLevel(building);
    }

    private void RefreshLevel(BuildingData building)
    {
        if (!_badges.TryGetValue(building, out var badge))
            _badges[building] = badge = Template.Spawn(badgeTemplate, badgeTemplate.Node.Parent);
        // Aimed at every pass, because the anchor passes from the slot to the controller once the
        // building has one. Until then the building must have a slot.
        badge.SetTarget(
            _buildingManager.GetBuildingController(building)?.LevelAnchor
                ?? _buildingManager.GetBuildingSlot(building)!.LevelAnchor
        );
        badge.SetCamera(_mainCamera);

        // An empty slot is priced by the upgrade curve too, so each building's BuildCost continues that curve.
        int cost = building.GetUpgradeCost(_playerModel.GetBuildingLevel(building));
        // A balance equal to the cost is enough: at a price of 100, the badge shows with 100 in
        // hand and hides with 99.
        badge.Node.SetActive(
            _buildingManager.HasUpgradeRequirement(building)
                && _playerModel.GetCurrencyValue(building.CostCurrency) >= cost
        );
    }
}
