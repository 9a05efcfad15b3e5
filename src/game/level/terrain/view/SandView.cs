namespace Grumbleton.Level;

/// <summary>Draws the sand in bands of a few rows, each rebuilt only when it is in view and has been dug.</summary>
public sealed class SandView : WorldGraphic
{
    public Material turf = null!;
    public Material earth = null!;

    /// <summary>Blades that are scattered over the turf in its own colour.</summary>
    public Model tuft = null!;

    // Null where the rows are out of view. Bands are passed on from those rows to the ones that come into it.
    private readonly List<SandBand?> _bands = [];
    private readonly Stack<SandBand> _spare = [];

    // Bands are rebuilt one at a time, so they share the buffers that join their pieces.
    private readonly SandOutline _outline = new();
    private DiggableSand _sand = null!;

    public override void AddTo(DrawList list)
    {
        for (int i = 0; i * SandBand.Rows < _sand.Rows; i++)
        {
            if (i == _bands.Count)
                _bands.Add(null);
            if (list.Frustum.Touches(BoundsOf(i)))
                BandAt(i).AddTo(list, turf.color, earth.color, tuft, ThemeManager.instance.themeData.GrassTexture);
            else if (_bands[i] is { } unseen)
            {
                _spare.Push(unseen);
                _bands[i] = null;
            }
        }
    }

    protected override void OnWake()
    {
        _sand = Node.Require<DiggableSand>();
        _sand.RowChanged += MarkStale;
    }

    private Bounds BoundsOf(int index) =>
        Bounds.Between(
            _sand.Origin.XYZ + new Vector3(0f, index * SandBand.Rows - 0.5f, -1f),
            _sand.Origin.XYZ + new Vector3(_sand.Columns, (index + 1) * SandBand.Rows + 0.5f, 0f)
        );

    private SandBand BandAt(int index)
    {
        if (_bands[index] is { } shown)
            return shown;
        var band = _spare.TryPop(out var spare) ? spare : new(_sand, _outline);
        band.MoveTo(index * SandBand.Rows);
        return _bands[index] = band;
    }

    // Banks are mitred with those of the next row, which may belong to another band.
    private void MarkStale(int row)
    {
        for (int i = (row - 1) / SandBand.Rows; i <= (row + 1) / SandBand.Rows && i < _bands.Count; i++)
            _bands[i]?.IsStale = true;
    }
}
