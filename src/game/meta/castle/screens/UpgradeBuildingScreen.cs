/*
 * Shows a building's level, the price of the next one and the building's own panel, and sells that
 * next level. OnOpened rebuilds all of this from the building in Properties, and BuildingManager
 * decides whether the buy button works. A click passes the cost to CurrencyManager, whose callback
 * closes the screen and upgrades the building if the price was paid.
 */
using static Grumbleton.Services.LocalizationManager;

namespace Grumbleton.Meta;

/// <summary>Offers a building's next level, around the building's own panel.</summary>
public sealed class UpgradeBuildingScreen : UIScreen<UpgradeBuildingScreen.ScreenProperties>
{
    public Button buyButton = null!;
    public Button closeButton = null!;
    public Button overlayButton = null!;
    public Label titleText = null!;

    /// <summary>Shows the level in the player's language, or else in the format that it is authored with.</summary>
    public Label levelText = null!;

    /// <summary>Authored as a format of the sprite's name and the price.</summary>
    public Label priceText = null!;
    public Label requirementText = null!;

    /// <summary>The parent of the building's panel.</summary>
    public Node content = null!;

    /// <summary>Says that the master building must grow first.</summary>
    [TextKey]
    public string masterBuildingRequirementLabel = "";

    /// <summary>Says that the other buildings must catch up first.</summary>
    [TextKey]
    public string otherBuildingRequirementLabel = "";
    public FeedbackData openFeedbackData = null!;

    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject]
    private BuildingConfigData _buildingConfigData = null!;

    [Inject]
    private BuildingManager _buildingManager = null!;

    [Inject]
    private CurrencyManager _currencyManager = null!;

    /// <summary>
    /// Both formats are taken in OnWake, before OnOpened replaces the labels' texts with filled-in
    /// ones.
    /// </summary>
    private string _levelLabel = "";
    private string _priceLabel = "";

    private BuildingData Building => Properties.BuildingData;
    private int Level => _playerModel.GetBuildingLevel(Building);

    /// <summary>
    /// The price of going from the present level to the next, worked out at each call so that it
    /// follows the level. BuildingBadgeScreen compares the same figure with the wallet.
    /// </summary>
    public int GetCost() => Building.GetUpgradeCost(Level);

    protected override void OnWake()
    {
        buyButton.Clicked += OnBuyClicked;
        closeButton.Clicked += UI_Close;
        overlayButton.Clicked += UI_Close;
        (_levelLabel, _priceLabel) = (GetLocalizedValue("building-level", levelText.text), priceText.text);
    }

    protected override void OnOpening() => openFeedbackData.Play();

    protected override void OnClosing() => openFeedbackData.Play();

    protected override void OnOpened()
    {
        titleText.text = GetLocalizedValue(Building.Title);
        // Removes the panel of an earlier opening, which may belong to another building and does
        // not update itself.
        foreach (var panel in content.Children)
            panel.Destroy();
        // The building is handed over straight after the spawn because the panel's OnStart needs
        // it. UpgradeContentUI must therefore be set for a building shown here.
        Template.Spawn(Building.UpgradeContentUI, content).SetBuildingData(Building);

        bool allowed = _buildingManager.HasUpgradeRequirement(Building);
        buyButton.interactable = allowed;
        priceText.text = string.Format(_priceLabel, Building.CostCurrency.FontSpriteName, GetCost());
        levelText.text = string.Format(_levelLabel, Level);
        requirementText.Node.SetActive(!allowed);
        requirementText.text = Requirement(_buildingConfigData.MasterBuilding);
    }

    /// <summary>
    /// The master waits for the others to reach its present level, while any other building waits
    /// for the master's next one. With the master at 3, its own text says 3 and another building's
    /// text says 4.
    /// </summary>
    private string Requirement(BuildingData master) =>
        Building == master
            ? string.Format(GetLocalizedValue(otherBuildingRequirementLabel), Level)
            : string.Format(
                GetLocalizedValue(masterBuildingRequirementLabel),
                GetLocalizedValue(master.Title),
                _playerModel.GetBuildingLevel(master) + 1
            );

    private void OnBuyClicked() => _currencyManager.TryBuy(Building.CostCurrency, GetCost(), OnPurchase);

    /// <summary>
    /// Closes the screen after a failed purchase too.
    /// </summary>
    private void OnPurchase(bool paid)
    {
        UI_Close();
        if (paid)
            _playerModel.UpgradeBuilding(Building);
    }

    public sealed record ScreenProperties(BuildingData BuildingData) : IScreenProperties;
}
