namespace Grumbleton.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Bottom,
    Middle,
    Top,
}

/// <summary>Outlined text that shrinks to fit its rectangle.</summary>
public sealed class Label : Graphic
{
    public string text = "";

    /// <summary>Canvas units.</summary>
    public float size = 20f;

    public bool shrink = true;
    public float minSize = 6f;

    /// <summary>Thickness as a part of the text size.</summary>
    public float outline = 0.13f;

    public Color outlineColor = Color.FromRgb(0x1B2A55);
    public TextAlign align = TextAlign.Center;
    public VerticalAlign verticalAlign = VerticalAlign.Middle;
    public bool wrap;
    public float lineSpacing = 1.2f;

    /// <summary>Shows tags as they are written, for text that a player typed.</summary>
    public bool plain;

    private TextBlock? _block;

    public string PlainText => plain ? text : Markup.Strip(text);

    /// <summary>The room that the text takes at its full size.</summary>
    public Vector2 PreferredSize => Block.PreferredExtent;

    /// <summary>The text size after shrinking.</summary>
    public float FittedSize => Block.Size;

    /// <summary>Whether the text is too large for the rectangle even at its smallest.</summary>
    public bool Overflows => Block.Overflows;

    /// <summary>Where the lines lie, around the node's pivot.</summary>
    public Rect TextRect
    {
        get
        {
            var extent = Block.Extent;
            var gather = new Vector2((int)align, (int)verticalAlign) / 2f;
            return new Rect(Rect.Min + (Rect.Size - extent) * gather, extent);
        }
    }

    /// <summary>Equal for labels that look the same, whatever their place and opacity.</summary>
    public TextLook Look => new(Block.Settings, align, new Color(color.R, color.G, color.B, 1f), outlineColor);

    // Set lazily, so that a label which nobody draws or measures costs nothing.
    internal TextBlock Block
    {
        get
        {
            var settings = new TextSettings(
                text ?? "",
                plain,
                size,
                shrink ? minSize : size,
                outline,
                lineSpacing,
                wrap,
                Vector2.Round(Rect.Size * 100f) / 100f
            );
            return _block?.Settings == settings ? _block : _block = new TextBlock(settings);
        }
    }
}

/// <summary>The key under which a label's picture can be cached.</summary>
public readonly record struct TextLook
{
    private (TextSettings, TextAlign, Color, Color) Parts { get; }

    internal TextLook(TextSettings settings, TextAlign align, Color color, Color outlineColor) =>
        Parts = (settings, align, color, outlineColor);
}
