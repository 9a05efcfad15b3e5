namespace Grumbleton.Meta;

/// <summary>Shows a number of units, flies them to their counter and closes.</summary>
public abstract class UnitFlightScreen : UIScreen
{
    private const float IconSize = 100f;

    public Label unitCountText = null!;
    public CurrencyData unitCurrency = null!;
    public UiNode dooberOrigin = null!;
    public int maxDooberCount;

    /// <summary>Seconds.</summary>
    public float dooberBurstDuration;

    [Inject]
    private SignalHub _signalHub = null!;

    protected void ShowUnits(int count)
    {
        unitCountText.text = $"+{count}";
        StartRoutine(Fly(count));
    }

    private IEnumerator<Wait> Fly(int count)
    {
        // Lets the counter's own screen appear and settle first.
        yield return Wait.Frame;
        yield return Wait.Frame;
        var payload = new DooberPayload(unitCurrency.DooberSprite, new(IconSize), dooberOrigin, unitCurrency)
        {
            DooberCompleted = OnDooberComplete,
        };
        _signalHub.Get<DooberBurstSignal>().Dispatch(payload, Math.Min(count, maxDooberCount), dooberBurstDuration);
    }

    private void OnDooberComplete() => UI_Close();
}
