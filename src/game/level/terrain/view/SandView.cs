namespace Grumbleton.Level;

/// <summary>Draws the sand in bands of a few rows, each rebuilt only when it is in view and has been dug.</summary>
public sealed class SandView : WorldGraphic
{
    public Material turf = null!;
    public Material earth = null!;

    /// <summary>Blades that are scattered over the turf in its own colour.</summary>
    public Model tuft = null!;

    private readonly List<SandBand> _bands = [];
    private DiggableSand _sand = null!;

    public override void AddTo(DrawList list)
    {
        for (int i = 0; i * SandBand.Rows < _sand.Rows; i++)
        {
            if (i == _bands.Count)
                _bands.Add(new(_sand, i * SandBand.Rows));
            if (list.Frustum.Touches(_bands[i].Bounds))
                _bands[i].AddTo(list, turf.color, earth.color, tuft, ThemeManager.instance.themeData.GrassTexture);
        }
    }

    protected override void OnWake()
    {
        _sand = Node.Require<DiggableSand>();
        _sand.RowChanged += MarkStale;
    }

    // Banks are mitred with those of the next row, which may belong to another band.
    private void MarkStale(int row)
    {
        for (int i = (row - 1) / SandBand.Rows; i <= (row + 1) / SandBand.Rows && i < _bands.Count; i++)
            _bands[i].IsStale = true;
    }
}
