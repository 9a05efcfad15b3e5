namespace Grumbleton.Foundation;

public static class UiRectExtensions
{
    /// <summary>In pixels of the game area. Canvases lie there already; pass a camera for a node in the world.</summary>
    public static Vector2 GetScreenPosition(this UiNode node, Camera? camera = null) =>
        (camera == null ? node.Position : camera.WorldToScreen(node.Position)).XY;

    /// <summary>Whatever the anchors are.</summary>
    public static void SetSize(this UiNode node, Vector2 size) => node.SizeDelta += size - node.Rect.Size;
}
