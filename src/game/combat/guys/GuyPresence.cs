namespace Grumbleton.Combat;

/// <summary>A guy's footsteps, and his quiet removal once he has been left behind out of sight.</summary>
internal sealed class GuyPresence(GuyController guy)
{
    private const float Armed = -1f;

    private static Frustum _frustum;
    private static int _frustumFrame = -1;

    /// <summary>0 until he first walks or fights, then <see cref="Armed"/>, then the time he was found out of sight.</summary>
    private float _stopTime;
    private float _stepAngle;
    private float _stepSide;

    public static bool CameraSees(MeshView view) => CameraSees(view.Bounds);

    public static bool CameraSees(in Bounds box)
    {
        if (Camera.Main is not { } camera)
            return false;
        if (_frustumFrame != Clock.Frame)
            (_frustum, _frustumFrame) = (camera.Frustum, Clock.Frame);
        return _frustum.Touches(box);
    }

    public void Arm() => _stopTime = Armed;

    public void Disarm() => _stopTime = 0f;

    public void Step()
    {
        if (guy.IsGood && guy.Animator.IsMoving)
            Walk();
        else if (MayBeRemoved() && !guy.IsVisible)
            WaitOutOfSight();
    }

    private bool MayBeRemoved() =>
        guy.IsGood || guy.isArcher || (QvGameGlobals.removeBadGuysOutsideScreen && !guy.IsBoss);

    private void Walk()
    {
        Arm();
        _stepAngle = (_stepAngle + guy.Animator.VelocityMagnitude * 8f) % 360f;
        float side = _stepAngle <= 180f ? 1f : -1f;
        if (side == _stepSide)
            return;
        _stepSide = side;
        SoundManager.Instance.Step(guy);
    }

    private void WaitOutOfSight()
    {
        SoundManager.Instance.ResetGuy(guy);
        if (_stopTime < 0f)
            _stopTime = Clock.Time;
        float limit = QvGameGlobals.timeOutGuyOutside;
        if (limit > 0f && _stopTime > 0f && Clock.Time - _stopTime > limit)
            guy.RemoveGuy();
    }
}
