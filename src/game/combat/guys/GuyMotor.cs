/*
 * Stands between the force a guy wants and his physics body. Force remembers the wanted value even
 * while zero is sent on. FollowLevelPause switches the force with the level, while Hold and
 * Release stop the body outright and give its velocity back.
 */
namespace Grumbleton.Combat;

/// <summary>Passes a guy's force on to his body, unless the level is paused or he is held or frozen.</summary>
internal sealed class GuyMotor(GuyController guy)
{
    private bool _paused;
    private bool _forceIsOff;
    private bool _held;
    private Vector2 _savedVelocity;

    public Vector2 Force
    {
        get;
        set
        {
            field = value;
            guy.Rigidbody.force = _forceIsOff ? Vector2.Zero : value;
        }
    }

    public void Reset(float mass)
    {
        (_paused, _forceIsOff, _held, _savedVelocity) = (false, false, false, Vector2.Zero);
        (guy.Rigidbody.Mass, guy.Rigidbody.Velocity) = (mass, Vector2.Zero);
        RefreshLock();
    }

    /// <returns>Whether the level is running.</returns>
    public bool FollowLevelPause()
    {
        bool paused = QvGameManager.instance.paused;
        if (paused != _paused)
        {
            _paused = _forceIsOff = paused;
            // Runs the setter again, which sends zero or the remembered force by the flag just
            // changed.
            Force = Force;
        }
        return !paused;
    }

    public void Hold()
    {
        if (_paused)
            return;
        // A second Hold can get here once FollowLevelPause has cleared _paused. The body is at
        // rest by then, and its zero must not replace the saved velocity.
        if (!_held)
            _savedVelocity = guy.Rigidbody.Velocity;
        _paused = _held = true;
        RefreshLock();
    }

    public void Release()
    {
        _paused = _held = _forceIsOff = false;
        Force = Force;
        // Unlock first: RefreshLock zeroes the velocity of a kinematic body.
        RefreshLock();
        if (!guy.isFrozen)
            guy.Rigidbody.Velocity = _savedVelocity;
    }

    public void RefreshLock()
    {
        guy.Rigidbody.kinematic = _held || guy.isFrozen;
        if (guy.Rigidbody.kinematic)
            guy.Rigidbody.Velocity = Vector2.Zero;
    }
}
