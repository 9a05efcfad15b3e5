using Raylib_cs;

namespace Grumbleton.Desktop;

/// <summary>
/// The buffers that carry the places of a picture's batches to the driver, one for each call, kept from picture to
/// picture. A buffer made and deleted for every call would make a driver with a thread of its own wait for that thread
/// at every call, since a new buffer's name comes back from it.
/// </summary>
internal sealed unsafe class InstanceBuffers : IDisposable
{
    /// <summary>A driver with a thread of its own sends a small update along with the calls, and waits for a larger one.</summary>
    private const int MostBytesAtOnce = 4096;

    private readonly List<(uint Id, int Bytes)> _buffers = [];
    private int _used;

    /// <summary>Call it as a picture begins. A buffer refilled while the driver still has calls that read it keeps their order.</summary>
    public void Rewind() => _used = 0;

    /// <summary>Fills the next buffer with the places and leaves it bound.</summary>
    public void Fill(ReadOnlySpan<Matrix4x4> places)
    {
        int bytes = places.Length * sizeof(Matrix4x4);
        if (_used == _buffers.Count)
            _buffers.Add((0, 0));
        var (id, room) = _buffers[_used];
        if (room < bytes)
        {
            if (id != 0)
                Rlgl.UnloadVertexBuffer(id);
            room = Math.Max(bytes, 2 * room);
            id = Rlgl.LoadVertexBuffer(null, room, true);
            _buffers[_used] = (id, room);
        }
        else
            Rlgl.EnableVertexBuffer(id);
        _used++;
        fixed (Matrix4x4* first = places)
            for (int offset = 0; offset < bytes; offset += MostBytesAtOnce)
                Rlgl.UpdateVertexBuffer(id, (byte*)first + offset, Math.Min(MostBytesAtOnce, bytes - offset), offset);
    }

    public void Dispose()
    {
        foreach (var (id, _) in _buffers)
            Rlgl.UnloadVertexBuffer(id);
        _buffers.Clear();
    }
}
