using Clipper2Lib;

namespace Grumbleton.Level;

/// <summary>Thins out a block's outline, and finds the stretches of it that do not run along the block's border.</summary>
public static class SimplificationUtility
{
    /// <summary>In integer units.</summary>
    public static long Epsilon;

    public static Path64 Simplify(Path64 outline, List<List<Vector2>> edges, Rect64 bounds)
    {
        if (outline.Count < 2)
            return [];

        // Points at the border stay, or neighbouring blocks would no longer meet.
        var corners = Epsilon > 0 ? Clipper.RamerDouglasPeucker(outline, Epsilon) : outline;
        Path64 kept = [.. outline.Where(point => corners.Contains(point) || Borders(point, bounds, Epsilon) != 0)];

        List<Vector2> edge = [kept[0].ToVector2()];
        for (int i = 0; i < kept.Count; i++)
        {
            var next = kept[(i + 1) % kept.Count];
            if ((Borders(kept[i], bounds, 0) & Borders(next, bounds, 0)) != 0)
                EndEdge();
            edge.Add(next.ToVector2());
        }
        EndEdge();
        return kept;

        void EndEdge()
        {
            if (edge.Count >= 2)
                edges.Add(edge);
            edge = [];
        }
    }

    /// <summary>One bit for each side of the bounds that the point is near.</summary>
    private static int Borders(Point64 point, Rect64 bounds, long within) =>
        (Math.Abs(point.X - bounds.left) <= within ? 1 : 0)
        | (Math.Abs(point.X - bounds.right) <= within ? 2 : 0)
        | (Math.Abs(point.Y - bounds.top) <= within ? 4 : 0)
        | (Math.Abs(point.Y - bounds.bottom) <= within ? 8 : 0);
}
