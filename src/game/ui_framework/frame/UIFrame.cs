/*
 * Routes requests to open, close or find a screen, given by its class, to the layer that holds it,
 * and passes the layers' screen events on to the frame's own listeners. Construct must run before
 * Initialize, which builds the layers from the settings and then fills the index from screen class
 * to layer that these requests read. Layers ask for input to be blocked while a screen opens or
 * closes, and a shared count of those blocks switches the canvas's input. Escape is checked on
 * each frame and may close the top popup.
 */
namespace Grumbleton.UIFramework;

/// <summary>A scene's canvas of layered screens, which are opened and closed by their class.</summary>
public sealed class UIFrame : Component
{
    internal const string LogTag = "UIFrame";

    public event Action<UIScreenBase>? OnScreenCreated;
    public event Action<UIScreenBase>? OnScreenOpening;
    public event Action<UIScreenBase>? OnScreenOpened;
    public event Action<UIScreenBase>? OnScreenClosing;
    public event Action<UIScreenBase>? OnScreenClosed;
    public event Action<UIScreenBase>? OnScreenDestroyed;

    private readonly OrderedDictionary<string, UILayer> _layersByName = [];
    private readonly Dictionary<Type, UILayer> _layersByScreenType = [];
    private UISettings _uiSettings = null!;
    private int _screenBlockCount;

    public bool IsInitialized { get; private set; }
    public Canvas MainCanvas { get; private set; } = null!;
    public Camera? UICamera { get; private set; }

    /// <summary>False while any transition runs.</summary>
    public bool IsInteractable => MainCanvas.takesInput;

    internal void Construct(UISettings settings, Canvas canvas)
    {
        _uiSettings = settings;
        MainCanvas = canvas;
    }

    public void Initialize(Camera? camera)
    {
        if (camera != null)
            UICamera = camera;

        // Screens that are not loaded on demand are spawned in this loop, before the class index
        // is filled, so an Open made from an OnScreenCreated handler here finds no layer and
        // returns null.
        foreach (var info in _uiSettings.layers)
            CreateLayer(info);

        foreach (var layer in _layersByName.Values)
        {
            foreach (var type in layer.GetAllScreenTypes())
            {
                if (!_layersByScreenType.TryAdd(type, layer))
                    throw new InvalidOperationException($"Screen {type.Name} is listed in two layers.");
            }
        }
        IsInitialized = true;
    }

    public UILayer CreateLayer(LayerInfo layerInfo)
    {
        if (_layersByName.ContainsKey(layerInfo.Name))
            throw new InvalidOperationException($"There are two layers named {layerInfo.Name}.");

        layerInfo.BackgroundBlockerColor = _uiSettings.backgroundBlockerColor;
        var node = UiNode.Create(layerInfo.Name, Node);
        node.Stretch();
        var layer = node.Add<UILayer>();
        _layersByName.Add(layerInfo.Name, layer);

        // These must be attached before InitializeLayer, which may spawn screens: a new screen
        // takes a copy of the layer's handlers as they are at that moment and would miss later
        // ones. The lambdas read the frame's events when they fire, so listeners may still join
        // the frame at any time.
        layer.onScreenCreated += screen => OnScreenCreated?.Invoke(screen);
        layer.onScreenOpening += screen => OnScreenOpening?.Invoke(screen);
        layer.onScreenOpened += screen => OnScreenOpened?.Invoke(screen);
        layer.onScreenClosing += screen => OnScreenClosing?.Invoke(screen);
        layer.onScreenClosed += screen => OnScreenClosed?.Invoke(screen);
        layer.onScreenDestroyed += screen => OnScreenDestroyed?.Invoke(screen);
        layer.InitializeLayer(layerInfo);
        layer.RequestUIInteractionBlock += RequestUIInteractionBlock;
        layer.RequestUIInteractionUnblock += RequestUIInteractionUnblock;
        return layer;
    }

    /// <summary>Adds an empty layer just below the named one, or on top when there is none of that name.</summary>
    public UILayer AddLayer(string newLayerName, LayerType newLayerType, string beforeThisLayerName = "")
    {
        var layer = CreateLayer(new LayerInfo { Name = newLayerName, LayerType = newLayerType });
        // Taking the other layer's index pushes that layer up by one. With layers at 0, 1 and 2,
        // the new one starts at 3; placed before the layer at 1, it becomes 1 and the others move
        // to 2 and 3.
        if (GetLayerByName(beforeThisLayerName) is { } above)
            layer.Node.SiblingIndex = above.Node.SiblingIndex;
        return layer;
    }

    public void AddScreenInfo(UILayer? layer, ScreenInfo screenInfo)
    {
        // The class is indexed only after the layer has accepted the entry, which also guarantees
        // that ScreenType is not null.
        if (layer != null && layer.AddScreenInfo(screenInfo))
            _layersByScreenType.TryAdd(screenInfo.ScreenType!, layer);
    }

    public void RemoveScreenInfo(Type screenType)
    {
        if (GetLayerByScreenType(screenType) is not { } layer)
            GameLog.LogError(LogTag, "Layer not found for the screen type of " + screenType.Name, this);
        else if (layer.RemoveScreenInfo(screenType))
            _layersByScreenType.Remove(screenType);
    }

    public void RemoveScreenInfo<T>()
        where T : UIScreenBase => RemoveScreenInfo(typeof(T));

    public UILayer? GetLayerByName(string name) => _layersByName.GetValueOrDefault(name);

    /// <summary>
    /// The key is the exact class of the screen, so asking for a base class does not find a derived
    /// screen.
    /// </summary>
    public UILayer? GetLayerByScreenType(Type screenType) => _layersByScreenType.GetValueOrDefault(screenType);

    public UILayer? GetLayerByScreenType<T>()
        where T : UIScreenBase => GetLayerByScreenType(typeof(T));

    public List<UILayer> GetAllLayers() => [.. _layersByName.Values];

    /// <summary>Returns null, silently, for a screen that this frame does not hold.</summary>
    public UIScreenBase? Open(Type screenType, IScreenProperties? properties = null) =>
        GetLayerByScreenType(screenType)?.OpenScreen(screenType, properties);

    public T? Open<T>(IScreenProperties? properties = null)
        where T : UIScreenBase => (T?)Open(typeof(T), properties);

    public void Close(Type screenType) => GetLayerByScreenType(screenType)?.CloseScreen(screenType);

    public void Close<T>()
        where T : UIScreenBase => Close(typeof(T));

    public T? GetScreen<T>()
        where T : UIScreenBase => GetLayerByScreenType<T>()?.GetScreen<T>();

    /// <summary>
    /// False while the screen is still opening or already closing, whereas IsVisible is true in
    /// both of those states.
    /// </summary>
    public bool IsOpen<T>()
        where T : UIScreenBase => GetScreen<T>()?.GetState() == ScreenState.Opened;

    public bool IsVisible<T>()
        where T : UIScreenBase => GetScreen<T>() is { IsVisible: true };

    /// <summary>The canvas ignores presses until each block has had its unblock.</summary>
    public void RequestUIInteractionBlock()
    {
        _screenBlockCount++;
        MainCanvas.takesInput = false;
    }

    public void RequestUIInteractionUnblock()
    {
        // Clamped because a stray unblock would otherwise leave -1: the next block would make it 0
        // and its unblock -1 again, never meeting the test for 0, and input would stay off.
        _screenBlockCount = Math.Max(0, _screenBlockCount - 1);
        if (_screenBlockCount == 0)
            MainCanvas.takesInput = true;
    }

    protected override void OnFrame()
    {
        if (IsInitialized && IsInteractable && Keys.WasPressed(Key.Escape))
            CloseTopPopup();
    }

    // Only the topmost popup is asked: one that refuses shields those below it.
    private void CloseTopPopup()
    {
        for (int i = _layersByName.Count - 1; i >= 0; i--)
        {
            var layer = _layersByName.GetAt(i).Value;
            var info = layer.GetLayerInfo();
            // Passes over panel layers and popup layers that show nothing, so the search ends at
            // the first layer with a visible popup.
            if (info.LayerType != LayerType.Popup || layer.TopVisibleScreen()?.GetType() is not { } top)
                continue;

            if (info.Screens.Find(entry => entry.ScreenType == top) is { CloseWithEscape: true })
                layer.CloseScreen(top);
            return;
        }
    }
}
