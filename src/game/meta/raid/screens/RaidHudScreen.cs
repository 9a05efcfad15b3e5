/*
 * Rewrites both of its labels from the player's wallet and the raid's tallies whenever one of them
 * changes. OnInjected subscribes to those changes, while OnWake and OnCreated prepare the formats
 * that Refresh fills in. Opening registers the screen as a position provider and refreshes once,
 * so the labels are right before any change arrives.
 */
namespace Grumbleton.Meta;

/// <summary>The units left, the loot so far, and the way out.</summary>
public sealed class RaidHudScreen : UIScreen, IInjected, IDooberPositionProvider<CurrencyData>
{
    /// <summary>Authored as a format of the sprite's name and the count.</summary>
    public Label unitText = null!;
    public Label stolenCurrencyText = null!;
    public Button quitRaid = null!;
    public CurrencyData unitCurrency = null!;
    public CurrencyData stolenCurrencyData = null!;
    public Node instructionGroup = null!;
    public UiNode dooberTarget = null!;

    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject]
    private RaidInfo _raidInfo = null!;

    [Inject]
    private UIFrame _uiFrame = null!;

    private string _unitLabel = "";
    private string _stolenCurrencyLabel = "";

    public event Action? OnQuit;

    public void OnInjected()
    {
        _playerModel.OnCurrencyChanged += OnCurrencyChanged;
        _raidInfo.OnSpentUnitChanged += Refresh;
        _raidInfo.OnStolenCurrencyChanged += Refresh;
    }

    /// <summary>
    /// Every currency gets the same spot, and the caller's camera is not used.
    /// </summary>
    public Vector2? GetScreenPosition(CurrencyData value, Camera? camera) => dooberTarget.GetScreenPosition(null);

    /// <summary>
    /// True shows the instructions, false hides them.
    /// </summary>
    public void SetInstructionInvisible(bool shown) => instructionGroup.SetActive(shown);

    /// <summary>
    /// Only the words are localized. The placeholders are added here, for Refresh to fill with the
    /// sprite's name and the amount.
    /// </summary>
    protected override void OnWake() =>
        _stolenCurrencyLabel =
            LocalizationManager.GetLocalizedValue("raid-stolen", upperCase: true) + " <sprite name={0}>{1}";

    protected override void OnCreated()
    {
        quitRaid.Clicked += () => OnQuit?.Invoke();
        // Saved before Refresh writes over the label, which would lose the placeholders.
        _unitLabel = unitText.text;
    }

    protected override void OnOpened()
    {
        // The DooberScreen must already be in the frame, or opening fails here.
        _uiFrame.GetScreen<DooberScreen>()!.RegisterDooberPositionProvider(this);
        Refresh();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _playerModel.OnCurrencyChanged -= OnCurrencyChanged;
    }

    /// <summary>
    /// Reacts to any currency, since Refresh reads everything anew anyway.
    /// </summary>
    private void OnCurrencyChanged(CurrencyData currency) => Refresh();

    private void Refresh()
    {
        // The wallet's units less those spent in this raid: 12 owned and 5 spent show 7.
        unitText.text = string.Format(
            _unitLabel,
            unitCurrency.FontSpriteName,
            _playerModel.GetCurrencyValue(unitCurrency) - _raidInfo.SpentUnit
        );
        stolenCurrencyText.text = string.Format(
            _stolenCurrencyLabel,
            stolenCurrencyData.FontSpriteName,
            _raidInfo.StolenCurrency
        );
    }
}
