using System.Runtime.InteropServices;
using Raylib_cs;
using GpuMesh = Raylib_cs.Mesh;
using Mesh = Grumbleton.Engine.Mesh;

namespace Grumbleton.Desktop;

/// <summary>The graphics card's copies of the meshes that were drawn lately.</summary>
internal sealed class MeshCache : IDisposable
{
    private const int FramesKept = 600;

    private readonly Dictionary<Mesh, (GpuMesh Copy, int Version, int UsedAt)> _copies = [];
    private readonly Dictionary<Vertex, ushort> _shared = [];
    private readonly List<Vertex> _corners = [];
    private readonly List<ushort> _order = [];
    private int _frame;

    public GpuMesh Get(Mesh mesh)
    {
        if (!_copies.TryGetValue(mesh, out var entry) || entry.Version != mesh.Version)
        {
            Drop(mesh);
            entry.Copy = Upload(mesh);
        }
        _copies[mesh] = (entry.Copy, mesh.Version, _frame);
        return entry.Copy;
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var (mesh, entry) in _copies)
            if (_frame - entry.UsedAt > FramesKept)
                Drop(mesh);
    }

    public void Dispose()
    {
        foreach (var mesh in _copies.Keys)
            Drop(mesh);
    }

    private void Drop(Mesh mesh)
    {
        if (_copies.Remove(mesh, out var entry))
            Raylib.UnloadMesh(entry.Copy);
    }

    private GpuMesh Upload(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        _corners.Clear();
        _order.Clear();
        // Seen in a left-handed world, front faces wind the other way round: the triangles are taken backwards.
        if (!indices.IsEmpty)
        {
            for (int i = indices.Length - 1; i >= 0; i--)
                _order.Add(checked((ushort)indices[i]));
            return Upload(vertices, CollectionsMarshal.AsSpan(_order));
        }
        if (!Share(vertices))
        {
            _corners.Clear();
            _order.Clear();
            for (int i = vertices.Length - 1; i >= 0; i--)
                _corners.Add(vertices[i]);
        }
        return Upload(CollectionsMarshal.AsSpan(_corners), CollectionsMarshal.AsSpan(_order));
    }

    /// <summary>
    /// Gathers the corners that the triangles share, taken backwards, so that a driver which shades each corner it is
    /// given does so once for all of its triangles. False when there are too many for 16-bit indices.
    /// </summary>
    private bool Share(ReadOnlySpan<Vertex> vertices)
    {
        _shared.Clear();
        for (int i = vertices.Length - 1; i >= 0; i--)
        {
            if (!_shared.TryGetValue(vertices[i], out ushort at))
            {
                if (_corners.Count > ushort.MaxValue)
                    return false;
                at = (ushort)_corners.Count;
                _shared.Add(vertices[i], at);
                _corners.Add(vertices[i]);
            }
            _order.Add(at);
        }
        return true;
    }

    /// <param name="order">Three to a triangle, or empty where the corners are.</param>
    private static GpuMesh Upload(ReadOnlySpan<Vertex> corners, ReadOnlySpan<ushort> order)
    {
        bool indexed = !order.IsEmpty;
        var copy = new GpuMesh(corners.Length, (indexed ? order.Length : corners.Length) / 3);
        copy.AllocVertices();
        copy.AllocNormals();
        copy.AllocColors();
        for (int i = 0; i < corners.Length; i++)
        {
            copy.VerticesAs<Vector3>()[i] = corners[i].Position;
            copy.NormalsAs<Vector3>()[i] = corners[i].Normal;
            copy.ColorsAs<Raylib_cs.Color>()[i] = WorldPainter.ToBytes(corners[i].Color);
        }
        if (indexed)
        {
            copy.AllocIndices();
            order.CopyTo(copy.IndicesAs<ushort>());
        }
        Raylib.UploadMesh(ref copy, false);
        return copy;
    }
}
