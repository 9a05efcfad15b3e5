namespace Grumbleton.Level;

/// <summary>A pickup's flight to the guy who attracted it. It speeds up, and follows him as he runs.</summary>
internal sealed class MagnetPull(Node pickup, Node target, float secondsPerUnit)
{
    private readonly Vector3 _start = pickup.Position;
    private readonly float _duration = secondsPerUnit * Vector3.Distance(pickup.Position, target.Position);
    private float _elapsed;

    public static bool IsSelected => PowerManager.power == PowerType.magnet;

    /// <param name="height">How far above the guy's feet the flight ends.</param>
    /// <returns>False once the pickup has arrived.</returns>
    public bool Advance(float height = 0f)
    {
        _elapsed += Clock.Delta;
        if (_elapsed >= _duration)
            return false;
        pickup.Position = QvLerp.EaseInCubic(_start, target.Position - height * Vector3.UnitZ, _elapsed, _duration);
        return true;
    }
}
