namespace Grumbleton.Meta;

public sealed class DooberSignal : ASignal<DooberPayload>;

/// <summary>Carries the number of icons and the seconds over which they set off.</summary>
public sealed class DooberBurstSignal : ASignal<DooberPayload, int, float>;

/// <summary>The overlay on which a scene's currency icons fly. It listens to the scene's signals while it is open.</summary>
public sealed class DooberScreen : UIScreen
{
    [Authored]
    private DooberPanel _panel = null!;

    [Inject]
    private SignalHub _signalHub = null!;

    public void RegisterDooberPositionProvider<T>(IDooberPositionProvider<T> provider) =>
        _panel.TryRegisterPositionProvider(provider);

    public void UnregisterDooberPositionProvider<T>(IDooberPositionProvider<T> provider) =>
        _panel.UnregisterPositionProvider(provider);

    protected override void OnOpening()
    {
        _signalHub.Get<DooberSignal>().AddListener(this, _panel.PlayDoober);
        _signalHub.Get<DooberBurstSignal>().AddListener(this, _panel.PlayDoober);
    }

    protected override void OnClosing() => _signalHub.RemoveAllListeners(this);
}
