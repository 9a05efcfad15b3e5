namespace Grumbleton.Level;

/// <summary>Cuts an outline into triangles by clipping its ears.</summary>
public sealed class Triangulator(IReadOnlyList<Vector2> points)
{
    /// <summary>Positive for an anticlockwise outline. Set by <see cref="Triangulate"/>.</summary>
    public float area;

    /// <summary>Three indices to a clockwise triangle. An outline that crosses itself gives only some of them.</summary>
    public int[] Triangulate()
    {
        if (points.Count < 3)
            return [];
        area = SignedArea();
        var left = new List<int>(points.Count);
        for (int i = 0; i < points.Count; i++)
            left.Add(area > 0f ? i : points.Count - 1 - i);

        var triangles = new List<int>(3 * (points.Count - 2));
        for (int v = left.Count - 1, tries = 2 * left.Count; left.Count > 2 && tries > 0; tries--)
        {
            int u = v < left.Count ? v : 0;
            v = (u + 1) % left.Count;
            int w = (v + 1) % left.Count;
            if (!IsEar(points[left[u]], points[left[v]], points[left[w]], left))
                continue;
            triangles.AddRange(left[u], left[v], left[w]);
            left.RemoveAt(v);
            tries = 2 * left.Count + 1;
        }
        triangles.Reverse();
        return [.. triangles];
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    // Measured from the first point, since products of far coordinates would drown a small area.
    private float SignedArea()
    {
        float twice = 0f;
        for (int i = 2; i < points.Count; i++)
            twice += Turn(points[0], points[i - 1], points[i]);
        return twice / 2f;
    }

    private bool IsEar(Vector2 a, Vector2 b, Vector2 c, List<int> left)
    {
        if (Turn(a, b, c) <= 0f)
            return false;
        foreach (int index in left)
        {
            var p = points[index];
            if (p != a && p != b && p != c && Turn(a, b, p) >= 0f && Turn(b, c, p) >= 0f && Turn(c, a, p) >= 0f)
                return false;
        }
        return true;
    }
}
