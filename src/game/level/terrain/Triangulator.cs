namespace Grumbleton.Level;

/// <summary>Cuts an outline into triangles by clipping its ears. One is kept for many outlines, so that it does not allocate.</summary>
public sealed class Triangulator
{
    private readonly List<int> _left = [];
    private IReadOnlyList<Vector2> _points = [];

    /// <summary>Positive for an anticlockwise outline. Set by <see cref="Triangulate"/>.</summary>
    public float area;

    /// <summary>Fills the list with three indices to a clockwise triangle. An outline that crosses itself gives only some of them.</summary>
    public void Triangulate(IReadOnlyList<Vector2> points, List<int> triangles)
    {
        (_points, area) = (points, 0f);
        triangles.Clear();
        _left.Clear();
        if (points.Count < 3)
            return;
        area = SignedArea();
        for (int i = 0; i < points.Count; i++)
            _left.Add(area > 0f ? i : points.Count - 1 - i);

        for (int v = _left.Count - 1, tries = 2 * _left.Count; _left.Count > 2 && tries > 0; tries--)
        {
            int u = v < _left.Count ? v : 0;
            v = (u + 1) % _left.Count;
            int w = (v + 1) % _left.Count;
            if (!IsEar(points[_left[u]], points[_left[v]], points[_left[w]]))
                continue;
            triangles.Add(_left[u]);
            triangles.Add(_left[v]);
            triangles.Add(_left[w]);
            _left.RemoveAt(v);
            tries = 2 * _left.Count + 1;
        }
        triangles.Reverse();
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    // Measured from the first point, since products of far coordinates would drown a small area.
    private float SignedArea()
    {
        float twice = 0f;
        for (int i = 2; i < _points.Count; i++)
            twice += Turn(_points[0], _points[i - 1], _points[i]);
        return twice / 2f;
    }

    private bool IsEar(Vector2 a, Vector2 b, Vector2 c)
    {
        if (Turn(a, b, c) <= 0f)
            return false;
        foreach (int index in _left)
        {
            var p = _points[index];
            if (p != a && p != b && p != c && Turn(a, b, p) >= 0f && Turn(b, c, p) >= 0f && Turn(c, a, p) >= 0f)
                return false;
        }
        return true;
    }
}
