namespace Grumbleton.Level;

/// <summary>Tells whether its node has stopped moving.</summary>
public sealed class SleepTimer : Component
{
    public enum UpdateMode
    {
        Normal,
        Fixed,
        Late,
    }

    [Authored]
    private UpdateMode _mode;

    /// <summary>The longest move between two checks that still counts as standing.</summary>
    [Authored]
    private float _minSleepTravelDistance;

    [Authored]
    private float _sleepAfterSeconds;

    private Vector3 _previousPos;
    private float _secondPassed;
    private bool _hasBody;

    public bool Sleeping { get; private set; }

    // Each mode checks in one hook only.
    protected override RepeatingHooks Unused =>
        _mode switch
        {
            UpdateMode.Fixed => RepeatingHooks.Frame | RepeatingHooks.AfterFrame,
            UpdateMode.Normal => RepeatingHooks.PhysicsStep | RepeatingHooks.AfterFrame,
            _ => RepeatingHooks.PhysicsStep | RepeatingHooks.Frame,
        };

    protected override void OnWake() => _hasBody = Node.Get<Body>() != null;

    protected override void OnPhysicsStep() => CheckIf(UpdateMode.Fixed);

    protected override void OnFrame() => CheckIf(UpdateMode.Normal);

    protected override void AfterFrame() => CheckIf(UpdateMode.Late);

    private void CheckIf(UpdateMode mode)
    {
        if (mode != _mode)
            return;

        // A body lives in the plane, so a hop on the spot is no move.
        var position = _hasBody ? Node.Position.WithZ(0f) : Node.Position;
        bool moved =
            Vector3.DistanceSquared(position, _previousPos) > _minSleepTravelDistance * _minSleepTravelDistance;
        _previousPos = position;
        _secondPassed = moved ? 0f : _secondPassed + Clock.Delta;
        Sleeping = _secondPassed > _sleepAfterSeconds;
    }
}
