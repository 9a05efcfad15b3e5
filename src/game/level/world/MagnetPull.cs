namespace Grumbleton.Level;

/// <summary>A pickup's flight to the guy who attracted it. It speeds up, and follows him as he runs.</summary>
internal sealed class MagnetPull(Node pickup, Node target, float secondsPerUnit)
{
    private readonly Vector3 _start = pickup.Position;
    private readonly float _duration = secondsPerUnit * Vector3.Distance(pickup.Position, target.Position);
    private readonly Node _effect = Template.Spawn("Powers/MagnetEffect", pickup);
    private float _elapsed;

    public static bool IsSelected => PowerManager.power == PowerType.magnet;

    /// <param name="height">How far above the guy's feet the flight ends.</param>
    /// <returns>False once the pickup has arrived.</returns>
    public bool Advance(float height = 0f)
    {
        _elapsed += Clock.Delta;
        if (_elapsed >= _duration)
        {
            _effect.Destroy();
            return false;
        }
        var way = target.Position - _start;
        _effect.Rotation = Quaternion.Euler(0f, 0f, float.RadiansToDegrees(MathF.Atan2(-way.X, way.Y)));
        pickup.Position = QvLerp.EaseInCubic(_start, target.Position - height * Vector3.UnitZ, _elapsed, _duration);
        return true;
    }
}
