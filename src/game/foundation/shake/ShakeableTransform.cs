namespace Grumbleton.Foundation;

/// <summary>A <see cref="Shaker"/> that carries its own settings.</summary>
public sealed class ShakeableTransform : Component
{
    public Vector3 maximumTranslationShake = Vector3.One;

    /// <summary>Degrees.</summary>
    public Vector3 maximumAngularShake = new(15f);
    public float frequency = 25f;
    public float traumaExponent = 1f;
    public float recoverySpeed = 1f;

    private float _trauma;
    private float _seed;

    public void InduceStress(float stress) => _trauma = Maths.Clamp01(_trauma + stress);

    protected override void OnWake() => _seed = Dice.Value;

    protected override void OnFrame()
    {
        float strength = MathF.Pow(_trauma, traumaExponent);
        Shaker.Displace(Node, _seed, frequency, maximumTranslationShake * strength, maximumAngularShake * strength);
        InduceStress(-recoverySpeed * Clock.Delta);
    }
}
