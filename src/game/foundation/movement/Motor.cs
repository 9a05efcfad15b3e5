/*
 * Moves and turns a node at a speed that ramps up after Move and down after Stop. Those two calls
 * only record the intent; Step carries it out, turning first, then changing speed, then moving.
 * Step runs from just one of the two update hooks, chosen by whether a Body was found on waking.
 * The last direction outlives Stop, so the node coasts along it until the speed reaches zero.
 */
namespace Grumbleton.Foundation.Movement;

/// <summary>Drives its node along a direction, speeding up and slowing down evenly. With a body it runs in the physics step.</summary>
public sealed class Motor : Component
{
    /// <summary>Turns towards the direction given.</summary>
    public bool forwardAllign;

    /// <summary>While turning, goes where it faces rather than where it was sent.</summary>
    public bool moveAlongForward;

    /// <summary>Degrees a step, not a second.</summary>
    public float maxDegreesDelta;
    public bool freezePositionX;
    public bool freezePositionY;
    public bool freezePositionZ;

    [Authored]
    private float _speed;

    [Authored]
    private float _secondsToSpeed;

    [Authored]
    private float _secondsToStop;
    private bool _accelerating;
    private bool _hasBody;
    private float _currentSpeed;
    private Vector3 _currentDir;
    private Quaternion _targetRot;

    public float Speed
    {
        get => _speed;
        set => _speed = Math.Max(value, 0f);
    }
    public float SecondsToSpeed
    {
        get => _secondsToSpeed;
        set => _secondsToSpeed = Math.Max(value, 0f);
    }
    public float SecondsToStop
    {
        get => _secondsToStop;
        set => _secondsToStop = Math.Max(value, 0f);
    }
    public Vector3 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }
    public Quaternion Rotation
    {
        get => Node.Rotation;
        set => Node.Rotation = value;
    }

    public Vector3 GetForward() => Node.Forward;

    /// <summary>
    /// Normalizing keeps the length of the direction from affecting the speed, which comes from
    /// Speed alone.
    /// </summary>
    public void Move(Vector3 direction) =>
        (_currentDir, _targetRot, _accelerating) = (
            direction.Normalized,
            Quaternion.LookAlong(direction, Vector3.UnitY),
            true
        );

    public void Stop() => _accelerating = false;

    /// <summary>
    /// The body is looked up only here, so adding one later does not change the hook. Starting the
    /// target rotation at the current one prevents a turn before the first Move.
    /// </summary>
    protected override void OnWake() => (_hasBody, _targetRot) = (Node.Get<Body>() != null, Rotation);

    protected override void OnPhysicsStep()
    {
        if (_hasBody)
            Step();
    }

    protected override void OnFrame()
    {
        if (!_hasBody)
            Step();
    }

    private void Step()
    {
        if (forwardAllign)
        {
            // The angle between two rotations is twice the arc cosine of their dot product. Abs is
            // needed because q and -q are the same rotation, and Min stops rounding above 1 from
            // producing NaN.
            float degrees =
                2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(Rotation, _targetRot)))) * Maths.RadToDeg;
            // A small remainder snaps to the target, which also avoids dividing by zero once
            // aligned. With 90 degrees left and a limit of 10, Slerp goes one ninth of the way.
            Rotation =
                degrees <= maxDegreesDelta
                    ? _targetRot
                    : Quaternion.Slerp(Rotation, _targetRot, maxDegreesDelta / degrees);
        }

        var (goal, ramp) = _accelerating ? (_speed, _secondsToSpeed) : (0f, _secondsToStop);
        // A ramp of zero jumps straight to the goal. Otherwise a speed of 6 with a ramp of 2
        // seconds changes by 3 each second, and Min applies a lowered top speed at once.
        _currentSpeed =
            ramp == 0f ? goal : Maths.MoveTowards(Math.Min(_currentSpeed, _speed), goal, _speed / ramp * Clock.Delta);

        var direction = forwardAllign && moveAlongForward ? GetForward() : _currentDir;
        // Frozen axes are masked after the direction is set, so their share of the speed is lost
        // and not passed to the other axes.
        var free = new Vector3(freezePositionX ? 0f : 1f, freezePositionY ? 0f : 1f, freezePositionZ ? 0f : 1f);
        Position += direction * free * (_currentSpeed * Clock.Delta);
    }
}
