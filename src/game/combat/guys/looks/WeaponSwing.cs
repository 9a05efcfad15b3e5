namespace Grumbleton.Combat;

/// <summary>One chop of a weapon about its x axis. Authored disabled, so that it costs nothing between fights.</summary>
public sealed class WeaponSwing : Component
{
    /// <summary>Degrees from the rest pose, over seconds.</summary>
    [Authored]
    private Curve _angle = null!;

    private Quaternion _rest;
    private float _time;

    /// <summary>A chop under way is finished first.</summary>
    public void Play() => Enabled = true;

    protected override void OnWake() => _rest = Node.LocalRotation;

    protected override void OnFrame()
    {
        _time += Clock.Delta;
        Node.LocalRotation = _rest * Quaternion.AngleAxis(_angle.Evaluate(_time), Vector3.UnitX);
        Enabled = _time < _angle.Duration;
    }

    protected override void OnDisabled() => (_time, Node.LocalRotation, Enabled) = (0f, _rest, false);
}
