namespace Grumbleton.UIFramework;

/// <summary>A screen's template and how its layer treats it.</summary>
[Authored]
public sealed class ScreenInfo
{
    /// <summary>The class of the screen on its root is the key by which the screen is opened.</summary>
    public Node? Template;

    /// <summary>Create the screen at its first opening. It then misses the scene's injection.</summary>
    public bool LoadOnDemand;
    public bool DestroyOnClose;
    public bool CloseWithEscape;
    public bool CloseWithBgClick;

    public Type? ScreenType => Template?.Get<UIScreenBase>()?.GetType();
}
