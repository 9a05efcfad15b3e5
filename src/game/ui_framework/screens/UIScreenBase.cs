namespace Grumbleton.UIFramework;

public enum ScreenState
{
    Opening = 0,
    Opened = 1,
    Closing = 2,
    Closed = 3,
}

/// <summary>What a layer knows of a screen. Screens derive from <see cref="UIScreen{TProps}"/>.</summary>
public abstract class UIScreenBase : Component
{
    public UITransition? animIn;
    public UITransition? animOut;

    public event Action<UIScreenBase>? OnScreenOpening;
    public event Action<UIScreenBase>? OnScreenOpened;
    public event Action<UIScreenBase>? OnScreenClosing;
    public event Action<UIScreenBase>? OnScreenClosed;
    public event Action<UIScreenBase>? OnScreenDestroyed;

    private ScreenState _screenState = ScreenState.Closed;

    /// <summary>How the screen asks its layer to close it.</summary>
    public Action<Type>? CloseRequest { get; set; }

    public bool IsVisible => _screenState != ScreenState.Closed;

    public abstract void InitScreen();

    /// <summary>For the layer only. Returns false, and never calls back, when the screen refuses to open.</summary>
    public abstract bool Open(IScreenProperties? props, Action? onTransitionCompleteCallback);

    /// <summary>For the layer only.</summary>
    public abstract void Close(Action? onTransitionCompleteCallback);

    public ScreenState GetState() => _screenState;

    protected override void OnDestroyed() => OnScreenDestroyed?.Invoke(this);

    private protected void Enter(ScreenState state)
    {
        _screenState = state;
        var listeners = state switch
        {
            ScreenState.Opening => OnScreenOpening,
            ScreenState.Opened => OnScreenOpened,
            ScreenState.Closing => OnScreenClosing,
            _ => OnScreenClosed,
        };
        listeners?.Invoke(this);
    }
}
