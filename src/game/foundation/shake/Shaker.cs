namespace Grumbleton.Foundation;

/// <summary>Shakes its node while there is trauma. It overwrites the local pose, so put it below whatever moves.</summary>
public sealed class Shaker : Component
{
    [Authored]
    private ShakerPreset? _preset;
    private float _trauma;
    private float _seed;

    public void Shake(ShakerPreset preset, bool resetTrauma = false)
    {
        _preset = preset;
        Shake(resetTrauma);
    }

    public void Shake(bool resetTrauma = false) =>
        _trauma = Maths.Clamp01((resetTrauma ? 0f : _trauma) + (_preset?.Stress ?? 0f));

    internal static void Displace(Node node, float seed, float frequency, Vector3 reach, Vector3 degrees)
    {
        node.LocalPosition = reach * new Vector3(Channel(0), Channel(1), Channel(2));
        node.LocalAngles = degrees * new Vector3(Channel(3), Channel(4), Channel(5));

        float Channel(int index) => 2f * Noise.At(seed + index, Clock.Time * frequency) - 1f;
    }

    protected override void OnWake() => _seed = Dice.Value;

    protected override void OnFrame()
    {
        if (_preset is null)
            return;
        float strength = MathF.Pow(_trauma, _preset.TraumaExponent);
        Displace(
            Node,
            _seed,
            _preset.Frequency,
            _preset.MaximumTranslationShake * strength,
            _preset.MaximumAngularShake * strength
        );
        if (!_preset.IsEndless)
            _trauma = Maths.Clamp01(_trauma - _preset.RecoverySpeed * Clock.Delta);
    }
}
