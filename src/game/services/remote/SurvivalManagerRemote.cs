namespace Grumbleton.Services;

/// <summary>When survival opens, and from which of its levels each boost can be drawn.</summary>
public sealed class SurvivalManagerRemote
{
    public bool enabled = true;

    /// <summary>A level index, from 0.</summary>
    public int unlocksAtLevel = 30;
    public int reviveBoostFromLevel = 3;
    public int attack2BoostFromLevel = 5;
    public int shieldBoostFromLevel = 5;
    public int armyBoostFromLevel = 5;
    public int defence2BoostFromLevel = 5;
    public int knightBoostFromLevel = 7;
    public int powerBoostFromLevel = 10;

    /// <summary>Growth of the success ratio's target with each survival level.</summary>
    public float difficultyIncrease = 0.05f;
}
