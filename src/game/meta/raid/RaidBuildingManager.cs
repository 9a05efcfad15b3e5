namespace Grumbleton.Meta;

/// <summary>The opponent's buildings and their hit points.</summary>
public sealed class RaidBuildingManager
{
    private readonly OrderedDictionary<BuildingController, RaidBuildingInfo> _buildings = [];

    [Inject]
    private RaidConfigData _raidConfigData = null!;

    public event Action<RaidBuildingInfo>? OnBuildingCreated;

    public bool AllDestroyed => GetAllBuildings().All(building => building.Hp <= 0f);

    /// <summary>Replaces the slot by a model of the building at a random level.</summary>
    public RaidBuildingInfo CreateBuilding(BuildingSlot slot, BuildingData data)
    {
        var model = Template.Spawn(data.GetBuildingTierAtLevel(Dice.Range(1, 100)));
        model.Node.Position = slot.Node.Position;
        model.Node.Rotation = slot.Node.Rotation;
        slot.Node.Destroy();

        var info = new RaidBuildingInfo(_raidConfigData.BuildingHp, model, data);
        _buildings.Add(model, info);
        OnBuildingCreated?.Invoke(info);
        return info;
    }

    public IEnumerable<RaidBuildingInfo> GetAllBuildings() => _buildings.Values;

    public RaidBuildingInfo GetBuildingInfo(BuildingController building) => _buildings[building];

    public BuildingController GetBuildingController(BuildingData data) =>
        GetAllBuildings().First(info => info.BuildingData == data).BuildingController;

    /// <summary>Claims a hit point, so that no more units are sent at a building than it takes.</summary>
    public bool TryRequestAttack(BuildingController building)
    {
        var info = _buildings[building];
        if (info.PendingHp <= 0f)
            return false;
        info.PendingHp--;
        return true;
    }

    public void Attack(BuildingController building)
    {
        var info = _buildings[building];
        info.ChangeHp(-1f);
        if (info.Hp <= 0f)
            building.NotifyDestroyed();
        else
            building.NotifyDamage();
    }
}
