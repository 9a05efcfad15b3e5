/*
 * Pins a pointer to the slot of mainBuilding and hides it once that building's level leaves 0.
 * Opening aims the pin and sets its visibility; each later upgrade checks it again.
 */
namespace Grumbleton.Meta;

/// <summary>Points at the place of the first building until it is built.</summary>
public sealed class CastleOnboardingScreen : UIScreen, IInjected
{
    public BuildingData mainBuilding = null!;
    public WorldTargetPin group = null!;

    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject]
    private BuildingManager _buildingManager = null!;

    [Inject]
    private Camera _mainCamera = null!;

    public void OnInjected() => _playerModel.OnBuildingUpgraded += OnBuildingUpgraded;

    protected override void OnOpened()
    {
        group.SetTarget(_buildingManager.GetBuildingSlot(mainBuilding)!.Node);
        group.SetCamera(_mainCamera);
        Refresh();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _playerModel.OnBuildingUpgraded -= OnBuildingUpgraded;
    }

    /// <summary>
    /// It does not matter which building was upgraded, since Refresh reads the level of
    /// mainBuilding itself.
    /// </summary>
    private void OnBuildingUpgraded(BuildingData building) => Refresh();

    private void Refresh() => group.Node.SetActive(_playerModel.GetBuildingLevel(mainBuilding) == 0);
}
