/*
 * Two routines, one to aim and one to shoot, ease a shared angle, and OnUpdate turns it into the
 * node's rotation about _axis. Starting either stops the other, so they do not write the angle at
 * the same time. Each begins from the angle it finds, so an interrupted movement goes on from
 * where the arm is.
 */
namespace Grumbleton.Combat;

/// <summary>An archer's bow arm: it rises slowly as he aims, and snaps back when he shoots.</summary>
public sealed class ArcherAnim : GaitPart
{
    private const float AimAngle = -30f;
    private const float AimSeconds = 1.5f;
    private const float ShootSeconds = 0.5f;

    [Authored]
    private Vector3 _axis = Vector3.UnitX;

    private float angle;
    private bool aim;
    private bool shooting;

    /// <summary>During a shot, the aim waits for its end.</summary>
    public void Aim()
    {
        aim = shooting;
        if (shooting)
            return;
        StopRoutines();
        StartRoutine(Aim_CR());
    }

    /// <summary>
    /// A new shot also drops an aim that was waiting for the one before.
    /// </summary>
    public void Shoot()
    {
        (aim, shooting) = (false, true);
        StopRoutines();
        StartRoutine(Shoot_CR());
    }

    public override void OnUpdate(float time)
    {
        if (!SkipsUpdate)
            Node.LocalRotation = Quaternion.Euler(_axis * angle);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (angle, aim, shooting) = (0f, false, false);
    }

    private IEnumerator<Wait> Aim_CR()
    {
        for (float from = angle, t = 0f; t < AimSeconds; t += Clock.Delta)
        {
            angle = QvLerp.EaseInOutCubic(from, AimAngle, t, AimSeconds);
            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerator<Wait> Shoot_CR()
    {
        for (float from = angle, t = 0f; t < ShootSeconds; t += Clock.Delta)
        {
            angle = QvLerp.EaseOutBounce(from, 0f, t, ShootSeconds);
            yield return Wait.EndOfFrame;
        }
        // Must be cleared before Aim is called, which would otherwise only queue itself again and
        // return.
        shooting = false;
        if (aim)
            Aim();
    }
}
