/*
 * Setup registers the scene's building slots with the BuildingManager, opens the castle's screens
 * and starts listening for upgrades. From then on OnFrame turns a fresh touch into a pick in the
 * world, and Tap chooses between buying, collecting and upgrading by what the BuildingManager
 * holds for that slot. OnDestroyed ends the upgrade subscriptions, the BuildingManager's included.
 */
namespace Grumbleton.Meta;

/// <summary>Starts the castle, and turns a tap on a building into a collection or a popup.</summary>
public sealed class CastleManager : Component
{
    /// <summary>The layers that a tap can hit.</summary>
    public LayerSet layerMask;

    [Inject]
    private UIFrame _uiFrame = null!;

    [Inject]
    private Camera _mainCamera = null!;

    [Inject]
    private BuildingManager _buildingManager = null!;

    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject]
    private BuildingConfigData _buildingConfigData = null!;

    public void Setup()
    {
        AnalyticsManager.TrackCustomEvent("CastleOpened", new Dictionary<string, object>());
        // The slots go in before any screen opens, so a screen that asks the BuildingManager for
        // them finds the full set.
        foreach (var slot in Scenes.FindAll<BuildingSlot>().ToList())
            _buildingManager.AddSlot(slot);

        _uiFrame.Open<DooberScreen>();
        _uiFrame.Open<BuildingTooltipScreen>();
        _uiFrame.Open<BuildingBadgeScreen>();
        _uiFrame.Open<CastleOnboardingScreen>();
        _uiFrame.Open<CastleHudScreen>()!.OnRaid += OnRaid;
        _uiFrame.Open<CastleFakeNavBar>();
        _playerModel.OnBuildingUpgraded += OnBuildingUpgrade;

        if (_playerModel.UnitOverflowCount > 0 && _playerModel.GetBuildingLevel(_buildingConfigData.MasterBuilding) > 0)
            _uiFrame.Open<IncomingUnitScreen>();
    }

    public void OnRaid() => Scenes.Load(SceneNames.Raid);

    protected override void OnFrame()
    {
        // Only the frame in which the touch begins counts, so a held or dragged finger does not
        // tap again.
        if (Touches.First is not { Phase: TouchPhase.Began } touch || InputUtils.IsPointerOverUi())
            return;
        var hit = Physics.Pick(_mainCamera.RayThrough(touch.Position), layerMask);
        // The slot is sought on the direct parent of the node that was hit, so tap shapes must sit
        // one level below it. The Contains test keeps out slots not yet added by Setup, for which
        // the lookups in Tap would throw.
        if (hit?.Node.Parent?.Get<BuildingSlot>() is { } slot && _buildingManager.GetAllSlots().Contains(slot))
            Tap(slot);
    }

    protected override void OnDestroyed()
    {
        _playerModel.OnBuildingUpgraded -= OnBuildingUpgrade;
        // The BuildingManager is no component, so its own subscription has to be ended from here.
        _buildingManager.Destroy();
    }

    private void Tap(BuildingSlot slot)
    {
        // No controller means level 0, so the building is offered for sale. A waiting collection
        // comes before the upgrade popup, which opens only once there is nothing to collect.
        if (_buildingManager.GetBuildingController(slot) == null)
            _uiFrame.Open<BuyBuildingScreen>(new BuyBuildingScreen.ScreenProperties(slot.BuildingData));
        else if (_buildingManager.GetTooltip(slot) is { CanCollect: true } tooltip)
            tooltip.Tap();
        else
            _uiFrame.Open<UpgradeBuildingScreen>(new UpgradeBuildingScreen.ScreenProperties(slot.BuildingData));
    }

    private void OnBuildingUpgrade(BuildingData building)
    {
        if (building == _buildingConfigData.MasterBuilding)
            AnalyticsManager.TrackCustomEvent(
                "TownHall Upgrade",
                new Dictionary<string, object> { ["level"] = _playerModel.GetBuildingLevel(building) }
            );
    }
}
