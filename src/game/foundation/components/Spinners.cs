namespace Grumbleton.Foundation;

/// <summary>Keeps turning its node about the node's own axes.</summary>
public sealed class Rotate : Component
{
    public float speed;

    /// <summary>Degrees a second, for each unit of speed.</summary>
    public Vector3 eulerAngles;

    protected override void OnFrame() => Node.Spin(Quaternion.Euler(eulerAngles * speed * Clock.Delta));
}

/// <summary>Keeps turning its node about one axis.</summary>
public sealed class RotateObject : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 25f;
    public Vector3 rotateAxis = Vector3.UnitZ;

    protected override void OnFrame() => Node.Spin(Quaternion.AngleAxis(speed * Clock.Delta, rotateAxis));
}

/// <summary>Like <see cref="RotateObject"/>, but it can go on while the game's time stands still.</summary>
public sealed class RotateOverTime : Component
{
    [Authored]
    private Vector3 _axis = Vector3.UnitZ;

    /// <summary>Degrees a second.</summary>
    [Authored]
    private float _speed = 1f;

    [Authored]
    private bool _useUnscaledTime;

    protected override void OnFrame() =>
        Node.Spin(Quaternion.AngleAxis(_speed * (_useUnscaledTime ? Clock.RealDelta : Clock.Delta), _axis));
}

/// <summary>Sets its node straight in the world, however its parent is turned.</summary>
public sealed class RotateAtAwake : Component
{
    protected override void OnWake() => Node.Rotation = Quaternion.Identity;
}

/// <summary>Marks a node as one that something else turns.</summary>
public sealed class Rotator : Component;

file static class Spinning
{
    // Without the normalising, an hour of small turns would add up to a change of size.
    public static void Spin(this Node node, Quaternion turn) =>
        node.LocalRotation = Quaternion.Normalize(node.LocalRotation * turn);
}
