using Clipper2Lib;

namespace Grumbleton.Level;

/// <summary>One piece of sand, never larger than its cell. <see cref="SandView"/> draws the pieces together.</summary>
public sealed class Poly : Component
{
    /// <summary>Outline units to a world unit.</summary>
    public const int scale = 100;

    /// <summary>The z of the turf.</summary>
    public const float Top = -0.5f;

    /// <summary>Anticlockwise, in outline units from the terrain's origin.</summary>
    [Runtime]
    public Path64 path = [];
    public int px;
    public int py;

    /// <summary>World square units.</summary>
    [Runtime]
    public float area;

    [Runtime]
    public readonly Mesh mesh = new();
    public float offsetx = -3f;
    public float offsety = -2f;

    // Pieces are reshaped one at a time.
    private static readonly Triangulator _triangulator = new();
    private static readonly List<int> _corners = [];

    private readonly BushRow _bushes = new();
    private OutlineShape _shape = null!;

    public Vector2 ToWorld(Point64 point) => new Vector2(point.X, point.Y) / scale + new Vector2(offsetx, offsety);

    public void CreateMeshAt(int column, int row)
    {
        (px, py) = (column, row);
        long x = column * scale;
        long y = row * scale;
        UpdateMesh([new(x, y), new(x + scale, y), new(x + scale, y + scale), new(x, y + scale)]);
    }

    /// <param name="outline">Copied, so that the cutter may keep it for the next cut.</param>
    public void UpdateMesh(Path64 outline)
    {
        if (!ReferenceEquals(path, outline))
        {
            path.Clear();
            path.AddRange(outline);
        }
        // The collider copies its corners when it is built, so an outline of as many corners refills the last one.
        var points = _shape.points.Length == outline.Count ? _shape.points : new Vector2[outline.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = ToWorld(outline[i]);
        _shape.points = points;
        _shape.Rebuild();

        _triangulator.Triangulate(points, _corners);
        area = _triangulator.area;
        mesh.Clear();
        for (int i = 0; i < _corners.Count; i += 3)
            mesh.AddTriangle(Corner(i), Corner(i + 1), Corner(i + 2), Color.White);

        Vector3 Corner(int i) => points[_corners[i]].WithZ(Top);
    }

    public void UpdateBushes(bool visible) => _bushes.Update(this, visible);

    public void ClearBushes() => _bushes.KeepFirst(0);

    public void CleanUp()
    {
        mesh.Clear();
        ClearBushes();
    }

    protected override void OnWake() => _shape = Node.Require<OutlineShape>();
}
