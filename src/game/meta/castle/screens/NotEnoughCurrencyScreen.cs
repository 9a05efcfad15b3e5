/*
 * Explains a shortage of one currency by naming and picturing the building that is its Source. The
 * content comes from the CurrencyData in Properties and is written at each opening; the buttons
 * only close the screen.
 */
using static Grumbleton.Services.LocalizationManager;

namespace Grumbleton.Meta;

/// <summary>Tells the player which building yields the currency that he lacks.</summary>
public sealed class NotEnoughCurrencyScreen : UIScreen<NotEnoughCurrencyScreen.ScreenProperties>
{
    public Button okButton = null!;
    public Button closeButton = null!;
    public Button overlayButton = null!;
    public Label titleText = null!;
    public Label descriptionText = null!;
    public Image icon = null!;
    public FeedbackData showHideAudio = null!;

    protected override void OnWake()
    {
        okButton.Clicked += UI_Close;
        closeButton.Clicked += UI_Close;
        overlayButton.Clicked += UI_Close;
    }

    protected override void OnOpening() => showHideAudio.Play();

    protected override void OnClosing() => showHideAudio.Play();

    protected override void OnOpened()
    {
        var currency = Properties.CurrencyData;
        titleText.text = string.Format(GetLocalizedValue("not-enough-currency"), currency.Uid);
        // The key belongs to the currency, so each currency can have its own sentence. Its format
        // takes the currency's title first and the source building's title second.
        descriptionText.text = string.Format(
            GetLocalizedValue(currency.CurrencyLocationDescription),
            GetLocalizedValue(currency.Title),
            GetLocalizedValue(currency.Source.Title)
        );
        icon.sprite = currency.Source.Icon;
    }

    public sealed record ScreenProperties(CurrencyData CurrencyData) : IScreenProperties;
}
