namespace Grumbleton.Services;

/// <summary>
/// The most that play can bring a stored number to. A save that holds more was damaged or made by hand, and is read
/// as this much, so that no sum that play makes of it can wrap round.
/// </summary>
public static class ProgressLimits
{
    /// <summary>A million levels: years of play without a break.</summary>
    public const int MaxLevelIndex = 999_999;

    public const int MaxCoins = 999_999_999;

    /// <summary>For attack and defence, whose prices rise with the level: more than a million levels' coins would buy.</summary>
    public const int MaxUpgradeLevel = 100_000;
}
