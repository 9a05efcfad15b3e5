namespace Grumbleton.Level;

/// <summary>Survival's red glow, which pulses faster and stronger as the last guys fall.</summary>
public sealed class DangerScreen : ViewScript
{
    private const int DangerousCrowd = 10;

    /// <summary>The share of the way to the targets that each physics step covers.</summary>
    private const float Smoothing = 0.25f;

    public static DangerScreen view = null!;

    public Group canvasGroup = null!;

    /// <summary>Degrees a second.</summary>
    public float speedTarget = 300f;

    private float _angle;
    private float _speed;
    private float _low;
    private float _high;

    /// <summary>The opacities that the pulse swings between.</summary>
    public float lowTarget { get; private set; }
    public float highTarget { get; private set; }

    public void UpdateDanger()
    {
        int crowd = LevelManager.instance.goodGuys.Count;
        if (crowd > DangerousCrowd)
        {
            DangerDone();
            return;
        }

        float danger = 1f - QvMath.ProgressInIntervall(crowd, 0f, DangerousCrowd);
        highTarget = QvLerp.EaseInOutCubic(0.5f, 1f, danger, 1f);
        lowTarget = QvLerp.EaseInOutCubic(0f, 0.25f, danger, 1f);
        speedTarget = QvLerp.EaseInOutCubic(300f, 600f, danger, 1f);
    }

    public void DangerDone() => lowTarget = highTarget = speedTarget = 0f;

    protected override void OnWake()
    {
        view = this;
        _speed = speedTarget;
        base.OnWake();
    }

    protected override void OnPhysicsStep()
    {
        if (!active)
            return;

        _low = float.Lerp(_low, lowTarget, Smoothing);
        _high = float.Lerp(_high, highTarget, Smoothing);
        _speed = float.Lerp(_speed, speedTarget, Smoothing);
        _angle += Clock.Delta * _speed;
        canvasGroup.alpha = float.Lerp(_low, _high, (QvMath.Sin(_angle) + 1f) / 2f);
    }
}
