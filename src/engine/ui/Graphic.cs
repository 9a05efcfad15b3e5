namespace Grumbleton.Engine;

/// <summary>Something that is drawn in the rectangle of its <see cref="UiNode"/>.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;

    /// <summary>Whether a press stops here rather than reaching what lies behind.</summary>
    public bool takesPresses;

    public float Alpha
    {
        get => color.A;
        set => color = new Color(color.R, color.G, color.B, value);
    }

    /// <summary>The rectangle drawn in, around the node's pivot.</summary>
    public Rect Rect => Node is UiNode frame ? frame.Rect : default;

    internal bool Shows =>
        this is { Enabled: true, Alpha: > 0f } and not Image { fill: <= 0f } and not Label { text: null or "" };
}
