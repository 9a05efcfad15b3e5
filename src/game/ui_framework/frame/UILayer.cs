/*
 * Keeps a registry of screen classes, with the live instance of each where there is one, and
 * drives them through opening and closing. InitializeLayer must come first, as it stores the
 * layer's description and registers its screens. OpenScreen creates a missing instance, asks for
 * input to be blocked and hands the screen a callback that lifts the block; closing does the same
 * and ends in FinishClosing. In a popup layer both paths also reorder the child nodes and move the
 * blocker, since sibling order decides which screen is on top.
 */
namespace Grumbleton.UIFramework;

/// <summary>One stacking level of a frame. It creates, opens and closes the screens listed for it.</summary>
public sealed class UILayer : Component
{
    public event Action? RequestUIInteractionBlock;
    public event Action? RequestUIInteractionUnblock;
    public event Action<UIScreenBase>? onScreenCreated;
    /// <summary>
    /// CreateScreen copies the handlers of this and the following events into the new screen, so a
    /// later subscriber is not heard by screens that already exist.
    /// </summary>
    public event Action<UIScreenBase>? onScreenOpening;
    public event Action<UIScreenBase>? onScreenOpened;
    public event Action<UIScreenBase>? onScreenClosing;
    public event Action<UIScreenBase>? onScreenClosed;
    public event Action<UIScreenBase>? onScreenDestroyed;

    // A registered type always has a key; its value is null while there is no instance.
    private readonly OrderedDictionary<Type, UIScreenBase?> _screensByType = [];
    private readonly Dictionary<Type, ScreenInfo> _screenInfosByType = [];
    /// <summary>
    /// Null except in a popup layer, so a null check on it doubles as the test for the layer's
    /// type.
    /// </summary>
    private PopupBackgroundBlocker? _backgroundBlocker;
    private LayerInfo _layerInfo = null!;

    public void InitializeLayer(LayerInfo layerInfo)
    {
        _layerInfo = layerInfo;
        foreach (var info in layerInfo.Screens)
            AddScreenInfo(info);

        if (layerInfo.LayerType != LayerType.Popup)
            return;

        _backgroundBlocker = UiNode.Create("BackgroundBlocker", Node).Add<PopupBackgroundBlocker>();
        _backgroundBlocker.Init(Node, layerInfo.BackgroundBlockerColor);
        _backgroundBlocker.OnBackgroundBlockerClick += OnBackgroundBlockerClick;
        _backgroundBlocker.Node.SetActive(false);
    }

    /// <returns>Whether the entry was accepted.</returns>
    public bool AddScreenInfo(ScreenInfo screenInfo)
    {
        // UISettings empties repeated mentions of a screen, and such an entry ends here: it is
        // logged and the rest of the layer still loads.
        if (screenInfo.Template == null)
            return Refuse($"Layer {_layerInfo.Name} has a null reference.");
        if (screenInfo.ScreenType is not { } type)
            return Refuse(
                $"UIScreenBase component not found on {screenInfo.Template.Name} in layer {_layerInfo.Name}."
            );
        if (!_screensByType.TryAdd(type, null))
            return Refuse($"Screen {type.Name} already added to the layer!");

        _screenInfosByType[type] = screenInfo;
        if (!screenInfo.LoadOnDemand)
            CreateScreen(screenInfo.Template);
        return true;
    }

    /// <returns>Whether the screen was removed; a visible one is not.</returns>
    public bool RemoveScreenInfo(Type screenType)
    {
        var screen = GetScreen(screenType);
        if (screen is { IsVisible: true })
            return Refuse("Screen should be in closed state.", screen);

        screen?.Node.Destroy();
        _screenInfosByType.Remove(screenType);
        // False also for a class that was never registered.
        return _screensByType.Remove(screenType);
    }

    public UIScreenBase CreateScreen(Type screenType) => CreateScreen(_screenInfosByType[screenType].Template!);

    public UIScreenBase CreateScreen(Node template)
    {
        var screen = Template.Spawn(template, Node).Require<UIScreenBase>();
        // Deactivated before InitScreen, so that OnCreated runs on an inactive node.
        screen.Node.SetActive(false);
        _screensByType[screen.GetType()] = screen;

        screen.CloseRequest += OnCloseRequestedByScreen;
        screen.OnScreenOpening += onScreenOpening;
        screen.OnScreenOpened += onScreenOpened;
        screen.OnScreenClosing += onScreenClosing;
        screen.OnScreenClosed += onScreenClosed;
        screen.OnScreenDestroyed += onScreenDestroyed;

        onScreenCreated?.Invoke(screen);
        screen.InitScreen();
        return screen;
    }

    /// <summary>
    /// Null means either that the class is not registered or that it has no instance at present.
    /// </summary>
    public UIScreenBase? GetScreen(Type screenType) => _screensByType.GetValueOrDefault(screenType);

    public T? GetScreen<T>()
        where T : UIScreenBase => (T?)GetScreen(typeof(T));

    public ScreenInfo? GetScreenInfo(Type screenType) => _screenInfosByType.GetValueOrDefault(screenType);

    public LayerInfo GetLayerInfo() => _layerInfo;

    public List<Type> GetAllScreenTypes() => [.. _screensByType.Keys];

    public List<UIScreenBase> GetAllScreens() => [.. _screensByType.Values.OfType<UIScreenBase>()];

    public List<UIScreenBase> GetVisibleScreens() => GetAllScreens().FindAll(screen => screen.IsVisible);

    public bool IsAnyScreenVisible() => TopVisibleScreen() != null;

    /// <summary>The visible screen that is drawn last.</summary>
    public UIScreenBase? TopVisibleScreen()
    {
        UIScreenBase? top = null;
        foreach (var (_, screen) in _screensByType)
        {
            if (screen is { IsVisible: true } && (top == null || screen.Node.SiblingIndex > top.Node.SiblingIndex))
                top = screen;
        }
        return top;
    }

    public T? OpenScreen<T>(IScreenProperties? properties = null)
        where T : UIScreenBase => (T?)OpenScreen(typeof(T), properties);

    /// <summary>
    /// A returned screen is no proof of success: it also comes back when it was already visible or
    /// refused its properties. Null means that the class is not registered here.
    /// </summary>
    public UIScreenBase? OpenScreen(Type screenType, IScreenProperties? properties = null)
    {
        if (!_screenInfosByType.ContainsKey(screenType))
        {
            Refuse("Screen info not found: " + screenType.FullName);
            return null;
        }

        var screen = GetScreen(screenType) ?? CreateScreen(screenType);
        if (screen.IsVisible)
        {
            Refuse("Screen is not in 'Closed' state, can not open: " + screenType.FullName, screen);
            return screen;
        }

        // The block must precede Open. A screen without a transition finishes inside that call,
        // and its unblock would otherwise come before the block and leave input off.
        RequestUIInteractionBlock?.Invoke();
        // A screen that refuses to open never calls back, so the block is lifted here instead.
        if (!screen.Open(properties, Unblock))
            Unblock();
        else if (_backgroundBlocker != null)
        {
            // With the blocker at 0, A at 1 and B at 2, opening A moves it to 2 and B to 1;
            // PlaceBelow then puts the blocker at 1, between B and A.
            screen.Node.SiblingIndex = Node.Children.Count - 1;

            // Not simply the screen: one without transitions may have closed itself already.
            _backgroundBlocker.PlaceBelow(TopVisibleScreen());
        }
        return screen;
    }

    public void CloseScreen<T>()
        where T : UIScreenBase => CloseScreen(typeof(T));

    public void CloseScreen(Type screenType)
    {
        // Only a fully opened screen can be closed; a request made during a transition is logged
        // and dropped, not queued.
        if (GetScreen(screenType) is not { } screen)
            Refuse("Screen is not instantiated, can not close: " + screenType.FullName);
        else if (screen.GetState() != ScreenState.Opened)
            Refuse("Screen is not in 'Opened' state, can not close: " + screenType.FullName, screen);
        else
        {
            RequestUIInteractionBlock?.Invoke();
            screen.Close(() => FinishClosing(screen));
        }
    }

    public void OnCloseRequestedByScreen(Type screenType) => CloseScreen(screenType);

    public void OnBackgroundBlockerClick()
    {
        // The lookup by key relies on RemoveScreenInfo refusing a visible screen, which keeps the
        // entry in place.
        if (TopVisibleScreen()?.GetType() is { } top && _screenInfosByType[top].CloseWithBgClick)
            CloseScreen(top);
    }

    private void FinishClosing(UIScreenBase screen)
    {
        // A closed popup sinks to the bottom, beneath those that are still visible.
        if (_backgroundBlocker != null)
            screen.Node.SiblingIndex = 0;
        Unblock();

        if (GetScreenInfo(screen.GetType()) is { DestroyOnClose: true })
        {
            screen.Node.Destroy();
            // The key stays with a null value, so the class remains registered and the next
            // OpenScreen creates a new instance.
            _screensByType[screen.GetType()] = null;
        }
        // The screen is already in the Closed state and is not counted, so the blocker drops below
        // the next visible popup or hides if none is left.
        _backgroundBlocker?.PlaceBelow(TopVisibleScreen());
    }

    private void Unblock() => RequestUIInteractionUnblock?.Invoke();

    /// <summary>
    /// The constant false lets a caller log and return in one statement.
    /// </summary>
    private bool Refuse(string reason, Component? context = null)
    {
        GameLog.LogError(UIFrame.LogTag, reason, context ?? this);
        return false;
    }
}
