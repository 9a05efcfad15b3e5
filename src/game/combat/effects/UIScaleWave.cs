namespace Grumbleton.Combat;

/// <summary>Makes a label swell and shrink for ever.</summary>
public sealed class UIScaleWave : Component
{
    /// <summary>Radians a second.</summary>
    [Authored]
    private float _speed = 1f;

    [Authored]
    private float _amount = 0.3f;

    protected override void OnFrame() => Node.LocalScale = new(1f + MathF.Sin(Clock.Time * _speed) * _amount);
}
