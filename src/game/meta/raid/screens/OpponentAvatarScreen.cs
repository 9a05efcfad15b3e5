namespace Grumbleton.Meta;

/// <summary>Hangs the opponent's face on his main building. The screen itself shows nothing.</summary>
public sealed class OpponentAvatarScreen : UIScreen
{
    public BuildingData maxSizeBuildingData = null!;

    [Inject]
    private RaidInfo _raidInfo = null!;

    [Inject]
    private RaidBuildingManager _buildingManager = null!;

    protected override void OnOpened()
    {
        var building = _buildingManager.GetBuildingController(maxSizeBuildingData);
        building.AvatarSprite.sprite = _raidInfo.OpponentProfileInfo.Avatar;
        building.AvatarGroup.SetActive(true);
    }
}
