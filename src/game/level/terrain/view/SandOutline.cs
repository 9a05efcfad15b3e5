using System.Runtime.InteropServices;
using Clipper2Lib;

namespace Grumbleton.Level;

/// <summary>
/// The outline of the sand in some rows, joined from its pieces. Pieces never overlap and never cross their cell, so only
/// edges on a grid line can meet another piece's: there the two run opposite ways and cancel. The rest are chained into
/// loops with the sand on their left, like the pieces. The buffers are kept for the next build.
/// </summary>
internal sealed class SandOutline
{
    /// <param name="Across">Along a vertical line its x, along a horizontal one its y.</param>
    /// <param name="From">Less than <paramref name="To"/>; the edge's own direction is in <paramref name="Sign"/>.</param>
    private readonly record struct LineEdge(bool Vertical, long Across, long From, long To, int Sign);

    private readonly record struct Edge(Point64 From, Point64 To);

    private static readonly Comparison<LineEdge> _byLine = (a, b) =>
        a.Vertical != b.Vertical ? a.Vertical.CompareTo(b.Vertical)
        : a.Across != b.Across ? a.Across.CompareTo(b.Across)
        : a.From.CompareTo(b.From);
    private static readonly Comparison<Edge> _byStart = (a, b) => Compare(a.From, b.From);

    private readonly List<Edge> _edges = [];
    private readonly List<LineEdge> _onLines = [];
    private readonly List<long> _stops = [];
    private readonly List<bool> _used = [];
    private readonly List<Path64> _loops = [];

    public int Count { get; private set; }

    public Path64 this[int index] => _loops[index];

    public void Clear()
    {
        _edges.Clear();
        _onLines.Clear();
        Count = 0;
    }

    public void Add(Path64 piece)
    {
        for (int i = 0; i < piece.Count; i++)
        {
            var (a, b) = (piece[i], piece[(i + 1) % piece.Count]);
            if (a == b)
                continue;
            if (a.X == b.X && a.X % Poly.scale == 0)
                _onLines.Add(new(true, a.X, Math.Min(a.Y, b.Y), Math.Max(a.Y, b.Y), Math.Sign(b.Y - a.Y)));
            else if (a.Y == b.Y && a.Y % Poly.scale == 0)
                _onLines.Add(new(false, a.Y, Math.Min(a.X, b.X), Math.Max(a.X, b.X), Math.Sign(b.X - a.X)));
            else
                _edges.Add(new(a, b));
        }
    }

    /// <summary>Joins what was added since <see cref="Clear"/> into <see cref="Count"/> loops.</summary>
    public void Build()
    {
        var lines = CollectionsMarshal.AsSpan(_onLines);
        lines.Sort(_byLine);
        for (int first = 0, next; first < lines.Length; first = next)
        {
            for (next = first + 1; next < lines.Length; next++)
                if (lines[next].Vertical != lines[first].Vertical || lines[next].Across != lines[first].Across)
                    break;
            Cancel(lines[first..next]);
        }
        Chain();
    }

    private static int Compare(Point64 a, Point64 b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y);

    // What is left of the edges on one line: where they overlap they run opposite ways.
    private void Cancel(ReadOnlySpan<LineEdge> line)
    {
        _stops.Clear();
        foreach (var edge in line)
        {
            _stops.Add(edge.From);
            _stops.Add(edge.To);
        }
        var stops = CollectionsMarshal.AsSpan(_stops);
        stops.Sort();
        long start = stops[0];
        int sign = 0;
        for (int i = 1; i < stops.Length; i++)
        {
            if (stops[i] == stops[i - 1])
                continue;
            int here = 0;
            foreach (var edge in line)
                if (edge.From <= stops[i - 1] && edge.To >= stops[i])
                    here += edge.Sign;
            here = Math.Sign(here);
            if (here != sign)
            {
                AddLeft(line[0], start, stops[i - 1], sign);
                (start, sign) = (stops[i - 1], here);
            }
        }
        AddLeft(line[0], start, stops[^1], sign);
    }

    private void AddLeft(LineEdge line, long from, long to, int sign)
    {
        if (sign == 0 || from == to)
            return;
        if (sign < 0)
            (from, to) = (to, from);
        _edges.Add(
            line.Vertical
                ? new(new(line.Across, from), new(line.Across, to))
                : new(new(from, line.Across), new(to, line.Across))
        );
    }

    private void Chain()
    {
        var edges = CollectionsMarshal.AsSpan(_edges);
        edges.Sort(_byStart);
        _used.Clear();
        for (int i = 0; i < edges.Length; i++)
            _used.Add(false);
        for (int first = 0; first < edges.Length; first++)
        {
            if (_used[first])
                continue;
            var loop = NextLoop();
            for (int at = first; at >= 0; at = NextAfter(edges, edges[at]))
            {
                _used[at] = true;
                loop.Add(edges[at].From);
                if (edges[at].To == edges[first].From)
                    break;
            }
        }
    }

    private Path64 NextLoop()
    {
        if (Count == _loops.Count)
            _loops.Add([]);
        var loop = _loops[Count++];
        loop.Clear();
        return loop;
    }

    // Where two loops touch at a corner, the sharpest turn to the left keeps each around its own sand.
    private int NextAfter(ReadOnlySpan<Edge> edges, Edge incoming)
    {
        int low = 0;
        for (int high = edges.Length; low < high; )
        {
            int middle = (low + high) / 2;
            if (Compare(edges[middle].From, incoming.To) < 0)
                low = middle + 1;
            else
                high = middle;
        }
        var (best, bestTurn) = (-1, double.NegativeInfinity);
        var inwards = Direction(incoming);
        for (int i = low; i < edges.Length && edges[i].From == incoming.To; i++)
        {
            if (_used[i])
                continue;
            var outwards = Direction(edges[i]);
            double turn = Math.Atan2(
                inwards.X * outwards.Y - inwards.Y * outwards.X,
                inwards.X * outwards.X + inwards.Y * outwards.Y
            );
            if (turn > bestTurn)
                (best, bestTurn) = (i, turn);
        }
        return best;
    }

    private static (double X, double Y) Direction(Edge edge) => (edge.To.X - edge.From.X, edge.To.Y - edge.From.Y);
}
