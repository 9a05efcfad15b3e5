namespace Grumbleton.Combat;

/// <summary>Swings a limb in time with its guy's stride, or freely on a body that nobody wears.</summary>
public sealed class Oscillator : GaitPart
{
    /// <summary>Degrees to either side, at full speed.</summary>
    [Authored]
    private float _angle = 40f;

    /// <summary>Of length 1.</summary>
    [Authored]
    private Vector3 _axis = Vector3.UnitX;

    protected override int LargestCrowdAtLowQuality => 120;

    public override void OnUpdate(float time)
    {
        if (Gait is not { IsMoving: true } gait || SkipsUpdate || !gait.LimbsSeen)
            return;
        float amplitude = _angle * MathF.Min(gait.VelocityMagnitude, 1f);
        Swing(float.Lerp(-amplitude, amplitude, Maths.PingPong(0.5f + time / gait.Duration, 1f)));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (Gait is null)
            StartRoutine(SwingFreely_CR());
    }

    // A routine and not a frame hook, which every limb of the crowd would pay for.
    private IEnumerator<Wait> SwingFreely_CR()
    {
        for (float sinAngle = 0f; IsRunning; sinAngle = (sinAngle + Clock.Delta * 360f) % 360f)
        {
            Swing(QvMath.Sin(sinAngle) * _angle);
            yield return Wait.Frame;
        }
    }

    private void Swing(float degrees) =>
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(_axis, degrees * Maths.DegToRad);
}
