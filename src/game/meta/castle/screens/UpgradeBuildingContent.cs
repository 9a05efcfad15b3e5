/*
 * Fills a panel that compares a building's present level with the next, with subclasses that each
 * read one kind of modifier. The owner calls SetBuildingData on the spawned panel; OnStart then
 * writes the two level numbers and calls OnRefresh, where the subclass reads its modifier at Level
 * and Level + 1. An upgrade does not refresh a panel that is already filled.
 */
using static Grumbleton.Services.LocalizationManager;

namespace Grumbleton.Meta;

/// <summary>A panel that sets a building's present level beside its next.</summary>
public abstract class UpgradeBuildingContent : Component
{
    public Label currentLevelText = null!;
    public Label nextLevelText = null!;

    [Inject]
    private PlayerModel _playerModel = null!;

    protected BuildingData BuildingData { get; private set; } = null!;
    protected int Level => _playerModel.GetBuildingLevel(BuildingData);

    /// <summary>
    /// Must come before OnStart, which looks up the level through BuildingData.
    /// </summary>
    public void SetBuildingData(BuildingData building) => BuildingData = building;

    /// <summary>
    /// Sealed, so a subclass adds its values in OnRefresh and cannot leave out the level numbers.
    /// </summary>
    protected sealed override void OnStart()
    {
        currentLevelText.text = $"{Level}";
        nextLevelText.text = $"{Level + 1}";
        OnRefresh();
    }

    protected virtual void OnRefresh() { }
}

/// <summary>
/// Needs a building whose modifier is a SingleValueModifierData; the cast in OnRefresh throws on
/// another kind.
/// </summary>
public sealed class SingleValueUpgradeContent : UpgradeBuildingContent
{
    /// <summary>Authored as a format of the value.</summary>
    public Label currentText = null!;
    public Label nextText = null!;

    /// <summary>
    /// Taken from currentText before it is overwritten, and used for both labels, so the text
    /// authored in nextText is not read.
    /// </summary>
    private string _label = "";

    protected override void OnWake() => _label = currentText.text;

    protected override void OnRefresh()
    {
        var modifier = (SingleValueModifierData)BuildingData.BuildingModifier!;
        // The cast drops any fraction, as GetMaxUnits does for the capacity: 12.9 would show as
        // 12.
        currentText.text = string.Format(_label, (int)modifier.GetValue(Level));
        nextText.text = string.Format(_label, (int)modifier.GetValue(Level + 1));
    }
}

/// <summary>
/// Compares rate and maximum for a building that produces a currency. Its formats are localized
/// texts, so it has no authored format to save in OnWake.
/// </summary>
public sealed class CurrencyGenUpgradeContent : UpgradeBuildingContent
{
    public Label currentRateText = null!;
    public Label currentMaxText = null!;
    public Label nextRateText = null!;
    public Label nextMaxText = null!;

    protected override void OnRefresh()
    {
        Show(Level, currentRateText, currentMaxText);
        Show(Level + 1, nextRateText, nextMaxText);
    }

    private void Show(int level, Label rate, Label max)
    {
        var modifier = (CurrencyGenModifierData)BuildingData.BuildingModifier!;
        var info = modifier.GetCurrencyGenInfo(level);
        rate.text = string.Format(GetLocalizedValue("building-prod"), info.Value, modifier.CurrencyData.FontSpriteName);
        max.text = string.Format(GetLocalizedValue("building-prod-max"), info.MaxCurrency);
    }
}

/// <summary>
/// Compares only what one training yields, the Destination amount; the price in Origin is left out.
/// </summary>
public sealed class TrainUnitUpgradeContent : UpgradeBuildingContent
{
    /// <summary>Authored as a format of the units that one training gives.</summary>
    public Label currentProductionText = null!;
    public Label nextProductionText = null!;

    private string _productionLabel = "";

    protected override void OnWake() => _productionLabel = currentProductionText.text;

    protected override void OnRefresh()
    {
        var modifier = (CurrencyConverterModifierData)BuildingData.BuildingModifier!;
        currentProductionText.text = string.Format(_productionLabel, modifier.GetCurrencyInfo(Level).Destination);
        nextProductionText.text = string.Format(_productionLabel, modifier.GetCurrencyInfo(Level + 1).Destination);
    }
}
