namespace Grumbleton.Meta;

[AssetFile(".raid.yaml")]
public sealed class RaidConfigData : Asset
{
    /// <summary>The loot for each unit that hits a standing building.</summary>
    public int UnitToCoin;

    /// <summary>The units that it takes to bring a building down.</summary>
    public int BuildingHp;

    /// <summary>The units that a video buys.</summary>
    public int UnitForRv;
    public int MinUnitForRaid;
}
