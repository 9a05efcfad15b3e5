namespace Grumbleton.Foundation;

/// <summary>How hard, how fast and how long a <see cref="Shaker"/> shakes.</summary>
public sealed class ShakerPreset : Asset
{
    [Authored]
    private float _stress;

    [Authored]
    private Vector3 _maximumTranslationShake = Vector3.One;

    [Authored]
    private Vector3 _maximumAngularShake = new(15f);

    [Authored]
    private float _frequency = 25f;

    [Authored]
    private float _traumaExponent = 1f;

    [Authored]
    private float _recoverySpeed = 1f;

    [Authored]
    private bool _endless;

    /// <summary>The trauma that one shake adds.</summary>
    public float Stress => _stress;
    public Vector3 MaximumTranslationShake => _maximumTranslationShake;

    /// <summary>Degrees.</summary>
    public Vector3 MaximumAngularShake => _maximumAngularShake;
    public float Frequency => _frequency;
    public float TraumaExponent => _traumaExponent;

    /// <summary>Trauma lost each second.</summary>
    public float RecoverySpeed => _recoverySpeed;
    public bool IsEndless => _endless;
}
