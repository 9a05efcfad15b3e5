using Clipper2Lib;

namespace Grumbleton.Level;

/// <summary>Subtracts an outline from the pieces under it.</summary>
internal sealed class SandCutter
{
    /// <summary>World square units.</summary>
    private const float SmallestCounted = 0.005f;

    private readonly ConvexCut _convex = new();
    private readonly Clipper64 _clipper = new() { PreserveCollinear = false };
    private readonly Paths64 _left = [];

    // Stays empty, but spares the clipper making one for each cut.
    private readonly Paths64 _open = [];
    private readonly List<(int Column, int Row)> _changed = [];

    /// <summary>The area removed. Parts split off count as removed; a piece taken whole counts nothing.</summary>
    public float Cut(DiggableSand sand, Path64 cutter)
    {
        var box = Clipper.GetBounds(cutter);
        _convex.SetCutter(cutter);
        float removed = 0f;
        _changed.Clear();
        for (int row = Cell(box.top, sand.Rows); row <= Cell(box.bottom, sand.Rows); row++)
        for (int column = Cell(box.left, sand.Columns); column <= Cell(box.right, sand.Columns); column++)
        {
            // Backwards, because a cut removes pieces from the cell and appends new ones.
            var pieces = sand.PiecesAt(column, row);
            for (int i = pieces.Count - 1; i >= 0; i--)
                if (Overlap(box, Clipper.GetBounds(pieces[i].path)))
                    removed += CutHole(sand, pieces[i], cutter);
        }

        // A bush may stand over the next cell, so none is planted before all cells are cut.
        foreach (var (column, row) in _changed)
        {
            var pieces = sand.PiecesAt(column, row);
            for (int i = 0; i < pieces.Count; i++)
                pieces[i].UpdateBushes(visible: true);
        }
        return removed;
    }

    // Outlines that only touch leave the piece as it was.
    private static bool Overlap(Rect64 a, Rect64 b) =>
        a.left < b.right && b.left < a.right && a.top < b.bottom && b.top < a.bottom;

    private static int Cell(long coordinate, int count) => (int)Math.Clamp(coordinate / Poly.scale, -1, count);

    private float CutHole(DiggableSand sand, Poly piece, Path64 cutter)
    {
        if (_convex.Cut(piece.path, _left))
        {
            if (_convex.LeftWhole)
                return 0f;
        }
        else
        {
            _clipper.Clear();
            _clipper.AddSubject(piece.path);
            _clipper.AddClip(cutter);
            _clipper.Execute(ClipType.Difference, FillRule.EvenOdd, _left, _open);
            _left.RemoveAll(static outline => Clipper.Area(outline) <= 0);
            if (_left.Count == 1 && Clipper.Area(_left[0]) == Clipper.Area(piece.path))
                return 0f;
        }

        float before = piece.area;
        sand.Reshape(piece, _left);
        _changed.Add((piece.px, piece.py));
        return before - piece.area > SmallestCounted ? before - piece.area : 0f;
    }
}
