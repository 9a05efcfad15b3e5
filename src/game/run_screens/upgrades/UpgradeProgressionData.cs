namespace Grumbleton.RunScreens;

/// <summary>An upgrade costs its increment times the level that it buys.</summary>
public sealed class UpgradeProgressionData : Asset
{
    public float attackCostIncrement;
    public float defenseCostIncrement;

    public float AttackCostIncrement => attackCostIncrement;
    public float DefenseCostIncrement => defenseCostIncrement;
}
