/*
 * Moves its obstacle's body between two world points, which OnInit works out from the placed
 * position, the length and the rotation. OnWake lays the visible rail along the same line, and
 * OnPhysicsStep turns the running time into a point between the ends.
 */
namespace Grumbleton.Level;

/// <summary>Shuttles its obstacle along a rail whose middle is where the obstacle was placed.</summary>
public sealed class ObstacleMover : ObstacleBehaviour
{
    [Authored]
    private float _pathTravelSeconds = 1f;

    [Authored]
    private float _pathLenght;

    /// <summary>Degrees, clockwise.</summary>
    [Authored]
    private float _pathRotation;

    /// <summary>From 0 to 1.</summary>
    [Authored]
    private float _startingPathPercentage;

    [Authored]
    private Node _rail = null!;

    private Vector3 _placedAt;
    private Vector2 _startPos;
    private Vector2 _endPos;
    private float _timePassed;

    protected override void OnWake()
    {
        _placedAt = Node.LocalPosition;
        _rail.SetActive(true);
        _rail.LocalPosition = new(0f, 0f, -0.1f);
        _rail.LocalAngles = new(0f, 0f, -_pathRotation);
        _rail.LocalScale = new(_pathLenght, 0.25f, 1f);
    }

    protected override void OnInit()
    {
        // Back to the placed spot before the pivot is read; otherwise a second Init would centre
        // the path on wherever the obstacle had stopped.
        Node.LocalPosition = _placedAt;
        var (pivot, half) = (Node.Position.XY, new Vector2(_pathLenght / 2f, 0f));
        // A length of 4 around (10, 5) without rotation runs from (8, 5) to (12, 5).
        _startPos = MathUtils.RotateAround(pivot - half, -_pathRotation, pivot);
        _endPos = MathUtils.RotateAround(pivot + half, -_pathRotation, pivot);
        // A start of 0.25 on a two-second trip sets the clock to 0.5, to match the point where the
        // node is put.
        _timePassed = _pathTravelSeconds * _startingPathPercentage;
        Node.Position = Vector2.Lerp(_startPos, _endPos, _startingPathPercentage).WithZ(Node.Position.Z);
    }

    protected override void OnPhysicsStep()
    {
        _timePassed += Clock.Delta;
        Obstacle.Body.MoveTo(
            Vector2.Lerp(_startPos, _endPos, Motions.Shuttle(0f, 1f, _pathTravelSeconds, _timePassed))
        );
    }
}
