/*
 * Plants bushes along a piece's outline and reuses the same nodes each time the outline changes.
 * Update walks the corners, Plant decides from the position whether a bush grows there, and
 * KeepFirst returns the surplus to the pool. The first planted entries of the list are always the
 * ones in use.
 */
using Clipper2Lib;

namespace Grumbleton.Level;

/// <summary>The pooled bushes on the dug edges of one piece.</summary>
internal sealed class BushRow
{
    private const string PoolName = "Bush";
    private const float Spacing = 0.25f;
    private const float WideGapSquared = 0.125f;

    /// <summary>The share of spots that grow one. An unbroken hedge would hide the crowd.</summary>
    private const float Density = 0.22f;

    private readonly List<Node> _bushes = [];

    public int Count => _bushes.Count;

    public void Update(Poly piece, bool visible)
    {
        if (
            ThemeManager.instance.themeData.BushTexture is not { } look
            || OptimizeFPS.instance.quality == OptimizeFPS.Quality.Low
        )
            return;

        int planted = 0;
        var path = piece.path;
        // Starts from the final corner because the outline is closed; the path must not be empty.
        var last = piece.ToWorld(path[^1]);
        // When not visible the loop is skipped, planted stays 0 and KeepFirst returns every bush.
        for (int i = 0; visible && i < path.Count; i++)
        {
            var (before, corner) = (path[(i + path.Count - 1) % path.Count], path[i]);
            var (from, to) = (piece.ToWorld(before), piece.ToWorld(corner));
            // Moving last to the seam's end makes the distance below 0, so nothing grows along the
            // seam and spacing restarts there.
            if (IsSeam(before, corner))
                last = to;
            // Measured from the last spot, not the previous corner, so short edges add up until
            // they exceed the spacing.
            if (Vector2.Distance(last, to) <= Spacing)
                continue;
            // The edge's left normal: an edge running along +X gives (0, 1).
            var inwards = new Vector2(from.Y - to.Y, to.X - from.X).Normalized;
            // The limit is about 0.354 squared: a gap of 0.3 gets one spot, a gap of 0.5 also one
            // halfway.
            if (Vector2.DistanceSquared(last, to) > WideGapSquared)
                Plant((last + to) / 2f, inwards);
            Plant(last = to, inwards);
        }
        KeepFirst(planted);

        void Plant(Vector2 edge, Vector2 inwards)
        {
            float size = 0.7f + 0.6f * Scatter.At(edge, 1);
            var spot = edge + inwards * (0.2f * size);
            // Rejected spots return before planted advances, which keeps the used nodes
            // contiguous.
            if (Scatter.At(edge, 0) > Density || !DiggableSand.instance.Covers(spot))
                return;
            var bush = BushAt(planted++, piece);
            bush.Position = spot.WithZ(Poly.Top);
            bush.LocalScale = new(size);
            bush.LocalAngles = new(0f, 0f, 360f * Scatter.At(edge, 2));
            bush.Require<MeshView>().model = look;
        }
    }

    public void KeepFirst(int count)
    {
        // Runs backwards so that removing an entry does not shift those still to be visited.
        for (int i = _bushes.Count - 1; i >= count; i--)
        {
            TemplateManager.instance.ReturnToPool(PoolName, _bushes[i]);
            _bushes.RemoveAt(i);
        }
    }

    /// <summary>An edge along the cell's border, unless that is the front of the whole field.</summary>
    private static bool IsSeam(Point64 a, Point64 b) =>
        (a.X == b.X && a.X % Poly.scale == 0) || (a.Y == b.Y && a.Y % Poly.scale == 0 && a.Y != 0);

    private Node BushAt(int index, Poly piece)
    {
        if (index == _bushes.Count)
        {
            _bushes.Add(TemplateManager.instance.GetPooledInstance(PoolName)!);
            _bushes[index].SetParent(piece.Node);
        }
        return _bushes[index];
    }
}
