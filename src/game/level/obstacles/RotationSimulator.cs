/*
 * Derives a ball's spin from how far its node moved since the last physics step, so whatever moves
 * the node needs no knowledge of it.
 */
namespace Grumbleton.Level;

/// <summary>Turns a ball as if it rolled on the ground.</summary>
public sealed class RotationSimulator : Component
{
    [Authored]
    private float _radius = 0.5f;

    private Vector3 _lastPosition;

    protected override void OnStart() => _lastPosition = Node.Position;

    protected override void OnPhysicsStep()
    {
        // A move of 0.5 along +x with radius 0.5 gives the axis (0, -1, 0) and a turn of one
        // radian.
        var back = _lastPosition - Node.Position;
        var axis = Vector3.Cross(Vector3.UnitZ, back).Normalized;
        if (_radius != 0f && axis != Vector3.Zero)
            Node.Rotation = Quaternion.Normalize(
                Quaternion.CreateFromAxisAngle(axis, back.Length() / _radius) * Node.Rotation
            );
        _lastPosition = Node.Position;
    }
}
