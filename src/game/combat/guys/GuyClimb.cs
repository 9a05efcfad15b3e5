/*
 * Steers a guy through a human pyramid by setting his force and state. RunTo names a slot,
 * Approach drives him towards it until he is near enough to climb, and Ascend lifts him, then
 * holds him in the slot or, at a top slot, sets him running on the next floor. The phase is kept
 * in guy.state, and both steps do nothing while no slot is set. Knights and enemies never get past
 * the approach.
 */
namespace Grumbleton.Combat;

/// <summary>Takes a guy to his slot in a human pyramid, up it, and from a top slot onto the next floor.</summary>
internal sealed class GuyClimb(GuyController guy)
{
    private const string TopTag = "PyramidTop";
    private const float FirstCaptureRadius = 0.3f;

    /// <summary>Each frame, so that a guy whom the crowd keeps from his slot still gets there.</summary>
    private const float CaptureGrowth = 0.05f;
    private const float KnightArrival = 0.5f;
    private const float RiseSpeed = 3f;
    private const float BrakingDistance = 2f;
    private const float Arrival = 0.03f;

    private Node? _currentTarget;
    private Vector3 _targetOffset;
    private int _nextFloorNumber;
    private int _climbedSteps;
    private float _increasingRadForClimbing = FirstCaptureRadius;

    public void ForgetSlot() => _currentTarget = null;

    public void StartAfresh() => (_climbedSteps, _increasingRadForClimbing) = (0, FirstCaptureRadius);

    public void RunTo(Node slot, int nextFloor, Vector3 offset)
    {
        if (guy.state == GuyState.Climbing)
            return;
        (_currentTarget, _targetOffset, _nextFloorNumber) = (slot, offset, nextFloor);
        guy.state = GuyState.RunningToTargetPos;
    }

    /// <summary>A knight has made the lower slots needless.</summary>
    public void DivertTo(PyramidTargetScript slot)
    {
        if (guy.isLargeKnight || !guy.IsGood || _climbedSteps > 0)
            return;
        if (guy.state == GuyState.RunningToTargetPos)
            (_currentTarget, _nextFloorNumber) = (slot.Node, 1);
        else if (guy.state == GuyState.Climbing)
            _currentTarget = slot.Node;
    }

    public void Approach(float speed)
    {
        if (_currentTarget == null)
            return;
        var toSlot = _currentTarget.Position - guy.Node.Position;
        guy.Force = (toSlot + _targetOffset).XY.Normalized * speed;
        if (!guy.IsGood)
            return;
        if (guy.isLargeKnight)
        {
            if (toSlot.Length() < KnightArrival)
                guy.state = GuyState.Running;
            return;
        }

        _increasingRadForClimbing += CaptureGrowth;
        // The radius has just grown, so the first test is against 0.35 and the twentieth against
        // 1.3 (0.3 + 20 × 0.05). The offset steers him but does not count in this distance.
        if (toSlot.XY.Length() >= _increasingRadForClimbing)
            return;
        guy.state = GuyState.Climbing;
        // As a trigger he passes through the crowd that would block his climb; StepOffTop makes
        // him solid again.
        guy.Collider.IsTrigger = true;
        guy.Rigidbody.Velocity = AtMost(guy.Rigidbody.Velocity, 0.5f);
        guy.Force = AtMost(guy.Force, 1f);
    }

    public void Ascend(float speed)
    {
        if (_currentTarget == null)
            return;
        var toSlot = _currentTarget.Position + _targetOffset - guy.Node.Position;
        // Up is towards negative z, so a negative difference means that the slot is still above
        // him.
        if (toSlot.Z < 0f)
            guy.Node.Position -= Vector3.UnitZ * (RiseSpeed * Clock.Delta);
        else if (_currentTarget.Tag == TopTag)
            StepOffTop(_currentTarget);
        else
        {
            Settle(toSlot.XY, _currentTarget.Position.Z, speed);
            return;
        }
        // This is the flat part of a 3D direction, so he drifts less the steeper the slot lies:
        // for (3, 0, -4) the force is 0.6 of speed.
        guy.Force = toSlot.Normalized.XY * speed;
    }

    private static Vector2 AtMost(Vector2 vector, float length) =>
        vector.Length() > length ? vector.Normalized * length : vector;

    private void StepOffTop(Node slot)
    {
        slot.Require<PyramidTargetScript>().LeaveTarget(guy);
        guy.state = GuyState.Running;
        guy.Node.Layer = _nextFloorNumber switch
        {
            0 => LayerNumber.Guy,
            1 => LayerNumber.GuyFloor1,
            2 => LayerNumber.GuyFloor2,
            _ => guy.Node.Layer,
        };
        guy.Collider.IsTrigger = false;
        _climbedSteps++;
    }

    private void Settle(Vector2 toSlot, float slotZ, float speed)
    {
        float distance = toSlot.Length();
        if (distance < BrakingDistance)
        {
            // The push shrinks with the distance while the velocity is damped: 1 away gives 1.5
            // times speed, 0.2 away gives 0.3 times.
            speed *= 1.5f * distance;
            guy.Rigidbody.Velocity *= 0.7f;
        }
        if (distance < Arrival)
        {
            // His state stays Climbing, so with no force he keeps his place in the pyramid.
            guy.Node.Position = guy.Node.Position.WithZ(slotZ);
            speed = 0f;
        }
        guy.Force = toSlot.Normalized * speed;
    }
}
