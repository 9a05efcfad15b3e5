using Clipper2Lib;

namespace Grumbleton.Level;

/// <summary>Whether two outlines are surely apart: neither their edges nor their insides meet, not even at a point.</summary>
internal static class Apart
{
    public static bool Outlines(Path64 a, Path64 b)
    {
        if (a.Count < 3 || b.Count < 3)
            return false;
        for (int i = 0; i < a.Count; i++)
        for (int j = 0; j < b.Count; j++)
            if (Meet(a[i], a[(i + 1) % a.Count], b[j], b[(j + 1) % b.Count]))
                return false;

        // With no edge meeting another, one outline lies wholly inside the other or outside it.
        return Clipper.PointInPolygon(a[0], b) == PointInPolygonResult.IsOutside
            && Clipper.PointInPolygon(b[0], a) == PointInPolygonResult.IsOutside;
    }

    /// <summary>Whether two segments share a point, ends included.</summary>
    private static bool Meet(Point64 a, Point64 b, Point64 c, Point64 d)
    {
        if (Math.Max(a.X, b.X) < Math.Min(c.X, d.X) || Math.Max(c.X, d.X) < Math.Min(a.X, b.X))
            return false;
        if (Math.Max(a.Y, b.Y) < Math.Min(c.Y, d.Y) || Math.Max(c.Y, d.Y) < Math.Min(a.Y, b.Y))
            return false;
        var (abc, abd, cda, cdb) = (Side(a, b, c), Side(a, b, d), Side(c, d, a), Side(c, d, b));
        if (abc * abd > 0 || cda * cdb > 0)
            return false;
        // On one line, the boxes above already overlap.
        return true;
    }

    private static int Side(Point64 from, Point64 to, Point64 point) =>
        Math.Sign((to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X));
}
