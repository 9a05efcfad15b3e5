namespace Grumbleton.Meta;

/// <summary>A kind of castle building. Its level is 0 until it is built, and has no upper bound.</summary>
[AssetFile(".building.yaml")]
public sealed class BuildingData : UniqueDataAsset
{
    [TextKey]
    public string Title = "";

    [TextKey]
    public string Description = "";
    public Sprite Icon = null!;

    /// <summary>Levels for each model.</summary>
    public int TierInterval;
    public CurrencyData BuildCostCurrency = null!;
    public int BuildCost;
    public CurrencyData CostCurrency = null!;
    public IncrementalProgressionData Costs = new();

    /// <summary>The panel that compares two levels. It must suit the kind of modifier.</summary>
    public UpgradeBuildingContent UpgradeContentUI = null!;
    public BuildingModifierData? BuildingModifier;
    public BaseBuildingTooltip? Tooltip;

    /// <summary>Played when an icon from this building reaches its counter.</summary>
    public FeedbackData? DooberFeedback;

    [Authored]
    private BuildingController[] _tiers = [];

    /// <summary>The model templates, humblest first.</summary>
    public IReadOnlyList<BuildingController> Tiers => _tiers;

    public BuildingController GetBuildingTierAtLevel(int level) =>
        _tiers[TierInterval == 0 ? 0 : Math.Clamp(level / TierInterval, 0, _tiers.Length - 1)];

    /// <summary>The price of leaving that level, in <see cref="CostCurrency"/>.</summary>
    public int GetUpgradeCost(int level) => (int)Costs.GetValue(level - 1);
}
