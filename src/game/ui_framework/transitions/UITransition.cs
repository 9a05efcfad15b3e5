namespace Grumbleton.UIFramework;

/// <summary>A screen's way in or out.</summary>
public abstract class UITransition : Component
{
    /// <summary>Must call back exactly once: the frame takes no input until then.</summary>
    public abstract void Animate(UiNode target, Action onTransitionCompleteCallback);
}
