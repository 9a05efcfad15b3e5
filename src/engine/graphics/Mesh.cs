using System.Runtime.InteropServices;

namespace Grumbleton.Engine;

public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color);

/// <summary>
/// Coloured triangles. A triangle faces the way of the cross product of its first two edges. Without an index list every
/// three vertices make a triangle; with one, the triangles share their vertices and so their smoothed normals.
/// </summary>
/// <param name="vertices">Room made at once, for a mesh that would otherwise grow while it is rebuilt, frame after frame.</param>
public sealed class Mesh(int vertices = 0)
{
    private readonly List<Vertex> _vertices = new(vertices);
    private readonly List<int> _indices = [];

    /// <summary>Three to a triangle, unless there are <see cref="Indices"/>.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Three to a triangle, into <see cref="Vertices"/>; empty where the vertices are the triangles.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public Bounds Bounds { get; private set; }

    /// <summary>Whether every vertex is fully opaque, so that it can be drawn without blending.</summary>
    public bool IsOpaque { get; private set; } = true;

    /// <summary>Rises with every change, so that the window knows when to upload the mesh again.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        Bounds = default;
        IsOpaque = true;
        Version++;
    }

    public void AddTriangle(Vertex a, Vertex b, Vertex c)
    {
        var (min, max) = _vertices.Count == 0 ? (a.Position, a.Position) : (Bounds.Min, Bounds.Max);
        foreach (var vertex in (ReadOnlySpan<Vertex>)[a, b, c])
        {
            // An indexed mesh takes a loose triangle as three vertices of its own.
            if (_indices.Count > 0)
                _indices.Add(_vertices.Count);
            _vertices.Add(vertex);
            IsOpaque &= vertex.Color.A >= 1f;
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        }
        Bounds = Bounds.Between(min, max);
        Version++;
    }

    /// <summary>A flat triangle; one with no area is left out.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var across = Vector3.Cross(b - a, c - a);
        if (across.LengthSquared() < 1e-14f)
            return;
        var normal = Vector3.Normalize(across);
        AddTriangle(new(a, normal, color), new(b, normal, color), new(c, normal, color));
    }

    /// <summary>
    /// Replaces the mesh with shared corners and triangles of three indices each. A corner's normal is the average of its
    /// triangles' facings, weighted by their areas; a corner of no triangle with any area faces +x.
    /// </summary>
    public void SetIndexed(ReadOnlySpan<Vector3> corners, ReadOnlySpan<int> triangles, Color color)
    {
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("Triangles come in threes of indices.", nameof(triangles));
        var normals = new Vector3[corners.Length];
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var across = Vector3.Cross(corners[b] - corners[a], corners[c] - corners[a]);
            normals[a] += across;
            normals[b] += across;
            normals[c] += across;
        }
        Clear();
        if (corners.IsEmpty)
            return;
        var (min, max) = (corners[0], corners[0]);
        for (int i = 0; i < corners.Length; i++)
        {
            var normal = normals[i].LengthSquared() < 1e-14f ? Vector3.UnitX : Vector3.Normalize(normals[i]);
            _vertices.Add(new(corners[i], normal, color));
            (min, max) = (Vector3.Min(min, corners[i]), Vector3.Max(max, corners[i]));
        }
        foreach (int index in triangles)
            _indices.Add(index);
        Bounds = Bounds.Between(min, max);
    }
}
