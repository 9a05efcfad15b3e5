using Raylib_cs;
using GpuMesh = Raylib_cs.Mesh;
using Mesh = Grumbleton.Engine.Mesh;

namespace Grumbleton.Desktop;

/// <summary>The graphics card's copies of the meshes that were drawn lately.</summary>
internal sealed class MeshCache : IDisposable
{
    private const int FramesKept = 600;

    private readonly Dictionary<Mesh, (GpuMesh Copy, int Version, int UsedAt)> _copies = [];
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

    private static GpuMesh Upload(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        bool indexed = !indices.IsEmpty;
        var copy = new GpuMesh(vertices.Length, (indexed ? indices.Length : vertices.Length) / 3);
        copy.AllocVertices();
        copy.AllocNormals();
        copy.AllocColors();
        // Seen in a left-handed world, front faces wind the other way round: the triangles are taken backwards.
        for (int i = 0; i < vertices.Length; i++)
        {
            var vertex = vertices[indexed ? i : vertices.Length - 1 - i];
            copy.VerticesAs<Vector3>()[i] = vertex.Position;
            copy.NormalsAs<Vector3>()[i] = vertex.Normal;
            copy.ColorsAs<Raylib_cs.Color>()[i] = WorldPainter.ToBytes(vertex.Color);
        }
        if (indexed)
        {
            copy.AllocIndices();
            for (int i = 0; i < indices.Length; i++)
                copy.IndicesAs<ushort>()[i] = checked((ushort)indices[indices.Length - 1 - i]);
        }
        Raylib.UploadMesh(ref copy, false);
        return copy;
    }
}
