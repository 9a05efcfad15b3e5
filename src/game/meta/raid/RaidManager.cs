/*
 * Runs a raid from the opponent's layout to the payout. Setup must run before the first touch is
 * handled, since it places the buildings and creates the ending. From then on OnFrame claims a hit
 * point and sends a pooled unit, and OnUnitComplete books the loot and strikes the building when
 * that unit lands. The raid ends when every building is down, or when no unit is left to send or
 * still running. RaidEnding then decides whether to offer more units, and calls back into Settle,
 * the one place where the loot is paid.
 */
namespace Grumbleton.Meta;

/// <summary>Sets an opponent up, sends units at the building under the pointer, and settles the loot.</summary>
public sealed class RaidManager : Component, IDooberPositionProvider<BuildingController>
{
    private const float CoinSize = 80f;

    /// <summary>The layers of the opponent's buildings.</summary>
    public LayerSet layerMask;
    public RaidUnitController raidUnitTemplate = null!;
    public CurrencyData unitCurrency = null!;
    public CurrencyData stolenCurrency = null!;
    public Node[] layouts = [];
    public PlayerProfileData playerProfileData = null!;

    /// <summary>Sets the unit capacity, and roughly the opponent's level.</summary>
    public BuildingData maxSizeBuildingData = null!;
    public FeedbackData coinDooberFeedback = null!;
    public DooberElement coinDooberTemplate = null!;

    private readonly TemplatePool<RaidUnitController> _unitPool = new();

    [Inject]
    private UIFrame _uiFrame = null!;

    [Inject]
    private Camera _mainCamera = null!;

    [Inject]
    private RaidBuildingManager _buildingManager = null!;

    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject]
    private RaidInfo _raidInfo = null!;

    [Inject]
    private RaidConfigData _raidConfigData = null!;

    [Inject]
    private SignalHub _signalHub = null!;

    [Inject(InjectTags.World)]
    private Node _worldContainer = null!;

    [Inject(InjectTags.PlayerUnitSpawn)]
    private Node _playerUnitSpawnPos = null!;

    private RaidEnding _ending = null!;
    /// <summary>
    /// Units sent that have not landed yet.
    /// </summary>
    private int _activeUnitCount;
    private bool _isSettled;

    /// <summary>
    /// Spent units stay in the wallet until Settle, so they are subtracted here: 10 owned and 4
    /// spent leave 6. Settle takes them from the wallet but does not reset SpentUnit, so without
    /// the zero they would count twice.
    /// </summary>
    private int AvailableUnits => _isSettled ? 0 : _playerModel.GetCurrencyValue(unitCurrency) - _raidInfo.SpentUnit;

    public static Vector3 GetRandomOffset() => Dice.InsideUnitCircle.Normalized.XYZ;

    public void Setup()
    {
        AnalyticsManager.TrackCustomEvent("RaidOpened", new Dictionary<string, object>());
        _raidInfo.SetOpponentProfile(playerProfileData.GetRandom());
        // The upper bound is exclusive, so the shift runs from -3 to 2; a building at level 2 with
        // a shift of -3 gives -1, which is raised to 1.
        _raidInfo.OpponentLevel = Math.Max(1, _playerModel.GetBuildingLevel(maxSizeBuildingData) + Dice.Range(-3, 3));
        // Hiring only raises the wallet, which makes AvailableUnits positive again, so OnFrame
        // resumes sending. SpentUnit keeps counting across both rounds, and one settlement covers
        // them.
        _ending = new(
            _uiFrame,
            hire: () => _playerModel.ChangeCurrency(unitCurrency, _raidConfigData.UnitForRv),
            settle: Settle
        );
        // The profile, level and buildings are ready before any screen opens, so a screen can read
        // them as it opens.
        PlaceOpponent();

        _uiFrame.Open<RaidHudScreen>()!.OnQuit += ExitRaid;
        _uiFrame.Open<RaidBuildingHealthScreen>();
        _uiFrame.GetScreen<RaidCompleteScreen>()!.OnContinue += ExitRaid;
        _uiFrame.Open<MatchMakingScreen>();
        _uiFrame.Open<OpponentAvatarScreen>();
        _uiFrame.Open<DooberScreen>()!.RegisterDooberPositionProvider(this);
    }

    /// <summary>Settles nothing by itself: a raid that is given up costs no unit and pays no loot.</summary>
    public void ExitRaid() => Scenes.Load(SceneNames.Castle);

    public Vector2? GetScreenPosition(BuildingController value, Camera? camera) =>
        (camera ?? _mainCamera).WorldToScreen(value.Node.Position).XY;

    protected override void OnFrame()
    {
        if (Touches.First is not { IsHeld: true } touch || AvailableUnits <= 0 || InputUtils.IsPointerOverUi())
            return;
        var hit = Physics.Pick(_mainCamera.RayThrough(touch.Position), layerMask);
        // The claim comes last because it takes a hit point: a touch that misses a building must
        // not use one up. Once it succeeds a unit has to be sent, or that point could never be
        // struck.
        if (hit?.Node.Get<BuildingController>() is not { } building || !_buildingManager.TryRequestAttack(building))
            return;
        SpawnUnit(building.Node);
        _uiFrame.GetScreen<RaidHudScreen>()!.SetInstructionInvisible(false);
    }

    private void PlaceOpponent()
    {
        var layout = Template.Spawn(layouts[Dice.Range(0, layouts.Length)], _worldContainer);
        layout.LocalRotation *= Quaternion.Euler(-90f, 0f, 0f);
        var slots = layout.GetInChildren<RaidBuildingSlotListController>()!;
        _buildingManager.CreateBuilding(slots.StaticSlot, slots.StaticSlot.BuildingData).OnChanged += OnBuildingChanged;

        using var unused = ListPool.Get(slots.BuildingDataList);
        foreach (var slot in slots.RandomSlots)
        {
            // Each draw is removed, so with three entries the first index is 0 to 2 and the second
            // 0 to 1.
            int drawn = Dice.Range(0, unused.Count);
            _buildingManager.CreateBuilding(slot, unused[drawn]).OnChanged += OnBuildingChanged;
            unused.RemoveAt(drawn);
        }
    }

    private void SpawnUnit(Node target)
    {
        var unit = _unitPool.Get(raidUnitTemplate);
        unit.OnComplete += OnUnitComplete;
        // Placed before Init, which records the position as the start of the unit's first turn.
        unit.Node.Position = _playerUnitSpawnPos.Position + 0.1f * GetRandomOffset();
        unit.Node.Rotation = _playerUnitSpawnPos.Rotation;
        unit.Init(target);
        _raidInfo.ChangeSpentUnit(1);
        _activeUnitCount++;
    }

    private void OnUnitComplete(RaidUnitController unit)
    {
        _activeUnitCount--;
        // Units are reused and SpawnUnit subscribes each time, so a handler left on would run
        // twice at the next landing.
        unit.OnComplete -= OnUnitComplete;
        _unitPool.Put(unit);
        var building = unit.Target.Require<BuildingController>();
        if (_buildingManager.GetBuildingInfo(building).Hp <= 0f)
            return;

        // The theft comes first, because the hit may open the screen that shows the total.
        _raidInfo.ChangeStolenCurrency(_raidConfigData.UnitToCoin);
        // This can end the raid before it returns: the building's OnChanged leads through
        // OnBuildingChanged to Win, and from there to Settle.
        _buildingManager.Attack(building);
        FlyCoin(building);
        // Waits for the last runner, since it may still bring down the final building. After a win
        // this call does nothing, because RaidEnding is already complete.
        if (AvailableUnits <= 0 && _activeUnitCount <= 0)
            _ending.CompleteRaid();
    }

    /// <summary>
    /// Only for show: the loot was counted before the coin takes off.
    /// </summary>
    private void FlyCoin(BuildingController building)
    {
        var payload = new DooberPayload(stolenCurrency.DooberSprite, new(CoinSize), building, stolenCurrency)
        {
            DooberReachedTarget = _ => coinDooberFeedback.Play(),
        };
        _signalHub.Get<DooberSignal>().Dispatch(payload.SetOriginCamera(_mainCamera).SetTemplate(coinDooberTemplate));
    }

    private void OnBuildingChanged()
    {
        if (_buildingManager.AllDestroyed)
            _ending.Win();
    }

    // The result screen shows the loot as the player's, so it is his from then on, whatever becomes of the game.
    private void Settle()
    {
        if (_isSettled)
            return;
        _isSettled = true;
        _playerModel.ChangeCurrency(stolenCurrency, _raidInfo.StolenCurrency);
        _playerModel.ChangeUnitsWithinCapacity(unitCurrency, maxSizeBuildingData, -_raidInfo.SpentUnit);
    }
}
