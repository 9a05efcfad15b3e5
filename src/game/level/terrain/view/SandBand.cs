/*
 * Builds three rows of sand into meshes and plant positions that it keeps between frames. AddTo
 * rebuilds them when the band is stale or a colour has changed, and otherwise just queues them.
 * Rebuild adds turf and plants cell by cell, then turns the joined outline into banks. The outline
 * object is shared with other bands, so its loops hold only until the next rebuild.
 */
namespace Grumbleton.Level;

/// <summary>The turf, banks and plants of a few rows of sand.</summary>
internal sealed class SandBand(DiggableSand sand, SandOutline outline)
{
    public const int Rows = 3;

    /// <summary>
    /// Vertices of the turf and banks of three rows dug through from side to side, with a little to spare; the meshes have
    /// that room from the start, since the route runs through every band in the end.
    /// </summary>
    private const int SolidRoom = 6144;
    private const int ShadeRoom = 768;

    private const float TuftChance = 0.4f;
    private const float FlowerChance = 0.16f;
    private const float PlantRadius = 0.2f;

    private readonly Mesh _solid = new(SolidRoom);
    private readonly Mesh _shade = new(ShadeRoom);
    private readonly List<Matrix4x4> _tufts = [];
    private readonly List<Matrix4x4> _flowers = [];
    private (Color Top, Color Edge) _colors;
    private int _firstRow;

    public bool IsStale { get; set; } = true;

    /// <summary>
    /// The meshes still hold the rows of the former place, so a moved band must be rebuilt.
    /// </summary>
    public void MoveTo(int firstRow) => (_firstRow, IsStale) = (firstRow, true);

    public void AddTo(DrawList list, Color top, Color edge, Model tuft, Model? flower)
    {
        if (IsStale || _colors != (top, edge))
            Rebuild(top, edge);
        list.Add(_solid, Matrix4x4.Identity, Color.White);
        list.Add(_shade, Matrix4x4.Identity, edge.WithAlpha(0.42f), unlit: true);
        foreach (var place in _tufts)
            list.Add(tuft.Mesh, place, top.Deepened(0.4f));
        // Places are sown even without a flower model, so one that turns up later needs no
        // rebuild.
        for (int i = 0; flower != null && i < _flowers.Count; i++)
            list.Add(flower.Mesh, _flowers[i], Color.White);
    }

    private void Rebuild(Color top, Color edge)
    {
        (IsStale, _colors) = (false, (top, edge));
        _solid.Clear();
        _shade.Clear();
        _tufts.Clear();
        _flowers.Clear();
        outline.Clear();
        // Takes in one row beyond the band on either side, so that edges shared with neighbours
        // cancel and no bank rises at the seam. With _firstRow 3, rows 2 to 6 join the outline but
        // only 3 to 5 get turf and plants.
        for (int row = _firstRow - 1; row <= _firstRow + Rows; row++)
        for (int column = 0; column < sand.Columns; column++)
        {
            var pieces = sand.PiecesAt(column, row);
            for (int i = 0; i < pieces.Count; i++)
                outline.Add(pieces[i].path);
            if (row < _firstRow || row == _firstRow + Rows)
                continue;
            for (int i = 0; i < pieces.Count; i++)
                AddTurf(pieces[i], (row + column) % 2 == 0 ? top : top.Deepened(0.09f));
            // Sow reads its channel and the three after it, so tufts use 0 to 3 and flowers 4 to
            // 7, with none in common.
            Sow(_tufts, new(column, row), TuftChance, channel: 0);
            Sow(_flowers, new(column, row), FlowerChance, channel: 4);
        }

        // Joined up, the pieces have edges only where the sand really ends.
        outline.Build();
        var banks = new BankBuilder(_solid, _shade, sand, top, edge, sand.Origin, _firstRow, _firstRow + Rows);
        for (int i = 0; i < outline.Count; i++)
        {
            OutlineThinning.Thin(outline[i], tolerance: 1.3);
            banks.Add(outline[i]);
        }
    }

    private void AddTurf(Poly piece, Color color)
    {
        var corners = piece.Corners;
        var triangles = piece.triangles;
        for (int i = 0; i + 2 < triangles.Count; i += 3)
            _solid.AddTriangle(
                corners[triangles[i]].WithZ(Poly.Top),
                corners[triangles[i + 1]].WithZ(Poly.Top),
                corners[triangles[i + 2]].WithZ(Poly.Top),
                color
            );
    }

    private void Sow(List<Matrix4x4> plants, Vector2 cell, float chance, int channel)
    {
        var spot = sand.Origin + cell + new Vector2(Scatter.At(cell, channel + 1), Scatter.At(cell, channel + 2));
        if (Scatter.At(cell, channel) > chance)
            return;
        // A plant needs sand on all four sides at PlantRadius, so digging close by removes it at
        // the next rebuild.
        foreach (var side in (ReadOnlySpan<Vector2>)[new(1, 0), new(0, 1), new(-1, 0), new(0, -1)])
            if (!sand.Covers(spot + side * PlantRadius))
                return;
        // The turn comes first in the product, so the plant spins about its own foot and not about
        // the world's origin.
        plants.Add(
            Matrix4x4.CreateRotationZ(Scatter.At(cell, channel + 3) * 2f - 1f)
                * Matrix4x4.CreateTranslation(spot.WithZ(Poly.Top))
        );
    }
}
