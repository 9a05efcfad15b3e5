namespace Grumbleton.Meta;

/// <summary>Scenery: walks to and fro along a chain of waypoints, and rests at each.</summary>
public sealed class CastleVillager : Component
{
    private const string Speed = "speed";
    private const float TurnSeconds = 0.25f;

    public Node movementRoot = null!;

    /// <summary>Stands at the world's origin, unturned and unscaled: a waypoint's local position is walked to as it is.</summary>
    public Node waypointsRoot = null!;

    /// <summary>The least and the most seconds for each squared unit of a leg.</summary>
    public Vector2 walkSpeed;

    /// <summary>The shortest and the longest rest, in seconds.</summary>
    public Vector2 waitTime;

    private int _currentWaypointIndex;
    private int _targetWaypointIndex;
    private Node _currentWaypoint = null!;
    private Node _targetWaypoint = null!;
    private Animator? _animator;

    public void StopRoaming()
    {
        movementRoot.KillTweens();
        UpdateAnimator(0f);
        StopRoutines();
    }

    public void ResumeRoaming()
    {
        StopRoutines();
        StartRoutine(WalkAfter(Wait.Seconds(Dice.Range(waitTime.X, waitTime.Y))));
    }

    protected override void OnStart()
    {
        _animator = Node.GetInChildren<Animator>();
        Node.LocalPosition = Vector3.Zero;
        _currentWaypointIndex = Dice.Range(0, waypointsRoot.Children.Count);
        _currentWaypoint = GetRandomWaypoint();
        _targetWaypoint = GetRandomWaypoint();
        movementRoot.Position = _currentWaypoint.Position;
        StartRoutine(WalkAfter(Wait.RealSeconds(Dice.Range(0f, 2f))));
    }

    protected override void OnDestroyed() => movementRoot.KillTweens();

    private IEnumerator<Wait> WalkAfter(Wait rest)
    {
        yield return rest;
        MoveToWaypoint();
    }

    private void MoveToWaypoint()
    {
        movementRoot.CompleteTweens();
        float seconds =
            Dice.Range(walkSpeed.X, walkSpeed.Y)
            * Vector3.DistanceSquared(_currentWaypoint.LocalPosition, _targetWaypoint.LocalPosition);
        movementRoot.MoveTo(_targetWaypoint.LocalPosition, seconds).Eased(Ease.Linear).OnComplete(WalkEnd);
        if (_currentWaypoint != _targetWaypoint)
            movementRoot.TurnTo(
                Quaternion.LookAlong(_targetWaypoint.Position - _currentWaypoint.Position, Node.Up),
                TurnSeconds
            );
        UpdateAnimator(seconds);
    }

    private void WalkEnd()
    {
        UpdateAnimator(0f);
        (_currentWaypoint, _currentWaypointIndex) = (_targetWaypoint, _targetWaypointIndex);
        _targetWaypoint = GetRandomWaypoint();
        ResumeRoaming();
    }

    /// <summary>A neighbour in the chain, which also becomes the target's index.</summary>
    private Node GetRandomWaypoint()
    {
        int last = waypointsRoot.Children.Count - 1;
        bool onwards = _currentWaypointIndex == 0 || (_currentWaypointIndex < last && Dice.Value > 0.5f);
        _targetWaypointIndex = Math.Clamp(_currentWaypointIndex + (onwards ? 1 : -1), 0, last);
        return waypointsRoot.Children[_targetWaypointIndex];
    }

    private void UpdateAnimator(float speed) => _animator?.SetFloat(Speed, speed);
}
