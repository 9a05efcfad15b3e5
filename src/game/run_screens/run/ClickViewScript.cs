namespace Grumbleton.RunScreens;

/// <summary>Starts the run at the first drag over its area. A plain press does nothing.</summary>
public sealed class ClickViewScript : Component, IPointerDrag
{
    public void OnDragBegin(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        // The drag outlives the screen it began on, and must not dismiss the screens that follow.
        if (IsRunning)
            QvGameManager.instance.ClickScreen();
    }

    public void OnDragEnd(PointerEvent pointer) { }
}
