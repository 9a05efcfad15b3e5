/*
 * Shows the loot and one of two groups: victory if all buildings fell, otherwise the one for spent
 * units. The continue button only raises OnContinue and leaves the screen open.
 */
namespace Grumbleton.Meta;

/// <summary>The raid's result. It stays until the castle is loaded.</summary>
public sealed class RaidCompleteScreen : UIScreen
{
    public Button continueButton = null!;
    public CurrencyData stolenCurrencyData = null!;

    /// <summary>Authored as a format of the sprite's name and the amount.</summary>
    public Label stolenCurrencyText = null!;
    public FeedbackData openFeedbackData = null!;
    public Node[] victoryGroup = [];
    public Node[] noMoreUnitGroup = [];

    [Inject]
    private RaidInfo _raidInfo = null!;

    [Inject]
    private RaidBuildingManager _buildingManager = null!;

    private string _stolenCurrencyLabel = "";

    public event Action? OnContinue;

    /// <summary>
    /// Kept apart because each opening overwrites the label, and the placeholders would be gone by
    /// the second.
    /// </summary>
    protected override void OnWake() => _stolenCurrencyLabel = stolenCurrencyText.text;

    /// <summary>
    /// The event is read at the click, so listeners may subscribe after the screen is created.
    /// </summary>
    protected override void OnCreated() => continueButton.Clicked += () => OnContinue?.Invoke();

    protected override void OnOpening() => openFeedbackData.Play();

    protected override void OnOpened()
    {
        // Read once per opening, so the raid must be decided before the screen opens.
        bool victory = _buildingManager.AllDestroyed;
        foreach (var node in victoryGroup)
            node.SetActive(victory);
        foreach (var node in noMoreUnitGroup)
            node.SetActive(!victory);
        stolenCurrencyText.text = string.Format(
            _stolenCurrencyLabel,
            stolenCurrencyData.FontSpriteName,
            _raidInfo.StolenCurrency
        );
    }
}
