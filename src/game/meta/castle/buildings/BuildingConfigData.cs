namespace Grumbleton.Meta;

/// <summary>The castle's buildings.</summary>
[AssetFile(".castle.yaml")]
public sealed class BuildingConfigData : Asset
{
    /// <summary>No other building may outgrow this one.</summary>
    public BuildingData MasterBuilding = null!;

    [Authored]
    private BuildingData[] _buildings = [];

    public IReadOnlyList<BuildingData> Buildings => _buildings;

    public BuildingData? GetBuildingByUid(string uid) => Array.Find(_buildings, building => building.Uid == uid);
}
