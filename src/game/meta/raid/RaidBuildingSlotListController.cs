namespace Grumbleton.Meta;

/// <summary>An opponent's layout: one fixed building, and slots that draw theirs from a list.</summary>
public sealed class RaidBuildingSlotListController : Component
{
    public BuildingSlot StaticSlot = null!;

    [Authored]
    private BuildingSlot[] _randomSlots = [];

    /// <summary>None is drawn twice, so there are at least as many as random slots.</summary>
    [Authored]
    private BuildingData[] _buildingDataList = [];

    public IReadOnlyList<BuildingSlot> RandomSlots => _randomSlots;
    public IReadOnlyList<BuildingData> BuildingDataList => _buildingDataList;
}
