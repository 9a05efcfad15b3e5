/*
 * Closes itself on either button, then raises the event for that choice. It neither plays the
 * video nor adds the units itself.
 */
namespace Grumbleton.Meta;

/// <summary>Offers more units for a video.</summary>
public sealed class GetMoreUnitScreen : UIScreen, IInjected
{
    public Button hireButton = null!;
    public Button continueButton = null!;

    /// <summary>Authored as a format of the count.</summary>
    public Label unitCountText = null!;

    [Inject]
    private RaidConfigData _raidConfigData = null!;

    public event Action? OnHire;
    public event Action? OnContinue;

    /// <summary>
    /// The label is both the format and the result, so the count goes in once; a second pass would
    /// find no placeholder left.
    /// </summary>
    public void OnInjected() => unitCountText.text = string.Format(unitCountText.text, _raidConfigData.UnitForRv);

    public void OnHireClicked()
    {
        UI_Close();
        OnHire?.Invoke();
    }

    public void OnContinueClicked()
    {
        UI_Close();
        OnContinue?.Invoke();
    }

    protected override void OnWake()
    {
        hireButton.Clicked += OnHireClicked;
        continueButton.Clicked += OnContinueClicked;
    }
}
