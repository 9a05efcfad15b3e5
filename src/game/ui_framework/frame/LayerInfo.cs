namespace Grumbleton.UIFramework;

public enum LayerType
{
    /// <summary>Screens lie side by side and keep their order.</summary>
    Panel = 0,

    /// <summary>The screen opened last lies on top, with a blocker right below it.</summary>
    Popup = 1,
}

/// <summary>One stacking level of a frame and the screens that it holds.</summary>
[Authored]
public sealed class LayerInfo
{
    /// <summary>Unique within a frame.</summary>
    public string Name = "";
    public LayerType LayerType;

    /// <summary>Copied from the settings when the layer is created.</summary>
    [Runtime]
    public Color BackgroundBlockerColor;
    public List<ScreenInfo> Screens = [];
}
