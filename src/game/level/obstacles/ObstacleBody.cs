namespace Grumbleton.Level;

/// <summary>A loose body that the crowd can shove. It goes back to its root when its level is built.</summary>
public sealed class ObstacleBody : Component, IInitializable
{
    /// <summary>Must lie at its parent's origin, or its offset counts twice.</summary>
    [Authored]
    private Node _root = null!;

    private Quaternion _startingRot;

    public void Init() =>
        (Node.Position, Node.Rotation) = (Vector3.Transform(_root.LocalPosition, _root.WorldMatrix), _startingRot);

    protected override void OnWake() => _startingRot = Node.Rotation;
}
