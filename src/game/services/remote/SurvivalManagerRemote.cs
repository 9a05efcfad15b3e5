namespace Grumbleton.Services;

/// <summary>When survival opens, and from which of its levels each boost can be drawn.</summary>
public sealed class SurvivalManagerRemote : RemoteRecord
{
    public bool enabled = true;

    /// <summary>A level index, from 0.</summary>
    [Limits(0, ProgressLimits.MaxLevelIndex)]
    public int unlocksAtLevel = 30;

    // Survival levels, from 1.
    [Limits(0, ProgressLimits.MaxLevelIndex)]
    public int reviveBoostFromLevel = 3;

    [Limits(0, ProgressLimits.MaxLevelIndex)]
    public int attack2BoostFromLevel = 5;

    [Limits(0, ProgressLimits.MaxLevelIndex)]
    public int shieldBoostFromLevel = 5;

    [Limits(0, ProgressLimits.MaxLevelIndex)]
    public int armyBoostFromLevel = 5;

    [Limits(0, ProgressLimits.MaxLevelIndex)]
    public int defence2BoostFromLevel = 5;

    [Limits(0, ProgressLimits.MaxLevelIndex)]
    public int knightBoostFromLevel = 7;

    [Limits(0, ProgressLimits.MaxLevelIndex)]
    public int powerBoostFromLevel = 10;

    /// <summary>Growth of the success ratio's target with each survival level. At the upper end the second level is lost.</summary>
    [Limits(0, 100)]
    public float difficultyIncrease = 0.05f;
}
