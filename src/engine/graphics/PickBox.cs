/*
 * Finds the box that a ray enters first. Boxes are in _running while enabled, and Cast asks those
 * on the wanted layers for their distance through DistanceAlong. That test runs in the node's
 * space, so turned and scaled boxes need no case of their own.
 */
namespace Grumbleton.Engine;

public readonly record struct PickHit(PickBox Target, Vector3 Point);

/// <summary>A box in its node's space that a ray can hit. It stops nothing else.</summary>
public sealed class PickBox : Component
{
    private static readonly HashSet<PickBox> _running = [];

    public Vector3 center;
    public Vector3 size = Vector3.One;

    /// <summary>The nearest box on those layers.</summary>
    public static PickHit? Cast(Ray ray, float reach, LayerSet layers)
    {
        PickHit? nearest = null;
        // Each hit shortens reach, so a later box must be strictly nearer to replace it.
        foreach (var box in _running)
            if (layers.Contains(box.Node.Layer) && box.DistanceAlong(ray) is { } distance && distance < reach)
                (nearest, reach) = (new(box, ray.At(distance)), distance);
        return nearest;
    }

    protected override void OnEnabled() => _running.Add(this);

    protected override void OnDisabled() => _running.Remove(this);

    private float? DistanceAlong(Ray ray)
    {
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var toLocal))
            return null;
        var origin = Vector3.Transform(ray.Origin, toLocal) - center;
        // Left unnormalized, so that distances keep the world ray's measure whatever the node's
        // scale.
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var (a, b) = ((-size / 2f - origin) / direction, (size / 2f - origin) / direction);
        var (entries, exits) = (Vector3.Min(a, b), Vector3.Max(a, b));
        float entry = Math.Max(Math.Max(entries.X, entries.Y), entries.Z);
        // A box of size 1 at the origin, met from z = -3 along +z, has entry 2.5 and exit 3.5. A
        // ray that starts inside has a negative entry and misses.
        return entry >= 0f && entry <= Math.Min(Math.Min(exits.X, exits.Y), exits.Z) ? entry : null;
    }
}
