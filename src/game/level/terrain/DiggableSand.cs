using Clipper2Lib;

namespace Grumbleton.Level;

/// <summary>The field of sand: a grid of unit cells, and the pieces that are left in each.</summary>
public sealed class DiggableSand : Component
{
    public static DiggableSand instance = null!;

    /// <summary>The pieces of the last build, without those split off since.</summary>
    [Runtime]
    public Poly[,] polyGrid = new Poly[0, 0];

    [Authored]
    private int _resolutionX = 6;

    [Authored]
    private int _resolutionY = 62;

    private List<Poly>[,] _cells = new List<Poly>[0, 0];

    // Pieces that a cut removed wait here for the next split, with their collider, arrays and lists.
    private readonly Stack<Poly> _removed = [];

    /// <summary>Raised with the row in which a piece has changed.</summary>
    public event Action<int>? RowChanged;

    public int Columns => _cells.GetLength(0);
    public int Rows => _cells.GetLength(1);
    public Vector2 Origin { get; private set; }

    public void BuildSand()
    {
        Origin = ClippableTerrain.instance.GetPosition();
        _removed.Clear();
        polyGrid = new Poly[_resolutionX, _resolutionY];
        _cells = new List<Poly>[_resolutionX, _resolutionY];
        for (int row = 0; row < Rows; row++)
        for (int column = 0; column < Columns; column++)
        {
            _cells[column, row] = [];
            var piece = polyGrid[column, row] = AddPiece("Poly", column, row);
            piece.CreateMeshAt(column, row);
        }
        for (int column = 0; column < Columns; column++)
            polyGrid[column, 0].UpdateBushes(visible: true);
    }

    public void CleanUp()
    {
        foreach (var cell in _cells)
        foreach (var piece in cell)
            if (piece != null)
                piece.CleanUp();
        _cells = new List<Poly>[0, 0];
        _removed.Clear();
    }

    /// <summary>Empty outside the grid.</summary>
    public IReadOnlyList<Poly> PiecesAt(int column, int row) =>
        (uint)column < Columns && (uint)row < Rows ? _cells[column, row] : Array.Empty<Poly>();

    /// <summary>Whether there is sand at a world point.</summary>
    public bool Covers(Vector2 point)
    {
        var local = point - Origin;
        var pieces = PiecesAt((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
        for (int i = 0; i < pieces.Count; i++)
            if (Clipper.PointInPolygon(Cutters.ToOutline(local), pieces[i].path) != PointInPolygonResult.IsOutside)
                return true;
        return false;
    }

    /// <summary>The piece takes the first outline, and each further one becomes a new piece of its cell.</summary>
    internal void Reshape(Poly piece, Paths64 outlines)
    {
        if (outlines.Count == 0)
        {
            piece.ClearBushes();
            piece.Node.SetActive(false);
            _cells[piece.px, piece.py].Remove(piece);
            _removed.Push(piece);
        }
        for (int i = 0; i < outlines.Count; i++)
            (i == 0 ? piece : AddPiece("Poly-new", piece.px, piece.py)).UpdateMesh(outlines[i]);
        RowChanged?.Invoke(piece.py);
    }

    protected override void OnWake() => instance = this;

    private Poly AddPiece(string name, int column, int row)
    {
        if (_removed.TryPop(out var piece))
            piece.Node.SetActive(true);
        else
            piece = Template
                .Spawn(TemplateManager.instance.GetTemplate("Poly")!, WorldObject.instance.bushParentNode)
                .Require<Poly>();
        piece.Node.Name = name;
        (piece.px, piece.py) = (column, row);
        _cells[column, row].Add(piece);
        RowChanged?.Invoke(row);
        return piece;
    }
}
