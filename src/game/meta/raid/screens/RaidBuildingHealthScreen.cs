namespace Grumbleton.Meta;

/// <summary>Pins a bar over each of the opponent's buildings.</summary>
public sealed class RaidBuildingHealthScreen : UIScreen
{
    /// <summary>Inside this screen, with a pin on its node.</summary>
    public HpBarController hpBarTemplate = null!;

    [Inject]
    private RaidBuildingManager _raidBuildingManager = null!;

    protected override void OnWake() => hpBarTemplate.Node.SetActive(false);

    protected override void OnOpened()
    {
        foreach (var building in _raidBuildingManager.GetAllBuildings())
        {
            var bar = Template.Spawn(hpBarTemplate, hpBarTemplate.Node.Parent);
            bar.Node.SetActive(true);
            bar.Node.Require<WorldTargetPin>().SetTarget(building.BuildingController.HpAnchor);
            bar.Init(building);
        }
    }
}
