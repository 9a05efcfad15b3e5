/*
 * Shows a building's title, description, icon and build price, and sells it. Opening fills the
 * labels from the building in Properties and enables the buy button only if the requirement holds.
 * A click hands the price to CurrencyManager, whose callback closes the screen and, if the price
 * was paid, raises the building through PlayerModel.
 */
using static Grumbleton.Services.LocalizationManager;

namespace Grumbleton.Meta;

/// <summary>Offers the building of an empty slot.</summary>
public sealed class BuyBuildingScreen : UIScreen<BuyBuildingScreen.ScreenProperties>
{
    public Button buyButton = null!;
    public Button closeButton = null!;
    public Button overlayButton = null!;
    public Label titleText = null!;
    public Label descriptionText = null!;
    public Image icon = null!;

    /// <summary>Authored as a format of the sprite's name and the price.</summary>
    public Label priceText = null!;
    public Label requirementText = null!;
    public FeedbackData showHideAudio = null!;

    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject]
    private BuildingConfigData _buildingConfigData = null!;

    [Inject]
    private CurrencyManager _currencyManager = null!;

    /// <summary>
    /// Taken from priceText in OnWake, before OnOpened overwrites it; a text already filled in has
    /// no placeholders left for the next opening.
    /// </summary>
    private string _priceLabel = "";

    private BuildingData Building => Properties.BuildingData;
    private BuildingData Master => _buildingConfigData.MasterBuilding;
    /// <summary>
    /// The master is exempt, as it cannot be below its own level. Any other building must be
    /// strictly lower: at level 0 it needs the master at 1 or more.
    /// </summary>
    private bool HasRequirement =>
        Building == Master || _playerModel.GetBuildingLevel(Building) < _playerModel.GetBuildingLevel(Master);

    protected override void OnWake()
    {
        buyButton.Clicked += OnBuyClicked;
        closeButton.Clicked += UI_Close;
        overlayButton.Clicked += UI_Close;
        _priceLabel = priceText.text;
    }

    protected override void OnOpening() => showHideAudio.Play();

    protected override void OnClosing() => showHideAudio.Play();

    protected override void OnOpened()
    {
        titleText.text = GetLocalizedValue(Building.Title);
        descriptionText.text = GetLocalizedValue(Building.Description);
        icon.sprite = Building.Icon;
        priceText.text = string.Format(_priceLabel, Building.BuildCostCurrency.FontSpriteName, Building.BuildCost);
        buyButton.interactable = HasRequirement;
        requirementText.Node.SetActive(!HasRequirement);
        // Asks for the master's next level, so a master at 0 gives 1 in the text. The master has
        // no requirement to describe.
        if (Building != Master)
            requirementText.text = string.Format(
                GetLocalizedValue("building-requirement"),
                GetLocalizedValue(Master.Title),
                _playerModel.GetBuildingLevel(Master) + 1
            );
    }

    private void OnBuyClicked() => _currencyManager.TryBuy(Building.BuildCostCurrency, Building.BuildCost, OnPurchase);

    /// <summary>
    /// Closes whether or not the price was paid.
    /// </summary>
    private void OnPurchase(bool paid)
    {
        UI_Close();
        if (paid)
            _playerModel.UpgradeBuilding(Building);
    }

    public sealed record ScreenProperties(BuildingData BuildingData) : IScreenProperties;
}
