using System.Runtime.InteropServices;
using Clipper2Lib;

namespace Grumbleton.Level;

/// <summary>
/// Takes a convex outline out of a simple one, in kept buffers. The piece's edges are followed out of the cutter and
/// the cutter's edges, backwards, through the piece. Where two crossings fall together, or the crossings do not pair
/// up as a simple piece's must, it declines, and the caller asks the clipper.
/// </summary>
internal sealed class ConvexCut
{
    /// <summary>Crossings closer than this along the cutter's edges count as one place.</summary>
    private const double SamePlace = 1e-9;

    private struct Crossing
    {
        public int Edge;
        public bool IsEntry;

        /// <summary>At the start of the piece's edge for an entry, at its end for an exit.</summary>
        public bool IsAtCorner;

        /// <summary>The cutter's edge and how far along it, from 0 to 1.</summary>
        public int CutterEdge;
        public double Along;
        public Point64 Point;
        public int Rank;
        public bool IsVisited;

        public readonly double Around => CutterEdge + Along;
    }

    private readonly Path64 _hull = [];
    private readonly Path64 _sorted = [];
    private readonly List<Crossing> _crossings = [];
    private readonly List<int> _order = [];
    private readonly Paths64 _rings = [];
    private readonly Comparison<int> _aroundTheCutter;
    private Rect64 _box;

    public ConvexCut() => _aroundTheCutter = AroundTheCutter;

    /// <summary>Whether the last <see cref="Cut"/> left the piece whole; false when it emptied it or cut it.</summary>
    public bool LeftWhole { get; private set; }

    /// <summary>Takes the cutter's convex hull: its corners anticlockwise, none of them on a line with its neighbours.</summary>
    public void SetCutter(Path64 cutter)
    {
        // The lower chain from left to right, then the upper one back, each turning only left.
        _sorted.Clear();
        _sorted.AddRange(cutter);
        _sorted.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        for (int i = _sorted.Count - 1; i > 0; i--)
            if (_sorted[i] == _sorted[i - 1])
                _sorted.RemoveAt(i);
        _hull.Clear();
        for (int i = 0; i < _sorted.Count; i++)
            Push(_sorted[i], chainStart: 0);
        int upper = _hull.Count - 1;
        for (int i = _sorted.Count - 2; i >= 0; i--)
            Push(_sorted[i], chainStart: upper);
        if (_hull.Count > 1)
            _hull.RemoveAt(_hull.Count - 1);
        _box = Clipper.GetBounds(_hull);
    }

    private void Push(Point64 point, int chainStart)
    {
        while (_hull.Count >= chainStart + 2 && Cross(_hull[^2], _hull[^1], point) <= 0)
            _hull.RemoveAt(_hull.Count - 1);
        _hull.Add(point);
    }

    /// <summary>
    /// Fills <paramref name="left"/> with the outlines that stay, anticlockwise, none of them empty; they are this
    /// cutter's own and change with the next cut. False where it cannot tell, and <paramref name="left"/> is then
    /// undefined.
    /// </summary>
    public bool Cut(Path64 piece, Paths64 left)
    {
        left.Clear();
        LeftWhole = false;
        if (_hull.Count < 3 || piece.Count < 3)
            return false;
        bool anyCornerInside = FindCrossings(piece);
        if (_crossings.Count == 0)
        {
            // Either the piece lies in the cutter, the cutter in the piece (a hole, which the sand leaves whole), or
            // they are apart; the cutter's outline itself is the piece only if all its corners are on the cutter's.
            bool isInside = anyCornerInside || (AllOnEdge(piece) && InsidePiece(Middle(), piece));
            LeftWhole = !isInside;
            if (LeftWhole)
                left.Add(piece);
            return true;
        }
        if (!Pair(piece.Count) || !Walk(piece, left))
            return false;
        LeftWhole = left.Count == 1 && Clipper.Area(left[0]) == Clipper.Area(piece);
        return true;
    }

    /// <summary>Lists where the piece's edges cross into the cutter's inside and out of it, in the piece's order.</summary>
    /// <returns>Whether a corner of the piece lies inside the cutter.</returns>
    private bool FindCrossings(Path64 piece)
    {
        _crossings.Clear();
        bool anyCornerInside = false;
        for (int edge = 0; edge < piece.Count; edge++)
        {
            var (a, b) = (piece[edge], piece[(edge + 1) % piece.Count]);
            if (
                Math.Max(a.X, b.X) < _box.left
                || Math.Min(a.X, b.X) > _box.right
                || Math.Max(a.Y, b.Y) < _box.top
                || Math.Min(a.Y, b.Y) > _box.bottom
            )
                continue;

            // The edge is inside over the open span (in, out) of its length: later than every line that it enters
            // through, earlier than every line that it leaves through.
            (long Over, long Under) enter = (0, 1),
                leave = (1, 1);
            var (entered, exited) = (-1, -1);
            bool isOutside = false,
                aInside = true;
            for (int j = 0; j < _hull.Count && !isOutside; j++)
            {
                var (from, to) = (_hull[j], _hull[(j + 1) % _hull.Count]);
                long fa = Cross(from, to, a);
                long fb = Cross(from, to, b);
                aInside &= fa > 0;
                if (fa <= 0 && fb <= 0)
                    isOutside = true;
                else if (fa <= 0)
                {
                    if (entered < 0 || Later((-fa, fb - fa), enter))
                        (enter, entered) = ((-fa, fb - fa), j);
                }
                else if (fb <= 0)
                {
                    if (exited < 0 || Later(leave, (fa, fa - fb)))
                        (leave, exited) = ((fa, fa - fb), j);
                }
            }
            anyCornerInside |= aInside && !isOutside;
            if (isOutside || !Later(leave, enter))
                continue;
            if (entered >= 0)
                Add(a, b, edge, isEntry: true, isAtCorner: enter.Over == 0, entered);
            if (exited >= 0)
                Add(a, b, edge, isEntry: false, isAtCorner: leave.Over == leave.Under, exited);
        }
        return anyCornerInside;
    }

    private void Add(Point64 a, Point64 b, int edge, bool isEntry, bool isAtCorner, int cutterEdge)
    {
        var (from, to) = (_hull[cutterEdge], _hull[(cutterEdge + 1) % _hull.Count]);
        var (along, across) = (new Point64(b.X - a.X, b.Y - a.Y), new Point64(to.X - from.X, to.Y - from.Y));

        // Measured along the cutter's edge, so that the pieces on either side of a seam meet it at the same point.
        double share = Math.Clamp(
            (double)Cross(along, new(a.X - from.X, a.Y - from.Y)) / Cross(along, across),
            0.0,
            1.0
        );
        var point = isAtCorner
            ? isEntry
                ? a
                : b
            : new Point64(
                from.X + (long)Math.Round(share * across.X, MidpointRounding.AwayFromZero),
                from.Y + (long)Math.Round(share * across.Y, MidpointRounding.AwayFromZero)
            );
        if (share == 1.0)
            (cutterEdge, share) = ((cutterEdge + 1) % _hull.Count, 0.0);
        _crossings.Add(
            new()
            {
                Edge = edge,
                IsEntry = isEntry,
                IsAtCorner = isAtCorner,
                CutterEdge = cutterEdge,
                Along = share,
                Point = point,
            }
        );
    }

    /// <summary>
    /// Drops the corners where the piece only touches the cutter's edge from inside, checks that entries and exits
    /// take turns, and orders them around the cutter.
    /// </summary>
    private bool Pair(int corners)
    {
        int count = _crossings.Count;

        // One such pair may straddle the piece's first corner; they never overlap.
        var (first, end) = (0, count);
        if (count >= 2 && Touches(count - 1, 0, corners))
            (first, end) = (1, count - 1);
        int kept = 0;
        for (int i = first; i < end; i++)
        {
            if (i + 1 < end && Touches(i, i + 1, corners))
            {
                i++;
                continue;
            }
            _crossings[kept++] = _crossings[i];
        }
        _crossings.RemoveRange(kept, count - kept);
        var crossings = CollectionsMarshal.AsSpan(_crossings);
        count = kept;
        if (count == 0 || count % 2 != 0)
            return false;
        for (int i = 0; i < count; i++)
            if (crossings[i].IsEntry == crossings[(i + 1) % count].IsEntry)
                return false;

        _order.Clear();
        for (int i = 0; i < count; i++)
            _order.Add(i);
        _order.Sort(_aroundTheCutter);
        for (int rank = 0; rank < count; rank++)
        {
            ref var crossing = ref crossings[_order[rank]];
            crossing.Rank = rank;
            double gap = crossings[_order[(rank + 1) % count]].Around - crossing.Around;
            if (rank == count - 1)
                gap += _hull.Count;
            if (gap < SamePlace)
                return false;
        }
        return true;
    }

    /// <summary>Where the piece leaves the cutter's inside at a corner and goes back in at once.</summary>
    private bool Touches(int exit, int entry, int corners) =>
        _crossings[exit] is { IsEntry: false, IsAtCorner: true }
        && _crossings[entry] is { IsEntry: true, IsAtCorner: true }
        && _crossings[entry].Edge == (_crossings[exit].Edge + 1) % corners;

    private int AroundTheCutter(int a, int b) => _crossings[a].Around.CompareTo(_crossings[b].Around);

    /// <summary>From each exit along the piece to the next entry, then back along the cutter to the exit before it.</summary>
    private bool Walk(Path64 piece, Paths64 left)
    {
        var crossings = CollectionsMarshal.AsSpan(_crossings);
        int count = crossings.Length,
            rings = 0;
        for (int start = 0; start < count; start++)
        {
            if (crossings[start].IsEntry || crossings[start].IsVisited)
                continue;
            if (rings == _rings.Count)
                _rings.Add(new Path64(64));
            var ring = _rings[rings++];
            ring.Clear();
            int at = start;
            do
            {
                ref var exit = ref crossings[at];
                if (exit.IsEntry || exit.IsVisited)
                    return false;
                exit.IsVisited = true;
                ring.Add(exit.Point);

                ref var entry = ref crossings[(at + 1) % count];
                int corners = (entry.Edge - exit.Edge + piece.Count) % piece.Count;
                for (int i = 1; i <= (corners == 0 ? piece.Count : corners); i++)
                    ring.Add(piece[(exit.Edge + i) % piece.Count]);
                ring.Add(entry.Point);
                entry.IsVisited = true;

                at = _order[(entry.Rank + count - 1) % count];
                ref var back = ref crossings[at];
                int edges = (entry.CutterEdge - back.CutterEdge + _hull.Count) % _hull.Count;
                if (edges == 0 && back.Along > entry.Along)
                    edges = _hull.Count;
                for (int i = 0; i < edges; i++)
                    ring.Add(_hull[(entry.CutterEdge - i + _hull.Count) % _hull.Count]);
            } while (at != start);
        }
        foreach (ref readonly var crossing in crossings)
            if (!crossing.IsVisited)
                return false;

        for (int i = 0; i < rings; i++)
        {
            Tidy(_rings[i]);
            if (_rings[i].Count >= 3 && Clipper.Area(_rings[i]) > 0)
                left.Add(_rings[i]);
        }
        return true;
    }

    /// <summary>Drops repeated corners and those on a line with their neighbours, spikes included.</summary>
    private static void Tidy(Path64 ring)
    {
        for (bool changed = true; changed && ring.Count >= 3; )
        {
            changed = false;
            for (int i = 0; i < ring.Count && ring.Count >= 3; )
            {
                var (before, corner, after) = (
                    ring[(i + ring.Count - 1) % ring.Count],
                    ring[i],
                    ring[(i + 1) % ring.Count]
                );
                if (corner == before || Cross(before, corner, after) == 0)
                {
                    ring.RemoveAt(i);
                    changed = true;
                }
                else
                    i++;
            }
        }
    }

    private bool AllOnEdge(Path64 piece)
    {
        foreach (var corner in piece)
            if (Clipper.PointInPolygon(corner, _hull) != PointInPolygonResult.IsOn)
                return false;
        return true;
    }

    private Point64 Middle()
    {
        var (x, y) = (0L, 0L);
        foreach (var corner in _hull)
            (x, y) = (x + corner.X, y + corner.Y);
        return new(x / _hull.Count, y / _hull.Count);
    }

    private static bool InsidePiece(Point64 point, Path64 piece) =>
        Clipper.PointInPolygon(point, piece) == PointInPolygonResult.IsInside;

    /// <summary>Positive where <paramref name="point"/> lies to the left of the line from one to the other.</summary>
    private static long Cross(Point64 from, Point64 to, Point64 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);

    private static long Cross(Point64 a, Point64 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Whether the first fraction is the larger; both have positive denominators.</summary>
    private static bool Later((long Over, long Under) a, (long Over, long Under) b) =>
        (Int128)a.Over * b.Under > (Int128)b.Over * a.Under;
}
