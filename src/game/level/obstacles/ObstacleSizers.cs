namespace Grumbleton.Level;

/// <summary>Lets a template turn and stretch a bar with two numbers.</summary>
public sealed class ObstacleQv : Component
{
    [Authored]
    private Node _target = null!;

    /// <summary>Degrees, clockwise.</summary>
    [Authored]
    private float _rotation;

    [Authored]
    private float _length = 1.5f;

    protected override void OnWake()
    {
        _target.LocalAngles = new(0f, 0f, -_rotation);
        _target.LocalScale = _target.LocalScale with { X = _length };
    }
}

/// <summary>Lets a template size a round obstacle with one number.</summary>
public sealed class SawScaler : Component
{
    [Authored]
    private Node _target = null!;

    [Authored]
    private float _diameter = 1f;

    protected override void OnWake() => _target.LocalScale = new(_diameter, _diameter, _target.LocalScale.Z);
}
