using System.Runtime.InteropServices;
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

    /// <summary>Three indices into <see cref="Corners"/> to a clockwise triangle of the turf, as a band draws it.</summary>
    [Runtime]
    public readonly List<int> triangles = [];
    public float offsetx = -3f;
    public float offsety = -2f;

    private const int SparePerLength = 16;

    // Pieces are reshaped one at a time.
    private static readonly Triangulator _triangulator = new();
    private static readonly Dictionary<int, Stack<Vector2[]>> _spareCorners = [];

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
        var points = CornersFor(_shape.points, outline.Count);
        for (int i = 0; i < points.Length; i++)
            points[i] = ToWorld(outline[i]);
        _shape.points = points;
        _shape.Rebuild();

        _triangulator.Triangulate(points, triangles);
        area = _triangulator.area;
    }

    /// <summary>In the world's plane, as the collider has them.</summary>
    public ReadOnlySpan<Vector2> Corners => _shape.points;

    // A dug field keeps trading corners between pieces, and so arrays of each length.
    private static Vector2[] CornersFor(Vector2[] had, int count)
    {
        if (had.Length == count)
            return had;
        if (had.Length > 0)
        {
            ref var given = ref CollectionsMarshal.GetValueRefOrAddDefault(_spareCorners, had.Length, out _);
            given ??= new(SparePerLength);
            if (given.Count < SparePerLength)
                given.Push(had);
        }
        return _spareCorners.TryGetValue(count, out var spare) && spare.TryPop(out var taken)
            ? taken
            : new Vector2[count];
    }

    public void UpdateBushes(bool visible) => _bushes.Update(this, visible);

    public void ClearBushes() => _bushes.KeepFirst(0);

    public void CleanUp()
    {
        triangles.Clear();
        ClearBushes();
    }

    protected override void OnWake() => _shape = Node.Require<OutlineShape>();
}
