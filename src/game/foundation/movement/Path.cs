/*
 * Stores a line of points with the length of each segment, and finds the position at a fraction of
 * the total length. Set must succeed before Get, which relies on the lengths it caches.
 */
namespace Grumbleton.Foundation.Movement;

/// <summary>A polyline that is read by the share of its length.</summary>
public sealed class Path
{
    private Vector3[] _points = [];
    private float[] _distances = [];

    public Path() { }

    public Path(Vector3[]? points) => Set(points);

    public float Length { get; private set; }
    public int Count => _points.Length;

    public Vector3 this[int index]
    {
        get
        {
            if (index >= 0 && index < Count)
                return _points[index];
            Log.Warning("Trying to access a point outside the array.");
            throw new ArgumentOutOfRangeException(nameof(index));
        }
    }

    public void Set(Vector3[]? points)
    {
        // A rejected array leaves the previous path in place.
        if (points is not { Length: >= 2 })
        {
            Log.Warning("Not enough points in path, cannot create path.");
            return;
        }
        // Copied so that later edits to the caller's array cannot put the points out of step with
        // the cached lengths.
        _points = [.. points];
        _distances = [.. points.Zip(points.Skip(1), Vector3.Distance)];
        Length = _distances.Sum();
    }

    public Vector3 Get(float t)
    {
        float distance = Maths.Clamp01(t) * Length;
        int segment = 0;
        // Stops at the last segment even if rounding leaves distance over. With lengths 3 and 1, t
        // = 0.875 gives 3.5, so segment 1 is read at 0.5, halfway along.
        while (segment + 1 < _distances.Length && distance > _distances[segment])
            distance -= _distances[segment++];
        var (from, to) = (this[segment], this[segment + 1]);
        // Repeated points make a segment of zero length, which would otherwise divide by zero.
        return _distances[segment] == 0f ? from : Vector3.Lerp(from, to, Maths.Clamp01(distance / _distances[segment]));
    }
}
