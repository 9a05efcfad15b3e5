/*
 * Each slot is paired with a BuildingInfo that holds its current model and tooltip, both null
 * until the building reaches level 1. AddSlot fills the pair from the saved level, and every later
 * upgrade reported by the PlayerModel replaces the model through RefreshBuilding. Add a slot
 * before asking for its controller or tooltip, because those lookups throw for an unknown slot.
 */
namespace Grumbleton.Meta;

/// <summary>Keeps on each slot the model for its building's level, and that building's tooltip.</summary>
public sealed class BuildingManager : IInjected
{
    private readonly OrderedDictionary<BuildingSlot, BuildingInfo> _buildingSlots = [];

    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject]
    private BuildingConfigData _buildingConfigData = null!;

    public event Action<BuildingSlot>? OnBuildingAdded;

    public void OnInjected() => _playerModel.OnBuildingUpgraded += OnBuildingUpgraded;

    public void Destroy() => _playerModel.OnBuildingUpgraded -= OnBuildingUpgraded;

    public void AddSlot(BuildingSlot slot)
    {
        // An unbuilt slot gets an empty entry too, so lookups on it give null instead of throwing.
        // Adding the same slot twice throws.
        _buildingSlots.Add(slot, new());
        if (_playerModel.GetBuildingLevel(slot.BuildingData) > 0)
            RefreshBuilding(slot.BuildingData);
        OnBuildingAdded?.Invoke(slot);
    }

    public IEnumerable<BuildingSlot> GetAllSlots() => _buildingSlots.Keys;

    public BuildingSlot? GetBuildingSlot(BuildingData data) =>
        GetAllSlots().FirstOrDefault(slot => slot.BuildingData == data);

    public BuildingController? GetBuildingController(BuildingSlot slot) => _buildingSlots[slot].BuildingController;

    public BuildingController? GetBuildingController(BuildingData data) =>
        GetBuildingSlot(data) is { } slot ? GetBuildingController(slot) : null;

    public BaseBuildingTooltip? GetTooltip(BuildingSlot slot) => _buildingSlots[slot].Tooltip;

    /// <summary>The master building leads by one level at most, and the others never pass it.</summary>
    public bool HasUpgradeRequirement(BuildingData data)
    {
        int masterLevel = _playerModel.GetBuildingLevel(_buildingConfigData.MasterBuilding);
        // With the master at level 3, it may rise only when all the others have reached 3, while
        // another building may go from 2 to 3 but not on to 4. At master level 0 nothing else can
        // be built.
        return data == _buildingConfigData.MasterBuilding
            ? _buildingConfigData.Buildings.All(other => _playerModel.GetBuildingLevel(other) >= masterLevel)
            : _playerModel.GetBuildingLevel(data) < masterLevel;
    }

    public void RefreshBuilding(BuildingData data)
    {
        if (GetBuildingSlot(data) is not { } slot)
            return;
        var info = _buildingSlots[slot];
        // The model is replaced even when the tier stays the same, so a controller fetched earlier
        // must not be kept across an upgrade.
        info.BuildingController?.Node.Destroy();
        info.BuildingController = Template.Spawn(
            data.GetBuildingTierAtLevel(_playerModel.GetBuildingLevel(data)),
            slot.Node
        );

        if (data.Tooltip != null)
            info.Tooltip ??= Template.Spawn(data.Tooltip);
        // The tooltip is spawned once and outlives the models, so it has to be tied to the new
        // model's anchor each time.
        info.Tooltip?.SetBuilding(info.BuildingController.TooltipAnchor, data);
        slot.EmptySlot.SetActive(false);
    }

    public void OnBuildingUpgraded(BuildingData data)
    {
        // Refresh first, so that the notice reaches the new model and not the one just destroyed.
        // The level read here is the one after the upgrade: 1 means newly built.
        RefreshBuilding(data);
        if (_playerModel.GetBuildingLevel(data) > 1)
            GetBuildingController(data)?.NotifyUpgrade();
        else
            GetBuildingController(data)?.NotifyBuild();
    }

    /// <summary>
    /// A class and not a struct, because RefreshBuilding changes the stored entry through the
    /// reference it looks up.
    /// </summary>
    private sealed class BuildingInfo
    {
        public BuildingController? BuildingController;
        public BaseBuildingTooltip? Tooltip;
    }
}
