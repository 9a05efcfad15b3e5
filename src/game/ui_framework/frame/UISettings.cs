namespace Grumbleton.UIFramework;

public enum FrameRenderMode
{
    Overlay = 0,
    Camera = 1,
    World = 2,
}

/// <summary>Describes a scene's <see cref="UIFrame"/>: its canvas, its layers and their screens.</summary>
[AssetFile(".frame.yaml")]
public sealed class UISettings : Asset
{
    /// <summary>Every canvas is drawn over the world, so the mode, sorting layer and plane distance change nothing.</summary>
    public FrameRenderMode renderMode;
    public string sortingLayerName = "UI";
    public int orderInLayer = 10000;
    public int planeDistance = 100;
    public ScreenMatch screenMatchMode = ScreenMatch.Expand;
    public float matchWidthOrHeight;
    public Vector2 referenceResolution = new(1080, 1920);
    public float referencePixelsPerUnit = 100;
    public Color backgroundBlockerColor = new(0, 0, 0, 0.75f);

    /// <summary>Bottom first.</summary>
    public List<LayerInfo> layers = [];

    /// <summary>The frame has no layers until it is initialised.</summary>
    public UIFrame BuildUIFrame()
    {
        var node = UiNode.Create("[UIFrame]");
        node.Layer = LayerTable.Current.NumberOf("UI");
        var canvas = node.Add<Canvas>();
        canvas.sortOrder = orderInLayer;
        canvas.referenceSize = referenceResolution;
        canvas.match = screenMatchMode;
        canvas.matchWeight = matchWidthOrHeight;
        canvas.Fit();

        var frame = node.Add<UIFrame>();
        frame.Construct(this, canvas);
        return frame;
    }

    /// <summary>A screen belongs to one layer only, so later mentions of it are emptied.</summary>
    protected override void OnLoaded()
    {
        var met = new HashSet<Type>();
        foreach (var layer in layers)
        {
            for (int i = 0; i < layer.Screens.Count; i++)
            {
                if (layer.Screens[i].ScreenType is { } type && !met.Add(type))
                    layer.Screens[i] = new ScreenInfo();
            }
        }
    }
}
