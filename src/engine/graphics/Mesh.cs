using System.Runtime.InteropServices;

namespace Grumbleton.Engine;

public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color);

/// <summary>Coloured triangles. A triangle faces the way of the cross product of its first two edges.</summary>
public sealed class Mesh
{
    private readonly List<Vertex> _vertices = [];

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public Bounds Bounds { get; private set; }

    /// <summary>Whether every vertex is fully opaque, so that it can be drawn without blending.</summary>
    public bool IsOpaque { get; private set; } = true;

    /// <summary>Rises with every change, so that the window knows when to upload the mesh again.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        _vertices.Clear();
        Bounds = default;
        IsOpaque = true;
        Version++;
    }

    public void AddTriangle(Vertex a, Vertex b, Vertex c)
    {
        var (min, max) = _vertices.Count == 0 ? (a.Position, a.Position) : (Bounds.Min, Bounds.Max);
        foreach (var vertex in (ReadOnlySpan<Vertex>)[a, b, c])
        {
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
}
