/*
 * Moves a node after a target, axis by axis, with an optional one-way limit on each axis. Waking
 * records the start position and the offset, so the target must be set by then. The three update
 * hooks all call MoveIn, which acts only for the hook that updateMode selects, and Along works out
 * each coordinate.
 */
namespace Grumbleton.Foundation.Movement;

/// <summary>Keeps its node at the offset from a target that it woke with.</summary>
public sealed class Follow : Component
{
    public enum UpdateMode
    {
        EachFrame,
        EachPhysicsStep,
        AfterFrameUpdates,
    }

    /// <summary>Which way the node may move along an axis.</summary>
    public enum AxisConstrain
    {
        Always,
        GreaterThan,
        LessThan,
    }

    public UpdateMode updateMode = UpdateMode.AfterFrameUpdates;
    public Node target = null!;
    public AxisConstrain xConstrain;
    public AxisConstrain yConstrain;
    public AxisConstrain zConstrain;
    public bool followX;
    public bool followY;
    public bool followZ;

    private Vector3 _initialPos;
    private Vector3 _offset;

    /// <summary>
    /// Also resets the one-way limits, because Along measures them from the node's current
    /// position.
    /// </summary>
    public void ToInitialPos() => Node.Position = _initialPos;

    protected override void OnWake() => (_initialPos, _offset) = (Node.Position, Node.Position - target.Position);

    protected override void OnPhysicsStep() => MoveIn(UpdateMode.EachPhysicsStep);

    protected override void OnFrame() => MoveIn(UpdateMode.EachFrame);

    protected override void AfterFrame() => MoveIn(UpdateMode.AfterFrameUpdates);

    private void MoveIn(UpdateMode mode)
    {
        if (mode == updateMode && target != null)
            Node.Position = new(
                Along(0, followX, xConstrain),
                Along(1, followY, yConstrain),
                Along(2, followZ, zConstrain)
            );
    }

    private float Along(int axis, bool follows, AxisConstrain constrain)
    {
        // An axis that is not followed is pulled back to its starting coordinate, not left free
        // for other code to move.
        float wanted = follows ? target.Position[axis] + _offset[axis] : _initialPos[axis];
        // The limit works like a ratchet: with GreaterThan and the node at 5, a wanted 3 leaves it
        // at 5 and a wanted 8 moves it to 8.
        return constrain switch
        {
            AxisConstrain.GreaterThan => Math.Max(wanted, Node.Position[axis]),
            AxisConstrain.LessThan => Math.Min(wanted, Node.Position[axis]),
            _ => wanted,
        };
    }
}
