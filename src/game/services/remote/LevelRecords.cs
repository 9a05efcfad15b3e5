namespace Grumbleton.Services;

// The level's remote records. The remote service addresses a record and its fields by name, so none of them can be
// renamed.

/// <summary>The offer to buy extra guys before a run.</summary>
[Authored]
public sealed class UnitsWithGemsSettings
{
    public bool enabled;
    public int amountOfUnits = 20;
    public int cost = 50;
    public int costIncreasePerLevel = 25;

    public int PriceAt(int levelIndex) => cost + costIncreasePerLevel * levelIndex;
}

/// <summary>The extra guys that a video before the run pays.</summary>
[Authored]
public sealed class AdditionalUnitsRVSettings
{
    public bool enabled;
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
public sealed class LevelDatabaseSettings
{
    public bool enabled;
    public LevelDatabaseName databaseName;
}

/// <summary>Takes the guys' stats from curves over the level number, not from the player's upgrades.</summary>
/// <remarks>
/// On by default: past the first five levels the enemy grows one level with each level, so a crowd keeps up with him
/// only by its upgrades.
/// </remarks>
[Authored]
public sealed class LevelProgressionSettings
{
    public bool levelProgressionEnabled = true;
    public int startLevel = 5;
    public float difficultyMultiplier = 1.05f;
}
