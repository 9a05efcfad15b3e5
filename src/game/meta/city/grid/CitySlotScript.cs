/*
 * Keeps what a cell shows in step with its CitySlot record. UpdateSlot stores the new record,
 * retires the old model, spawns the new one and then passes to UpdateHouse or UpdateBuilding.
 * Those look up the four neighbours through CityManager, sum the matching sides in surroundings
 * and hand that mask to the WallScript. Models rise and sink in SlotMotion routines run on this
 * component, and _leaving holds the sinking ones so that OnDisabled can destroy them.
 */
namespace Grumbleton.Meta;

/// <summary>One cell: shows its record's model, joins its neighbours and tells citizens where they may walk.</summary>
public sealed class CitySlotScript : Component
{
    /// <summary>
    /// One bit for each side, so that a sum tells them apart: pieces to the north and west give 8 +
    /// 1 = 9.
    /// </summary>
    public const int north = 8;
    public const int east = 4;
    public const int south = 2;
    public const int west = 1;

    /// <summary>How nearly a citizen must head along a door's axis, as a cosine.</summary>
    private const float Aligned = 0.8f;

    private static readonly (SlotVector Step, int Bit)[] _sides =
    [
        (SlotVector.North, north),
        (SlotVector.East, east),
        (SlotVector.South, south),
        (SlotVector.West, west),
    ];

    /// <summary>Further than this from the city's centre, the woods cannot be cleared.</summary>
    public float lockedBeyond = 19f;

    private readonly List<Node> _leaving = [];

    public CitySlot data { get; private set; } = null!;
    public Node? model { get; private set; }
    /// <summary>
    /// Not cleared when the cell changes to a type without levels, which is why the update methods
    /// test data.isBuilding as well.
    /// </summary>
    public WallScript? wall { get; private set; }
    public int surroundings { get; private set; }

    public SlotVector Cell => new(data.x, data.z);

    private static CityManager City => CityManager.instance;
    private Node? Piece => wall == null || wall.model == null ? null : wall.model;
    private bool HasResidents => wall != null && wall.spawn != null;

    public void UpdateSlot(CitySlot oldData, CitySlot newData, bool animate)
    {
        // Stored before anything else, because Grow and the neighbour checks read the cell's type
        // from it.
        data = newData;
        if (model != null && animate)
            Remove(model, soft: false);
        else if (model != null)
            model.DestroyNow();
        model = null;
        if (data.type is BuildingType.Woods or BuildingType.Locked)
            return;

        bool hasLevels = data.isBuilding || data.type == BuildingType.Castle;
        model = Template.Spawn(FormattableString.Invariant($"City/{data.type}{(hasLevels ? data.level : null)}"), Node);
        if (hasLevels)
        {
            wall = model.Require<WallScript>();
            wall.citySlot = this;
        }
        if (animate)
        {
            // Must follow Remove, which stops the growing routines on this component and would
            // stop this one too.
            Grow(model, soft: false);
            PlayEffect(oldData, hasLevels);
        }

        if (data.type == BuildingType.House)
            UpdateHouse(animate);
        else
            UpdateBuilding(spread: true, animate);
    }

    /// <summary>
    /// Neighbours are called with spread off, so the update reaches one cell out and does not
    /// bounce back for ever.
    /// </summary>
    public void UpdateBuilding(bool spread, bool animate)
    {
        CheckNeighbours(spread, animate);
        if (wall != null && data.isBuilding)
            wall.UpdateBuilding(surroundings, animate);
    }

    public void UpdateHouse(bool animate)
    {
        CheckHouseNeighbours();
        if (wall != null && data.isBuilding)
            wall.UpdateHouse(surroundings, animate);
    }

    public bool IsWalkable(Vector3 guyForward) =>
        data.type is BuildingType.Grass or BuildingType.Field || HasDoor(guyForward);

    /// <summary>
    /// A house or castle is entered against its piece's axis, a gate along it either way. Head on
    /// to a house the product is -1 and passes; at 45 degrees it is about -0.71 and fails.
    /// </summary>
    public bool HasDoor(Vector3 guyForward) =>
        data.type switch
        {
            BuildingType.House => HasResidents && Vector3.Dot(guyForward, Piece?.Right ?? Vector3.UnitX) < -Aligned,
            BuildingType.Castle => HasResidents && Vector3.Dot(guyForward, Piece?.Forward ?? -Vector3.UnitZ) < -Aligned,
            BuildingType.Gate => MathF.Abs(Vector3.Dot(guyForward, Piece?.Forward ?? Vector3.UnitZ)) > Aligned,
            _ => false,
        };

    public void Select()
    {
        if (wall != null)
            wall.Select();
    }

    public void Deselect()
    {
        if (wall != null)
            wall.Deselect();
    }

    public void Grow(Node newModel, bool soft) =>
        StartRoutine(SlotMotion.GrowModel_CR(new(newModel, soft), fromNothing: data.type == BuildingType.Grass));

    public void Remove(Node oldModel, bool soft)
    {
        // A piece that is swapped must not leave the building around it half grown.
        if (!soft)
            StopRoutines(nameof(SlotMotion.GrowModel_CR));
        _leaving.RemoveAll(node => node == null);
        _leaving.Add(oldModel);
        StartRoutine(SlotMotion.RemoveModel_CR(new(oldModel, soft)));
    }

    protected override void OnWake()
    {
        var centre = Node.Position;
        var type = centre.Length() > lockedBeyond ? BuildingType.Locked : BuildingType.Woods;
        // Floor, not a bare cast, keeps cells right below zero: -2.5 belongs to cell -3, where a
        // cast gives -2.
        data = new((int)MathF.Floor(centre.X), (int)MathF.Floor(centre.Z), type);
    }

    // The routines that would have destroyed these have just been stopped.
    protected override void OnDisabled()
    {
        foreach (var node in _leaving)
            node.Destroy();
        _leaving.Clear();
    }

    private void CheckNeighbours(bool spread, bool animate)
    {
        surroundings = 0;
        foreach (var (step, bit) in _sides)
        {
            if (City.GetSlot(Cell + step) is not { data.isWall: true } neighbour)
                continue;
            surroundings += bit;
            if (spread)
                neighbour.UpdateBuilding(spread: false, animate);
        }
    }

    /// <summary>
    /// The step doubles as the heading of a citizen leaving this house, so a gate to the east
    /// counts when its axis runs east and west.
    /// </summary>
    private void CheckHouseNeighbours()
    {
        surroundings = 0;
        foreach (var (step, bit) in _sides)
            if (City.GetSlot(Cell + step)?.IsWalkable(step.ToVector3()) == true)
                surroundings += bit;
    }

    private void PlayEffect(CitySlot old, bool hasLevels)
    {
        // A level that falls plays this effect as well, while a change of theme alone plays none.
        if (hasLevels && (data.type != old.type || data.level != old.level))
            City.UpgradeEffect(this);
        else if (!hasLevels && old.type == BuildingType.Woods)
            City.WoodsEffect(this);
        else if (data.type == BuildingType.Grass && old.isBuilding)
            City.RemoveEffect(this);
    }
}
