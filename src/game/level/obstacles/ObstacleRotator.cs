namespace Grumbleton.Level;

/// <summary>Turns its obstacle round and round, anticlockwise.</summary>
public sealed class ObstacleRotator : ObstacleBehaviour
{
    [Authored]
    private float _degreesPerSecond;

    private Quaternion _startingRot;

    protected override void OnWake() => _startingRot = Node.Rotation;

    protected override void OnInit() => Node.Rotation = _startingRot;

    protected override void OnPhysicsStep() =>
        Obstacle.Body.TurnTo(Obstacle.Body.Degrees + _degreesPerSecond * Clock.Delta);
}

/// <summary>Swings its obstacle from side to side.</summary>
public sealed class ObstacleTilter : ObstacleBehaviour
{
    /// <summary>Times the physics step's length, the whole swing in degrees: 3000 is 30 degrees to each side.</summary>
    [Authored]
    private float _amplitude;

    /// <summary>Despite its name, the seconds that one swing takes.</summary>
    [Authored]
    private float _degreesPerSecond = 1f;

    private float _startingRot;

    protected override void OnWake() => _startingRot = Node.Angles.Z;

    protected override void OnInit() => Node.Angles = new(0f, 0f, _startingRot);

    protected override void OnPhysicsStep() =>
        Obstacle.Body.TurnTo(
            _startingRot
                + Motions.Shuttle(-_amplitude / 2f, _amplitude / 2f, _degreesPerSecond, Clock.Time) * Clock.Delta
        );
}
