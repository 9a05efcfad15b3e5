namespace Grumbleton.Services;

// The level's remote records. The remote service addresses a record and its fields by name, so none of them can be
// renamed.

/// <summary>The offer to buy extra guys before a run.</summary>
[Authored]
public sealed class UnitsWithGemsSettings : RemoteRecord
{
    public bool enabled;

    [Limits(0, RemoteLimits.MostUnits)]
    public int amountOfUnits = 20;

    /// <summary>Coins.</summary>
    [Limits(0, ProgressLimits.MaxCoins)]
    public int cost = 50;

    [Limits(0, ProgressLimits.MaxCoins)]
    public int costIncreasePerLevel = 25;

    /// <summary>Never more than a balance can hold, so that the sum does not wrap at a late level.</summary>
    public int PriceAt(int levelIndex) =>
        (int)Math.Min(cost + (long)costIncreasePerLevel * Math.Max(levelIndex, 0), ProgressLimits.MaxCoins);
}

/// <summary>The extra guys that a video before the run pays.</summary>
[Authored]
public sealed class AdditionalUnitsRVSettings : RemoteRecord
{
    public bool enabled;

    [Limits(0, RemoteLimits.MostUnits)]
    public int amountOfUnits = 20;

    /// <summary>The values that the offer cycles through.</summary>
    public IReadOnlyList<int> Rewards()
    {
        if (!enabled)
            return QvGameGlobals.goodGuyBoosts;
        var peak = Math.Max(amountOfUnits, 7);
        return [peak - 7, peak - 5, peak - 3, peak, peak - 3, peak - 5, peak - 7];
    }
}

public enum LevelDatabaseName
{
    Default,
    DefaultEasierOnboarding,
    KroStandardLevels,
    KroRandomOnly,
}

/// <summary>Chooses another list of levels.</summary>
[Authored]
public sealed class LevelDatabaseSettings : RemoteRecord
{
    public bool enabled;
    public LevelDatabaseName databaseName;
}

/// <summary>Takes the guys' stats from curves over the level number, not from the player's upgrades.</summary>
/// <remarks>The game ships this record on, in <c>Services/Published.records.yaml</c>.</remarks>
[Authored]
public sealed class LevelProgressionSettings : RemoteRecord
{
    public bool levelProgressionEnabled;

    /// <summary>The last level number, from 1, whose enemy still grows with the player's upgrades.</summary>
    [Limits(0, ProgressLimits.MaxLevelIndex)]
    public int startLevel = 3;

    /// <summary>
    /// On the enemy's attack and health. At the upper end the first level is still won by a fresh crowd when every level
    /// grows him; at twice, it is lost.
    /// </summary>
    [Limits(0.1, 1.5)]
    public float difficultyMultiplier = 0.65f;
}
