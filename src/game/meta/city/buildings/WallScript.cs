namespace Grumbleton.Meta;

/// <summary>A building's root: shows the one of its six pieces that joins its neighbours, and flashes when selected.</summary>
public sealed class WallScript : Component
{
    // At angle 0 the end piece reaches west, the corner north and east, and the T north, east and south.
    public WallPartScript? none;
    public WallPartScript? half;
    public WallPartScript? full;
    public WallPartScript? two;
    public WallPartScript? three;
    public WallPartScript? four;

    /// <summary>Flashes with the piece. A piece that is also the part is shown without delay.</summary>
    public WallPartScript? part;
    public CitizenSpawnScript? spawn;

    private WallPartScript? _piece;
    private bool _animate;
    private bool _selected;

    public CitySlotScript citySlot { get; set; } = null!;

    /// <summary>The copy of a piece that is standing.</summary>
    public Node? model { get; private set; }
    public float angle { get; private set; }

    public void UpdateBuilding(int surrounding, bool animate)
    {
        _animate = animate;
        Build(surrounding);
    }

    public void UpdateHouse(int surrounding, bool animate)
    {
        _animate = animate;
        BuildHouse(surrounding);
    }

    public void Select() => SetSelected(true);

    public void Deselect() => SetSelected(false);

    /// <summary>Joins a wall, a tower or a gate to the walls beside it.</summary>
    private void Build(int surrounding) => Choose(surrounding, WallTiling.WallAngle(surrounding, citySlot.data));

    /// <summary>Turns a house's door to an open side.</summary>
    private void BuildHouse(int surrounding) => Choose(surrounding, WallTiling.HouseAngle(surrounding, citySlot.data));

    private void Choose(int surrounding, float newAngle)
    {
        var piece = WallTiling.ShapeOf(surrounding) switch
        {
            WallShape.Lone => none,
            WallShape.End => half,
            WallShape.Straight => full,
            WallShape.Corner => two,
            WallShape.Tee => three,
            _ => four,
        };
        bool changed = piece != _piece || (surrounding != WallTiling.alone && newAngle != angle);
        (_piece, angle) = (piece, newAngle);
        if (piece == null || !changed)
            return;
        CancelCalls(DelayedBuild);
        CallLater(DelayedBuild, _animate && piece != part ? 0.25f : 0f);
    }

    private void DelayedBuild()
    {
        // A building on its way out has no say in the cell's record any more.
        if (_piece == null || citySlot.model != Node)
            return;
        if (model != null && Node.IsActive)
            citySlot.Remove(model, soft: true);
        else
            model?.Destroy();

        model = Template.Spawn(_piece.Node, Node);
        model.LocalRotation = Quaternion.Euler(0f, angle, 0f);
        model.SetActive(true);
        if (_animate && Node.IsActive)
            citySlot.Grow(model, soft: true);
        citySlot.data.angle = angle;
        SetSelected(_selected);
    }

    private void SetSelected(bool selected)
    {
        _selected = selected;
        foreach (var node in (ReadOnlySpan<Node?>)[part?.Node, model])
        foreach (var view in node?.GetAllInChildren<MeshView>() ?? [])
            view.material = selected ? CityManager.instance.flashMaterial : null;
    }
}

/// <summary>Marks a part of a building, so that a tap on it selects the building's cell.</summary>
public sealed class WallPartScript : Component;
