namespace Grumbleton.Services;

/// <summary>The stored level of one upgrade, which reports its milestones as they are reached.</summary>
internal sealed class UpgradeTrack(string key, string eventPrefix)
{
    private readonly StoredInt _level = new(key);

    public int Level => _level.Value;

    public void Load(int most = ProgressLimits.MaxUpgradeLevel) => _level.Load(0, 0, most);

    /// <summary>Returns whether the level rose.</summary>
    public bool MoveTo(int level, int maximum)
    {
        level = Math.Clamp(level, 0, ProgressLimits.MaxUpgradeLevel);
        var rose = level > Level;
        if (rose && (level is 1 or 2 or 5 or 10 or 25 || level == maximum))
            Publisher.Sdk.TrackCustomEvent(eventPrefix + level);
        _level.Value = level;
        return rose;
    }
}
