using Clipper2Lib;

namespace Grumbleton.Level;

/// <summary>Runs of neighbouring cells in a row, handed on as one outline a run. The outlines are kept for the next use.</summary>
internal sealed class CellRuns
{
    private readonly List<(int Row, int From, int To)> _runs = [];
    private readonly List<Path64> _outlines = [];

    public void Clear() => _runs.Clear();

    /// <summary>Cells come in order within a row.</summary>
    public void Extend(int column, int row)
    {
        if (_runs.Count > 0 && _runs[^1] is var last && last.Row == row && last.To == column)
            _runs[^1] = last with { To = column + 1 };
        else
            _runs.Add((row, column, column + 1));
    }

    public void AddTo(Clipper64 clipper)
    {
        for (int i = 0; i < _runs.Count; i++)
        {
            if (i == _outlines.Count)
                _outlines.Add(new Path64(4));
            var (row, from, to) = _runs[i];
            var outline = _outlines[i];
            outline.Clear();
            outline.Add(new(from * Poly.scale, row * Poly.scale));
            outline.Add(new(to * Poly.scale, row * Poly.scale));
            outline.Add(new(to * Poly.scale, (row + 1) * Poly.scale));
            outline.Add(new(from * Poly.scale, (row + 1) * Poly.scale));
            clipper.AddSubject(outline);
        }
    }
}
