namespace Grumbleton.Workbench;

/// <summary>A wall clock that moves only with the game's frames, or when told to.</summary>
public sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset _now = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _now.ToUniversalTime();

    public void Move(double seconds) => _now = _now.AddSeconds(seconds);
}
